using System.CommandLine;
using Rampwreck.Cli;

namespace Rampwreck.Commands;

/// <summary><c>rampwreck bench</c>: performance runs that print one JSON line of figures on standard output.</summary>
public static class BenchCommand
{
    /// <param name="verbose">The command line's <c>--verbose</c>.</param>
    public static Command Create(Option<bool> verbose)
    {
        var physics = PhysicsBenchCommand.Create();
        var render = RenderBenchCommand.Create(verbose);
        var damage = DamageBenchCommand.Create();
        var ai = AiBenchCommand.Create();
        var scrub = ScrubBenchCommand.Create();
        var bench = new Command("bench", "Performance runs printing machine-readable figures.") { physics, render, damage, ai, scrub };
        // Without an action of its own the parser would add "Required command was not provided." even ahead of the
        // error about an unknown benchmark's name.
        bench.SetAction(_ =>
        {
            Console.Error.WriteLine($"Name the benchmark to run: 'bench {physics.Name}', 'bench {render.Name}', 'bench {damage.Name}', 'bench {ai.Name}' or 'bench {scrub.Name}'.");
            return ExitCodes.MalformedArguments;
        });
        return bench;
    }
}
