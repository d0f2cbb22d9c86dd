using Engine;

namespace StoreCrashWriter;

/// <summary>
/// Saves the store in a tight loop until killed: the store tests kill it at a random moment and check
/// that the file still reads back whole. Every save writes one consistent generation: "a" and "b" equal
/// and "text" of a length that follows from them.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: StoreCrashWriter FILE");
            return 2;
        }
        Log.Quiet = true;
        var store = new JsonFileStore(args[0]);
        var generation = store.GetInt("a");
        while (true)
        {
            generation++;
            store.SetInt("a", generation);
            store.SetFloat("f", generation * 0.5f);
            store.SetString("text", new string('x', 1000 + generation % 5000));
            store.SetInt("b", generation);
            if (!store.Save())
                return 1;
            if (generation % 10 == 0)
                Console.Out.WriteLine(generation);
        }
    }
}
