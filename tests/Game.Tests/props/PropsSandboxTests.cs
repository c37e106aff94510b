/*
 * Loads the props sandbox scene in the level fixture's host and checks it from outside, through
 * the banner, the log, the coins and the pause button. Load prepares the static state and
 * preferences, loads the scene and hands back its GameManager; each test then drives frames of
 * 1/60 s itself.
 */
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Storage;
using ThrottleRidge.Game.Props.Sandbox;
using ThrottleRidge.Game.Tests.Level;
using Xunit.Abstractions;

namespace ThrottleRidge.Game.Tests.Props;

public sealed class PropsSandboxTests(ITestOutputHelper output) : IDisposable
{
    private readonly LevelFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// The scenes are registered and the preference and selected level set before LoadScene, so the
    /// scene starts with them. The one frame run afterwards lets it start up before
    /// GameManager.instance is read.
    /// </summary>
    private GameManager Load(bool tutorialSeen = true, int selectedLevel = 1)
    {
        CameraArea.current.Clear();
        GameScene.Register();
        PropsSandboxScene.Register();
        fixture.Game.OpenAnalyticsGate();
        PlayerPrefs.SetInt(GameManager.fristtutorial, tutorialSeen ? 1 : 0);
        StaticVariables.SelectedLevelIndex = selectedLevel;
        fixture.Host.LoadScene(PropsSandboxScene.Name);
        fixture.Host.RunFrame();
        return GameManager.instance!;
    }

    [Fact]
    public void Sandbox_RiddenFlatOut_NamesEachStationInTurn_WithoutAFault()
    {
        using var log = Log.Capture();
        var manager = Load();
        var banner = SceneQuery.FindFirstObjectByType<PropStationBanner>()!;
        var seen = new List<string>();
        var underline = banner.underline!.GetComponent<Engine.UI.Image>()!;
        var fillsAtChange = new List<float>();
        fixture.Host.Input.Press(Key.UpArrow);
        // Rides for at most 3600 frames, one minute, and stops early when the bike is destroyed or
        // dead. A title is noted only when it differs from the last one, together with the
        // underline's fill in that same frame.
        for (var i = 0; i < 60 * 60 && manager.moto.IsAlive() && !manager.moto.IsDead; i++)
        {
            fixture.Host.RunFrame(1f / 60f);
            var title = banner.title!.Text;
            if (seen.Count == 0 || seen[^1] != title)
            {
                seen.Add(title);
                fillsAtChange.Add(underline.FillAmount);
                output.WriteLine($"{i / 60f:0.0} s z {manager.moto.Transform.Position.Z:0.0}: {title}");
            }
        }

        // Flat out, the bike gets through the first stations (the later hazards want timing, and may end the ride).
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
        // The first title is the sandbox's own name, so the stations are compared from the second
        // entry on.
        Assert.Equal("PROPS SANDBOX", seen[0]);
        Assert.Equal(["1/33  COINS", "2/33  BREAKABLE FENCE", "3/33  EXPLOSIVE BARREL", "4/33  MUD", "5/33  STREAM", "6/33  CONVEYOR BELT", "7/33  SPRING PAD", "8/33  LAUNCH PAD"], seen.Skip(1).Take(8));
        Assert.True(manager.coinsEarned >= 3, $"{manager.coinsEarned} coins");

        // The line under the banner sweeps full again at every change of station.
        Assert.All(fillsAtChange, f => Assert.True(f < 0.5f, $"the underline was {f:0.00} full as the station changed"));
        Assert.Equal(1f, underline.FillAmount, 0.01f);
    }

    [Fact]
    public void Sandbox_OnAFreshProfileWithTheFirstLevelSelected_IsNotTheFirstLevel()
    {
        Load(tutorialSeen: false, selectedLevel: 0);
        // Three seconds of frames give a tutorial time to show itself, had this profile started
        // one.
        for (var i = 0; i < 3 * 60; i++)
        {
            fixture.Host.RunFrame(1f / 60f);
        }

        // The first level's tutorial freezes its scene and locks pause; the sandbox is never that level.
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(GameUI.instance!.pasuebutton!.Interactable);
    }
}
