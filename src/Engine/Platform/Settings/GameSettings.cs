namespace ThrottleRidge.Engine.Platform.Settings;

/// <summary>
/// The game's settings: advert units, store and privacy addresses, remote configuration, the simulated advert
/// network and analytics. Read from <c>content/settings.json</c>, then an optional override file, then the
/// command line (see <see cref="SettingsLoader"/>). Immutable once loaded.
/// </summary>
public sealed record GameSettings
{
    public AdSettings Ads { get; init; } = new();

    public StoreSettings Store { get; init; } = new();

    public RemoteConfigSettings RemoteConfig { get; init; } = new();

    public AnalyticsSettings Analytics { get; init; } = new();

    public NetworkSettings Network { get; init; } = new();

    /// <summary>The folder that relative addresses (the remote-configuration file) are resolved against.</summary>
    public string ContentFolder { get; init; } = SettingsLoader.DefaultContentFolder;
}

public sealed record StoreSettings
{
    /// <summary>The game's store page, opened by the rate-us prompts.</summary>
    public string StoreUrl { get; init; } = string.Empty;

    public string PrivacyPolicyUrl { get; init; } = string.Empty;

    // Settings may be logged; addresses are printed without user names, passwords and query strings.
    private bool PrintMembers(System.Text.StringBuilder builder)
    {
        builder.Append($"StoreUrl = {Shown(StoreUrl)}, PrivacyPolicyUrl = {Shown(PrivacyPolicyUrl)}");
        return true;
    }

    /// <summary>An address setting as it may be printed: absolute addresses through <see cref="LoggedAddress"/>.</summary>
    internal static string Shown(string address) =>
        address.Length == 0 || !Uri.TryCreate(address, UriKind.Absolute, out var uri) ? address : LoggedAddress.Of(uri);
}

public sealed record RemoteConfigSettings
{
    /// <summary>An http(s) address, or a file path (relative to the content folder) that plays the server.</summary>
    public string Address { get; init; } = "remote-config.json";

    /// <summary>How long one fetch may take before it fails as an error.</summary>
    public double TimeoutSeconds { get; init; } = 10;

    /// <summary>False makes the dependency check report the service unavailable (for trying that path).</summary>
    public bool Available { get; init; } = true;

    // Settings may be logged; the address is printed without user names, passwords and query strings.
    private bool PrintMembers(System.Text.StringBuilder builder)
    {
        builder.Append($"Address = {StoreSettings.Shown(Address)}, TimeoutSeconds = {TimeoutSeconds}, Available = {Available}");
        return true;
    }
}


public sealed record AnalyticsSettings
{
    /// <summary>An http(s) address that receives batches of records; empty to keep them on disk only.</summary>
    public string Endpoint { get; init; } = string.Empty;

    /// <summary>Sent as a bearer token to <see cref="Endpoint"/>; never logged.</summary>
    public string ApiKey { get; init; } = string.Empty;

    /// <summary>A record file is rotated when it would grow past this size, in bytes.</summary>
    public long MaxFileBytes { get; init; } = 1024 * 1024;

    /// <summary>How many rotated files are kept besides the one being written.</summary>
    public int KeepFiles { get; init; } = 3;

    /// <summary>Most records in one upload.</summary>
    public int BatchSize { get; init; } = 50;

    public double UploadTimeoutSeconds { get; init; } = 10;

    /// <summary>Records waiting for upload beyond this count are dropped from the upload (they stay on disk).</summary>
    public int MaxPendingUploads { get; init; } = 5000;

    // The generated ToString would print the key and any credentials in the address; settings may be logged, secrets never are.
    private bool PrintMembers(System.Text.StringBuilder builder)
    {
        builder.Append($"Endpoint = {StoreSettings.Shown(Endpoint)}, ApiKey = {(ApiKey.Length == 0 ? "(none)" : "(set)")}, MaxFileBytes = {MaxFileBytes}, ");
        builder.Append($"KeepFiles = {KeepFiles}, BatchSize = {BatchSize}, UploadTimeoutSeconds = {UploadTimeoutSeconds}, MaxPendingUploads = {MaxPendingUploads}");
        return true;
    }
}

public enum NetworkMode
{
    /// <summary>Online unless the device says otherwise.</summary>
    Auto,
    Online,
    Offline,
}

public sealed record NetworkSettings
{
    public NetworkMode Mode { get; init; } = NetworkMode.Auto;
}
