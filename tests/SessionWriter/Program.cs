using System.Diagnostics;
using System.Globalization;
using Microsoft.Data.Sqlite;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Storage;
using ThrottleRidge.Engine.UI;
using ThrottleRidge.Game.Tests.Level;

namespace ThrottleRidge.SessionWriter;

/// <summary>
/// Usage: FOLDER KILL_AT. Plays a scripted session on the profile in FOLDER: wins, a purchase, a daily claim and a
/// doubled reward, each through the game's own code. After every step it prints "state " and the profile file's rows.
/// With KILL_AT above 0 the process kills itself right after that durable commit; it prints "commits N" at the end.
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        if (args.Length != 2 || !long.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out var killAt))
        {
            Console.Error.WriteLine("usage: FOLDER KILL_AT");
            return 2;
        }

        using var fixture = new LevelFixture();
        var clock = fixture.Game.Clock;
        using var store = PreferenceStore.Open(args[0]);
        PlayerPrefs.Use(store);
        var commits = 0L;
        var inBooking = false;
        store.Committed += count =>
        {
            commits = count;
            if (count == killAt)
            {
                // SIGKILL: no flush, no finaliser, no exit handler, as a crash or a killed game.
                Process.GetCurrentProcess().Kill();
            }

            // Between bookings every commit is a state the game can be found in; inside one, only its end is.
            if (!inBooking)
            {
                Console.Out.WriteLine("state " + Rows(store.FilePath!));
            }
        };

        void Booking(Action step)
        {
            inBooking = true;
            step();
            inBooking = false;
            store.Save();
            Console.Out.WriteLine("state " + Rows(store.FilePath!));
        }

        fixture.Host.RunFrame();
        StaticVariables.Coins = 20000;
        foreach (var (level, mode) in new[] { (0, GameMode.Easy), (1, GameMode.Hard), (1, GameMode.Medium), (2, GameMode.Hard) })
        {
            StaticVariables.SelectedLevelIndex = level;
            StaticVariables.gameMode = mode;
            GameUI.instance = new GameObject("GameUI").AddComponent<GameUI>();
            var manager = new GameObject("GameManager").AddComponent<GameManager>();
            fixture.Host.RunFrame();
            manager.timer = 40f + level;
            Booking(manager.Win);
            fixture.Host.RunSeconds(8f);
            if (level == 1 && mode == GameMode.Hard)
            {
                Booking(() => StaticVariables.UnlockItem("Bike", 1, StaticVariables.bikePrices[1]));
            }
        }

        var rewards = DailyRewardsPanel.Build(Ui.Canvas("Menu"), new GameObject("Notice"), null);
        fixture.Host.RunFrame();
        Booking(rewards.ClaimReward);
        fixture.Host.RunSeconds(5f);
        Booking(() =>
        {
            rewards.StartCoroutine(rewards.X2Reward());
            fixture.Host.RunSeconds(5f);
        });
        Booking(() => StaticVariables.UnlockItem("Character", 1, StaticVariables.characterPrices[1]));

        Console.Out.WriteLine("commits " + commits.ToString(CultureInfo.InvariantCulture));
        PlayerPrefs.Use(null);
        return 0;
    }

    /// <summary>Every row of the profile file, in key order: what a restarted game would read.</summary>
    public static string Rows(string path)
    {
        using var connection = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind, value FROM preferences ORDER BY key";
        using var reader = command.ExecuteReader();
        var rows = new List<string>();
        while (reader.Read())
        {
            rows.Add(reader.GetString(0) + "=" + reader.GetInt64(1).ToString(CultureInfo.InvariantCulture) + ":" + Convert.ToString(reader.GetValue(2), CultureInfo.InvariantCulture));
        }

        return string.Join(";", rows);
    }
}
