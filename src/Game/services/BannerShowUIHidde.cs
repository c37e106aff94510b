using ThrottleRidge.Engine;

namespace ThrottleRidge.Game.Services;

/// <summary>On an interface panel: hides the smart banners when the panel opens, unless the panel is marked to show them.</summary>
public sealed class BannerShowUIHidde : Behaviour
{
    public enum BannerControl
    {
        None = 0,
        show = 1,
        hide = 2,
    }

    public BannerControl bannerControl;

    protected override void OnEnable()
    {
        if ((bannerControl != BannerControl.show || !GameDevice.IsInternetReachable) && AdSourceManager.instance.IsAlive())
        {
            AdSourceManager.instance.SmartHideBanner();
        }
    }
}
