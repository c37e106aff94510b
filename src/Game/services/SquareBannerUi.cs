using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Game.Services;

/// <summary>
/// On the win and lose screens: shifts their content right while the square banner is switched on, leaving
/// the left of the screen to the banner.
/// </summary>
public sealed class SquareBannerUi : Behaviour
{
    /// <summary>Anchored x of the shifted content, in reference pixels.</summary>
    public const float ShiftedX = 445f;

    public GameObject? WinOject;
    public GameObject? FailObject;

    protected override void OnEnable()
    {
        Place(WinOject, AdAndAnalyticsManager.state_SquareBannerWin);
        Place(FailObject, AdAndAnalyticsManager.state_SquareBannerFail);
    }

    private static void Place(GameObject? content, bool shifted)
    {
        if (!content.IsAlive())
        {
            return;
        }

        var anchored = new Vector2(shifted ? ShiftedX : 0f, 0f);
        if (content.GetComponent<RectTransform>() is { } rect)
        {
            rect.AnchoredPosition = anchored;
        }
        else
        {
            content.Transform.LocalPosition = new Vector3(anchored, content.Transform.LocalPosition.Z);
        }
    }
}
