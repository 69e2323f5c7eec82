/*
 * Builds the command tree, parses the arguments and runs the chosen command's action. Parse errors
 * are printed one per line with a hint and end the process before any action starts; otherwise the
 * result of Invoke becomes the exit code.
 */
using System.CommandLine;
using Rampwreck.Cli;
using Rampwreck.Commands;

namespace Rampwreck;

public static class Program
{
    public static int Main(string[] args)
    {
        var root = BuildCommands();
        ParseResult parsed = root.Parse(args);
        if (parsed.Errors.Count > 0)
        {
            foreach (var error in parsed.Errors)
                Console.Error.WriteLine(error.Message);
            Console.Error.WriteLine("Run 'rampwreck --help' for the commands and options.");
            return ExitCodes.MalformedArguments;
        }

        return parsed.Invoke();
    }

    private static RootCommand BuildCommands()
    {
        var root = new RootCommand("Rampwreck: a stunt-and-crash driving game. With no command it opens the window and plays.");
        // One option object is shared by the root and the command factories, because parsed values
        // are looked up by the option object itself.
        var verbose = CommonOptions.Verbose();
        root.Add(verbose);
        PlayCommand.AttachTo(root, verbose);
        // Every command of the executable is added here, in the order the help lists them.
        Command[] commands =
        [
            SimCommand.Create(verbose),
            ReplayCommand.Create(verbose),
            ShotCommand.Create(verbose),
            BenchCommand.Create(verbose),
        ];
        foreach (var command in commands)
            root.Add(command);
        return root;
    }
}
