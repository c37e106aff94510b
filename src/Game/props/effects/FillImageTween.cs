using ThrottleRidge.Engine;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Game.Props.Effects;

/// <summary>Fills an image from empty to full in 0.2 s each time it is switched on.</summary>
public sealed class FillImageTween : Behaviour
{
    public const float Duration = 0.2f;

    public Image? BlurFill;

    protected override void OnEnable()
    {
        if (!BlurFill.IsAlive())
        {
            return;
        }

        BlurFill.FillAmount = 0f;
        BlurFill.TweenFillAmount(1f, Duration);
    }
}
