using System.Globalization;
using Microsoft.Data.Sqlite;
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
///   mend FOLDER               opens a profile it cannot write, tries to set coins to 31000 ("set"), then mends the
///                             folder (frees the disk kept full by FOLDER/.filler, or makes the folder writable)
///                             and prints whether the store saved that change by itself ("resumed").
///   book-full FOLDER          on a disk kept full by FOLDER/.filler: frees it, opens the profile, fills the disk
///                             again, books a purchase of Bike2 with 30 receipts ("commit"), prints what memory and
///                             the file hold ("memory", "file"), frees the disk and waits for the booking to be saved.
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
            case ["mend", var folder]:
                return Mend(folder);
            case ["book-full", var folder]:
                return BookOnFullDisk(folder);
            default:
                Console.Error.WriteLine("usage: one FOLDER KEY VALUE | many FOLDER PREFIX COUNT | show FOLDER | mend FOLDER | book-full FOLDER");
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

    private static int Mend(string folder)
    {
        using var store = PreferenceStore.Open(folder);
        Console.Out.WriteLine($"read-only {store.IsReadOnly}");
        Console.Out.WriteLine($"set {store.SetInt("coins", 31000)}");
        var filler = Path.Combine(folder, ".filler");
        if (File.Exists(filler))
        {
            File.Delete(filler);
        }
        else if (OperatingSystem.IsLinux())
        {
            File.SetUnixFileMode(folder, File.GetUnixFileMode(folder) | UnixFileMode.UserWrite);
        }

        var resumed = SpinWait.SpinUntil(() => !store.IsReadOnly && !store.HasUnsavedChanges, TimeSpan.FromSeconds(20));
        Console.Out.WriteLine($"resumed {resumed}");
        Console.Out.WriteLine($"problem {store.SavingProblem}");
        return 0;
    }

    private static int BookOnFullDisk(string folder)
    {
        const int Receipts = 30;
        var filler = Path.Combine(folder, ".filler");
        File.Delete(filler);
        using var store = PreferenceStore.Open(folder);
        Console.Out.WriteLine($"open read-only {store.IsReadOnly}");
        try
        {
            using var fill = new FileStream(filler, FileMode.Create);
            var block = new byte[1024];
            while (true)
            {
                fill.Write(block);
                fill.Flush(flushToDisk: true);
            }
        }
        catch (IOException)
        {
            // The disk is full.
        }

        bool committed;
        using (var booking = store.BeginBooking())
        {
            store.SetInt("Bike2", 1);
            store.SetInt("coins", 500);
            for (var i = 0; i < Receipts; i++)
            {
                store.SetString("receipt" + i.ToString(CultureInfo.InvariantCulture), new string('r', 3000));
            }

            committed = booking.Commit();
        }

        Console.Out.WriteLine($"commit {committed}");
        Console.Out.WriteLine($"memory coins {store.GetInt("coins")} Bike2 {store.GetInt("Bike2")} unsaved {store.HasUnsavedChanges}");
        Console.Out.WriteLine("file " + ReadFile(store.FilePath!));
        File.Delete(filler);
        var saved = SpinWait.SpinUntil(() => !store.HasUnsavedChanges, TimeSpan.FromSeconds(20));
        Console.Out.WriteLine($"saved {saved}");
        Console.Out.WriteLine("file " + ReadFile(store.FilePath!));
        return 0;
    }

    // What a game started now would find in the file: coins, Bike2 and the number of receipts.
    private static string ReadFile(string path)
    {
        using var connection = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT (SELECT value FROM preferences WHERE key = 'coins'), " +
            "(SELECT value FROM preferences WHERE key = 'Bike2'), (SELECT count(*) FROM preferences WHERE key LIKE 'receipt%')";
        using var reader = command.ExecuteReader();
        reader.Read();
        return $"coins {reader.GetValue(0)} Bike2 {(reader.IsDBNull(1) ? "absent" : reader.GetValue(1))} receipts {reader.GetValue(2)}";
    }
}
