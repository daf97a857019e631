// A child process for the store's crash tests: it writes and saves the store in a loop,
// reporting each completed save on standard output, until the test kills it.
using Furlong.Engine.Storage;
using Furlong.StoreChild;

if (args.Length != 2 || !int.TryParse(args[1], out int start))
{
    Console.Error.WriteLine("usage: Furlong.StoreChild DATA_DIR START_ROUND");
    return 2;
}

var store = new PreferenceStore(args[0], line => Console.Error.WriteLine(line));
for (int round = start; ; round++)
{
    SaveRounds.Apply(store, round);
    if (!store.Save())
    {
        Console.Error.WriteLine($"save {round} failed");
        return 1;
    }

    Console.Out.WriteLine(round);
    Console.Out.Flush();
}
