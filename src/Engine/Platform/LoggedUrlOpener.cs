namespace ThrottleRidge.Engine.Platform;

/// <summary>Writes a checked address to the log instead of opening it: the opener of a headless engine, which has no one to show a browser to.</summary>
public sealed class LoggedUrlOpener : IUrlOpener
{
    public void Open(Uri address) => Log.Info("Open URL: " + LoggedAddress.Of(address));
}
