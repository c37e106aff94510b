namespace ThrottleRidge.Engine.Platform;

public static partial class Device
{
    private const int MaxAddressLength = 2048;

    /// <summary>What opens checked addresses; replace it in tests to see what would be opened.</summary>
    public static IUrlOpener UrlOpener
    {
        get => State.UrlOpener;
        set => State.UrlOpener = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>
    /// Opens an absolute http or https address in the user's browser. Anything else (other schemes such as
    /// file: or javascript:, relative or empty addresses, no host, over 2048 characters) is refused with a log
    /// line. Returns whether the address was handed to the opener.
    /// </summary>
    public static bool OpenUrl(string? address)
    {
        if (!TryParseWebAddress(address, out var uri))
        {
            Log.Warning($"Refused to open \"{LoggedAddress.Of(address)}\": only absolute http or https addresses are opened");
            return false;
        }

        UrlOpener.Open(uri);
        return true;
    }

    /// <summary>True for an absolute http or https address with a host.</summary>
    public static bool TryParseWebAddress(string? address, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(address) || address.Length > MaxAddressLength
            || !Uri.TryCreate(address, UriKind.Absolute, out var parsed)
            || (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps)
            || string.IsNullOrEmpty(parsed.Host))
        {
            return false;
        }

        uri = parsed;
        return true;
    }
}

public sealed partial class DeviceState
{
    public IUrlOpener UrlOpener { get; set; } = new SystemUrlOpener();
}
