using System.CommandLine;

namespace Rampwreck.Commands;

/// <summary><c>rampwreck bench</c>: performance runs that print one JSON line of figures on standard output.</summary>
public static class BenchCommand
{
    public static Command Create() => new("bench", "Performance runs printing machine-readable figures.")
    {
        PhysicsBenchCommand.Create(),
        RenderBenchCommand.Create(),
        DamageBenchCommand.Create(),
    };
}
