using System.Numerics;
using ThrottleRidge.Engine.Testing;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Engine.Tests.UI;

/// <summary>A headless engine with the interface system, a 1920×1080 window and one canvas.</summary>
public abstract class UiFixture : IDisposable
{
    protected UiFixture()
    {
        Host = new HeadlessHost();
        Screen.Resize(1920, 1080);
        System = Host.AddSystem(new UiSystem());
        Canvas = Ui.Canvas("Canvas");
    }

    protected HeadlessHost Host { get; }

    protected UiSystem System { get; }

    protected Canvas Canvas { get; }

    public virtual void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>A plain square image at canvas position (x, y) from the canvas's lower-left corner.</summary>
    protected Image Box(Component parent, string name, float x, float y, float size = 100f) =>
        Ui.Image(parent, name, Vector2.Zero, new Vector2(x, y), new Vector2(size, size), Color.White);

    protected static Vector2 CenterOf(Component c) => c.GetComponent<RectTransform>()!.ScreenRect.Center;

    protected void Click(Vector2 at)
    {
        Host.Input.MovePointer(at);
        Host.Input.PressPointer();
        Host.RunFrame();
        Host.Input.ReleasePointer();
        Host.RunFrame();
    }
}
