using System.CommandLine;
using System.Text.Json;
using Rampwreck.Bench;
using Rampwreck.Cli;

namespace Rampwreck.Commands;

/// <summary><c>rampwreck bench damage</c>: the cost of denting the densest car mesh, headless.</summary>
public static class DamageBenchCommand
{
    public static Command Create()
    {
        var damage = new Command("damage", "Times impacts and finalisations on the densest car mesh and prints one JSON line.");
        damage.SetAction(_ =>
        {
            Console.WriteLine(JsonSerializer.Serialize(DamageBench.Run()));
            return ExitCodes.Success;
        });
        return damage;
    }
}
