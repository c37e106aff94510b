using ThrottleRidge.Engine;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Game.Services;

/// <summary>On a button: reports each press under its panel and button names and remembers it as the last pressed.</summary>
public sealed class ButtonAnalytics : Behaviour
{
    public string panelName = string.Empty;
    public string buttonName = string.Empty;

    protected override void Start()
    {
        if (GetComponent<Button>() is { } button)
        {
            // Recorded before the screen's own listeners run, so an advert they ask for names this press.
            button.OnClick.PrependListener(OnClick);
        }
        else
        {
            Log.Warning($"ButtonAnalytics on {GameObject.Name} has no button to listen to");
        }
    }

    /// <summary>The press of the button on this object.</summary>
    public void OnClick()
    {
        AdAndAnalyticsManager.ButtonTracks(panelName, buttonName);
        AdAndAnalyticsManager.Tempbuttonname = buttonName;
        AdAndAnalyticsManager.buttonName = panelName + "/" + buttonName;
        SoundManager.Play(SoundManager.instance.IsAlive() ? SoundManager.instance!.buttonSound : null);
    }
}
