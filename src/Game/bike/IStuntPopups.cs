namespace ThrottleRidge.Game.Bike;

/// <summary>
/// The in-game screen's stunt pop-ups as the stunt trackers drive them: the flip banners (with their cheer) and the
/// air-time banner with its running label. The in-game screen provides it through <see cref="BikeLinks.Popups"/>.
/// </summary>
public interface IStuntPopups
{
    /// <summary>Plays a cheer and slides the front- or back-flip banner in, holds it and slides it out.</summary>
    void ShowFlip(bool backFlip);

    /// <summary>Whether the air-time banner is on screen.</summary>
    bool AirTimeShown { get; }

    /// <summary>Sets the air-time label, for example "1.6s".</summary>
    void SetAirTimeLabel(string text);

    /// <summary>Slides the air-time banner in, holds it and slides it out.</summary>
    void ShowAirTime();

    void HideAirTime();
}
