using System.Globalization;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Storage;

namespace ThrottleRidge.StoreWriter;

/// <summary>
/// Usage:
///   one FOLDER KEY VALUE      sets KEY to the int VALUE, prints "written", then waits for stdin to close.
///   many FOLDER PREFIX COUNT  prints "ready" (or "ready read-only" when another store holds the profile), waits
///                             for a line on stdin, sets PREFIX0..PREFIX{COUNT-1} to their index, prints "done"
///                             (or "refused" when any write was refused) and exits.
///   show FOLDER               opens the profile, prints what the player would see of it ("read-only", "coins",
///                             "problem"), tries to set coins to 31000 ("set"), closes it, and prints its log lines.
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        switch (args)
        {
            case ["one", var folder, var key, var value]:
                return One(folder, key, Number(value));
            case ["many", var folder, var prefix, var count]:
                return Many(folder, prefix, Number(count));
            case ["show", var folder]:
                return Show(folder);
            default:
                Console.Error.WriteLine("usage: one FOLDER KEY VALUE | many FOLDER PREFIX COUNT | show FOLDER");
                return 2;
        }
    }

    private static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    private static int One(string folder, string key, int value)
    {
        using var store = PreferenceStore.Open(folder);
        store.SetInt(key, value);
        Console.Out.WriteLine("written");
        // Blocks until the test kills this process (or goes away and closes the pipe).
        Console.In.ReadToEnd();
        return 0;
    }

    private static int Many(string folder, string prefix, int count)
    {
        using var store = PreferenceStore.Open(folder);
        Console.Out.WriteLine(store.IsReadOnly ? "ready read-only" : "ready");
        Console.In.ReadLine();
        var refused = false;
        for (var i = 0; i < count; i++)
        {
            refused |= !store.SetInt(prefix + i.ToString(CultureInfo.InvariantCulture), i);
        }

        Console.Out.WriteLine(refused ? "refused" : "done");
        return 0;
    }

    private static int Show(string folder)
    {
        using var log = Log.Capture();
        using (var store = PreferenceStore.Open(folder))
        {
            Console.Out.WriteLine($"read-only {store.IsReadOnly}");
            Console.Out.WriteLine($"coins {store.GetInt("coins")}");
            Console.Out.WriteLine($"problem {store.SavingProblem}");
            Console.Out.WriteLine($"set {store.SetInt("coins", 31000)}");
        }

        foreach (var line in log.Lines)
        {
            Console.Out.WriteLine($"log {line.Level} {line.Message.ReplaceLineEndings(" ")}");
        }

        return 0;
    }
}
