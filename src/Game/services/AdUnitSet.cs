using ThrottleRidge.Engine.Platform.Settings;

namespace ThrottleRidge.Game.Services;

/// <summary>The ad unit identifiers of one platform, as the ad unit manager holds them.</summary>
public sealed class AdUnitSet
{
    public string app = string.Empty;
    public string rewarded = string.Empty;
    public string reviveRewarded = string.Empty;
    public string interstitial = string.Empty;
    public string splashInterstitial = string.Empty;
    public string winFailInterstitial = string.Empty;
    public string squareFail = string.Empty;
    public string squareWin = string.Empty;
    public string squareRevive = string.Empty;
    public string squareSettings = string.Empty;
    public string squarePause = string.Empty;
    public string squareUnlock = string.Empty;
    public string smartBanner1 = string.Empty;
    public string smartBanner2 = string.Empty;
    public string banner = string.Empty;

    /// <summary>The set filled when the manager is created: the app, both rewarded, the three interstitials, the win square banner and smart banner 1; the scene may set the rest.</summary>
    public static AdUnitSet Primary(AdUnitIds ids) => new()
    {
        app = ids.App,
        rewarded = ids.Rewarded,
        reviveRewarded = ids.ReviveRewarded,
        interstitial = ids.Interstitial,
        splashInterstitial = ids.SplashInterstitial,
        winFailInterstitial = ids.WinFailInterstitial,
        squareWin = ids.SquareWin,
        smartBanner1 = ids.SmartBanner1,
    };
}
