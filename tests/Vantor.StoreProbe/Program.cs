using Vantor;

// Stores one string through the file-backed store, says so, and waits to be killed: the kill test then checks
// that the value outlived the process.
if (args.Length != 3)
{
    Console.Error.WriteLine("usage: Vantor.StoreProbe <data directory> <key> <value>");
    Environment.Exit(2);
}

var store = new KeyValueStore(new FileKeyValueStorage(args[0]), new EngineLog());
store.SetString(args[1], args[2]);
Console.WriteLine("saved");
// Waiting to be killed is the probe's whole job: no condition ends this wait, the test's kill does.
#pragma warning disable RS0030
Thread.Sleep(Timeout.Infinite);
#pragma warning restore RS0030
