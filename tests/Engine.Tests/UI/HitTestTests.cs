/*
 * Checks which object a screen point lands on when siblings, canvases, masks, groups and disabled
 * buttons compete for it. The raycast tests place boxes through the fixture and pass a point to
 * Hit, which queries the draw list directly without running a frame. The disabled-button test goes
 * through the fixture's Click instead, so it covers the whole path from pointer input to the click
 * listeners.
 */
using System.Numerics;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Engine.Tests.UI;

public sealed class HitTestTests : UiFixture
{
    /// <summary>
    /// Build comes first because the tests change the scene without running a frame, so the list
    /// must be gathered anew before the raycast reads it. Null means that no graphic took the
    /// point.
    /// </summary>
    private GameObject? Hit(Vector2 at)
    {
        System.DrawList.Build();
        return System.DrawList.Raycast(at)?.Graphic.GameObject;
    }

    [Fact]
    public void Raycast_OverlappingSiblings_LaterSiblingIsOnTop()
    {
        var back = Box(Canvas, "Back", 100f, 100f);
        var front = Box(Canvas, "Front", 150f, 100f);

        Assert.Same(front.GameObject, Hit(CenterOf(front)));
        // Back spans x 100 to 200 and Front 150 to 250, so 40 left of Back's centre is x 110,
        // where only Back lies.
        Assert.Same(back.GameObject, Hit(CenterOf(back) - new Vector2(40f, 0f)));
    }

    [Fact]
    public void Raycast_SortingOverride_LiftsElementAboveLaterCanvas()
    {
        var button = Box(Canvas, "Button", 100f, 100f);
        var dim = Ui.Fill(Ui.Canvas("Dim", 10), "Darken", new Color(0f, 0f, 0f, 0.6f));
        Assert.Same(dim.GameObject, Hit(CenterOf(button)));

        // A canvas on the button itself lets it sort apart from its parent canvas: 20 beats the 10
        // of Dim.
        var lift = button.GameObject.AddComponent<Canvas>();
        lift.OverrideSorting = true;
        lift.SortingOrder = 20;

        Assert.Same(button.GameObject, Hit(CenterOf(button)));
        Assert.Equal(20, System.DrawList.Items[^1].SortingOrder);
    }

    [Fact]
    public void Raycast_SkipsInactiveObjectsNonTargetsAndNonBlockingGroups()
    {
        // The four elements cover the same square with Back lowest, so the point reaches Back only
        // if the three above it are passed over, each for its own reason.
        var back = Box(Canvas, "Back", 100f, 100f);
        var hidden = Box(Canvas, "Hidden", 100f, 100f);
        hidden.GameObject.SetActive(false);
        var label = Ui.Label(Canvas, "Label", "text", 20f, Vector2.Zero, new Vector2(100f, 100f), new Vector2(100f, 100f));
        var grouped = Box(Canvas, "Grouped", 100f, 100f);
        grouped.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;

        Assert.False(label.RaycastTarget);
        Assert.Same(back.GameObject, Hit(CenterOf(back)));
    }

    [Fact]
    public void Raycast_OutsideMask_MissesClippedChild()
    {
        var view = Box(Canvas, "View", 100f, 100f, 200f);
        view.GameObject.AddComponent<RectMask>();
        var child = Box(view, "Child", 150f, 0f);
        // View ends at x 300 and Child at 350. This point is at x 333, on Child but beyond the
        // mask.
        var outside = CenterOf(view) + new Vector2(200f * 2f / 3f, 0f);

        Assert.True(child.RectTransform.ScreenRect.Contains(outside));
        Assert.Null(Hit(outside));
    }

    [Fact]
    public void DisabledButton_BlocksButIgnoresClicks_AndGroupCanDisableIt()
    {
        var behind = Box(Canvas, "Behind", 100f, 100f).GameObject.AddComponent<Button>();
        var button = Box(Canvas, "Button", 100f, 100f).GameObject.AddComponent<Button>();
        var behindClicks = 0;
        var clicks = 0;
        behind.OnClick.AddListener(() => behindClicks++);
        button.OnClick.AddListener(() => clicks++);
        button.Interactable = false;

        // The disabled button still takes the hit. A count on Behind would mean that the click
        // fell through.
        Click(CenterOf(button));
        Assert.Equal((0, 0), (clicks, behindClicks));
        Assert.Equal(SelectionState.Disabled, button.State);

        button.Interactable = true;
        // The button's own flag is on again, so only the group can hold back the next click.
        var group = button.GameObject.AddComponent<CanvasGroup>();
        group.Interactable = false;
        Click(CenterOf(button));
        Assert.Equal(0, clicks);

        group.Interactable = true;
        Click(CenterOf(button));
        Assert.Equal((1, 0), (clicks, behindClicks));
    }
}
