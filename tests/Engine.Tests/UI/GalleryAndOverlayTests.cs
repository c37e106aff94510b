/*
 * Runs larger UI pieces from end to end: the gallery scene, a pressed button, the screen fade and
 * the toast. The tests act through simulated clicks and passing time, then check both what is
 * drawn and which clicks arrive. An extension method at the end finds the RectTransform beside a
 * component such as a button.
 */
using System.Numerics;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Engine.Tests.UI;

public sealed class GalleryAndOverlayTests : UiFixture
{
    [Fact]
    public void Gallery_LoadsAndRunsHeadless_WithoutErrors_AndEveryItemMeshes()
    {
        // Capturing starts before the scene is registered and loaded, so warnings from loading
        // count too.
        using var log = Log.Capture();
        UiGallery.Register();
        Host.LoadScene(UiGallery.SceneName);
        Click(CenterOf(GameObject.Find("Play")!.GetComponent<Button>()!));
        Host.RunSeconds(1f);

        System.DrawList.Build();
        var mesh = new UiMesh();
        foreach (var item in System.DrawList.Items)
        {
            UiMeshBuilder.Append(mesh, item);
        }

        Assert.DoesNotContain(log.Lines, l => l.Level >= LogLevel.Warning);
        // A low bar that guards against a gallery that loads but draws next to nothing.
        Assert.True(mesh.TriangleCount > 1000);
        Assert.Equal("Clicks: 1", GameObject.Find("Clicks")!.GetComponent<Label>()!.Text);
        Assert.Single(SceneQuery.FindObjectsByType<UiToast>());
    }

    [Fact]
    public void PressedButton_ShrinksWhenDrawn_ButKeepsItsHitArea()
    {
        var button = Ui.Button(Canvas, "Edge", "GO", Vector2.Zero, new Vector2(100f, 100f), new Vector2(400f, 120f), Color.White);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        // Taken before the press, 2 units in from the corner. At a scale of 0.95 the button is
        // drawn 20 units narrower and 6 lower, so this point can leave the drawn shape, yet the
        // release must still count as a click.
        var nearEdge = button.RectTransform().ScreenRect.Min + new Vector2(2f, 2f);

        Host.Input.MovePointer(nearEdge);
        Host.Input.PressPointer();
        Host.RunFrames(10);
        Assert.True(button.VisualScale < 0.95f);
        Host.Input.ReleasePointer();
        Host.RunFrame();

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void ScreenFade_SwallowsPointerWhileVisible_AndCallsBackWhenDone()
    {
        var button = Box(Canvas, "Under", 100f, 100f).GameObject.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var fade = ScreenFade.Create(Color.Black, persistent: false);
        var done = false;

        fade.FadeOut(0.5f, () => done = true);
        Host.RunSeconds(0.25f);
        // A wide range around one half, as only rough progress matters here.
        Assert.InRange(fade.Alpha, 0.3f, 0.7f);
        Host.RunSeconds(0.4f);
        Assert.True(done);
        Click(CenterOf(button));
        Assert.Equal(0, clicks);

        // A fade of zero length clears the screen at once, so the same click now reaches the
        // button.
        fade.FadeIn(0f);
        Click(CenterOf(button));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Toast_ShowsOverEverything_ThenHidesAndReusesItself()
    {
        var first = UiToast.Show("No Internet!", 1f);
        Host.RunSeconds(0.5f);
        Assert.True(first.IsShowing);
        System.DrawList.Build();
        // The last item is drawn on top, so the toast's text must close the list.
        Assert.IsType<Label>(System.DrawList.Items[^1].Graphic);

        Host.RunSeconds(0.7f);
        // The toast is switched off after its 1 s, not destroyed, which lets the next Show return
        // the same object with a new message.
        Assert.False(first.GameObject.ActiveSelf);

        var second = UiToast.Show("Rewarded ad not available!");
        Assert.Same(first, second);
        Assert.Equal("Rewarded ad not available!", second.Message);
    }
}

internal static class RectTransformOf
{
    /// <summary>
    /// The component's object must have a RectTransform; if not, null comes back despite the return
    /// type and the caller fails on first use.
    /// </summary>
    public static RectTransform RectTransform(this Component component) => component.GetComponent<RectTransform>()!;
}
