using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Testing;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Game.Tests.GameUi;

/// <summary>A fresh run with the interface system, a 1920×1080 window and empty level links.</summary>
public class GameUiFixture : IDisposable
{
    public GameUiFixture()
    {
        Screen.Resize(1920, 1080);
        Ui = Host.AddSystem(new UiSystem());
    }

    public GameTestContext Game { get; } = new();

    public HeadlessHost Host => Game.Host;

    public UiSystem Ui { get; }

    /// <summary>The rider touched a checkpoint of <paramref name="scene"/>, as a revive finds it.</summary>
    public static void RecordCheckpoint(string scene = StaticVariables.gameSceneName) =>
        CheckPointData.lastCheckPointData = new CheckPointData(scene, 0f, Vector3.Zero);

    public static Vector2 CenterOf(Component c) => c.GetComponent<RectTransform>()!.ScreenRect.Center;

    public void PointerDown(Component on)
    {
        Host.Input.MovePointer(CenterOf(on));
        Host.Input.PressPointer();
        Host.RunFrame();
    }

    public void PointerUp()
    {
        Host.Input.ReleasePointer();
        Host.RunFrame();
    }

    public void Click(Component on)
    {
        PointerDown(on);
        PointerUp();
    }

    public virtual void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }
}
