using System.Globalization;
using ThrottleRidge.Engine.Storage;

namespace ThrottleRidge.StoreWriter;

/// <summary>
/// Usage:
///   one FOLDER KEY VALUE      sets KEY to the int VALUE, prints "written", then waits for stdin to close.
///   many FOLDER PREFIX COUNT  prints "ready" (or "ready read-only" when another store holds the profile), waits
///                             for a line on stdin, sets PREFIX0..PREFIX{COUNT-1} to their index, prints "done"
///                             (or "refused" when any write was refused) and exits.
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        if (args.Length != 4)
        {
            Console.Error.WriteLine("usage: one FOLDER KEY VALUE | many FOLDER PREFIX COUNT");
            return 2;
        }

        var number = int.Parse(args[3], CultureInfo.InvariantCulture);
        using var store = PreferenceStore.Open(args[1]);
        switch (args[0])
        {
            case "one":
                store.SetInt(args[2], number);
                Console.Out.WriteLine("written");
                // Blocks until the test kills this process (or goes away and closes the pipe).
                Console.In.ReadToEnd();
                return 0;
            case "many":
                Console.Out.WriteLine(store.IsReadOnly ? "ready read-only" : "ready");
                Console.In.ReadLine();
                var refused = false;
                for (var i = 0; i < number; i++)
                {
                    refused |= !store.SetInt(args[2] + i.ToString(CultureInfo.InvariantCulture), i);
                }

                Console.Out.WriteLine(refused ? "refused" : "done");
                return 0;
            default:
                Console.Error.WriteLine($"unknown mode '{args[0]}'");
                return 2;
        }
    }
}
