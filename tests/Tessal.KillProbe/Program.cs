using Tessal.Modules;
using Vantor;

// Two runs of the game's saved data in the file-backed engine store. "write" stores one important integer, says so
// and waits to be killed; "read" prints what a fresh run reads back. The kill test drives both.
if (args is not (["write", _, _, _] or ["read", _, _]))
{
    Console.Error.WriteLine("usage: Tessal.KillProbe write <data directory> <key> <integer> | read <data directory> <key>");
    return 2;
}

using var runtime = new Runtime(new RuntimeOptions { Storage = new FileKeyValueStorage(args[1]) });
var prefs = new VantorEnginePrefs();
if (args[0] == "read")
{
    Console.WriteLine(prefs.HasKey(args[2]) ? prefs.GetInt(args[2], 0).ToString(System.Globalization.CultureInfo.InvariantCulture) : "absent");
    return 0;
}

prefs.SetInt(args[2], int.Parse(args[3], System.Globalization.CultureInfo.InvariantCulture), important: true);
Console.WriteLine("saved");
// Waiting to be killed is the probe's whole job: no condition ends this wait, the test's kill does.
#pragma warning disable RS0030
Thread.Sleep(Timeout.Infinite);
#pragma warning restore RS0030
return 0;
