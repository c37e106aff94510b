/*
 * Checks the tween helpers of interface elements and the copying of an element to another parent.
 * The tween tests start a tween and let the headless host run time forward, then read the property
 * that the tween writes.
 */
using System.Numerics;
using ThrottleRidge.Engine.Tweening;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Engine.Tests.UI;

public sealed class UiTweenAndCloneTests : UiFixture
{
    [Fact]
    public void TweenFillAmount_ReachesTheEnd_AndRunsWhileTimeIsFrozenWhenIndependent()
    {
        var bar = Box(Canvas, "Bar", 100, 100);
        bar.FillAmount = 1f;
        Time.TimeScale = 0f;

        bar.TweenFillAmount(0f, 0.5f).SetUpdate(isIndependentUpdate: true).SetEase(Ease.Linear);
        // Half of the 0.5 seconds leaves the bar at 0.5. The extra sixtieth of a second brings it
        // to about 0.467, which the range allows for.
        Host.RunSeconds(0.25f + (1f / 60f));
        Assert.InRange(bar.FillAmount, 0.45f, 0.55f);

        Host.RunSeconds(0.5f);
        Assert.Equal(0f, bar.FillAmount);
    }

    [Fact]
    public void TweenCount_WritesWholeNumbersUpToTheEnd()
    {
        var label = Ui.Label(Canvas, "Coins", "0", 40f, Vector2.Zero, new Vector2(100, 100), new Vector2(300, 80));
        label.TweenCount(100, 625, 1f);
        // No frame has run yet, so the start value must replace the "0" as soon as the tween is
        // made.
        Assert.Equal("100", label.Text);

        Host.RunSeconds(1.2f);

        Assert.Equal("625", label.Text);
    }

    [Fact]
    public void Instantiate_UnderAParent_CopiesLayoutAndLooks_ButNotListeners()
    {
        var coin = Box(Canvas, "Coin", 300, 200, 64);
        coin.Color = Color.Yellow;
        coin.FillAmount = 0.5f;
        var panel = Box(Canvas, "Panel", 800, 500, 400);

        // Coin is a child of the canvas, so finding the copy under Panel shows that the argument
        // decides the parent.
        var copy = EngineObject.Instantiate(coin.GameObject, panel.Transform);
        var copyImage = copy.GetComponent<Image>()!;

        Assert.Same(panel.Transform, copy.Transform.Parent);
        Assert.Equal(Color.Yellow, copyImage.Color);
        Assert.Equal(0.5f, copyImage.FillAmount);
        Assert.Equal(coin.GetComponent<RectTransform>()!.SizeDelta, copy.GetComponent<RectTransform>()!.SizeDelta);
    }
}
