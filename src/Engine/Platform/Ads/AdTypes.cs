namespace ThrottleRidge.Engine.Platform.Ads;

/// <summary>Targeting of one advert request.</summary>
public sealed class AdRequest
{
    public List<string> Keywords { get; } = [];
}

/// <summary>Why a load or a show failed.</summary>
public sealed record AdError(int Code, string Message)
{
    public override string ToString() => $"Code: {Code}, Message: {Message}";
}

/// <summary>What the network says about the advert it served.</summary>
public sealed record ResponseInfo(string ResponseId, string AdapterName)
{
    public override string ToString() => $"ResponseId: {ResponseId}, Adapter: {AdapterName}";
}

/// <summary>Revenue of one impression, in millionths of the currency.</summary>
public readonly record struct AdValue(long ValueMicros, string CurrencyCode);

/// <summary>What a rewarded advert grants when watched to the end.</summary>
public sealed record Reward(string Type, double Amount);

public enum AdapterState
{
    NotReady,
    Ready,
}

public sealed record AdapterStatus(AdapterState InitializationState, string Description);

public enum BannerSizeKind
{
    /// <summary>As wide as the screen, the height the network picks for that width.</summary>
    AdaptiveAnchored,

    /// <summary>320 × 50.</summary>
    Standard,

    /// <summary>300 × 250.</summary>
    MediumRectangle,
}

public enum AdPosition
{
    Top,
    Bottom,

    /// <summary>At an offset in density-independent pixels from the top-left corner.</summary>
    Custom,
}

/// <summary>The shape of one advert on the screen: what the interface draws.</summary>
public enum AdOverlayKind
{
    Banner,
    Interstitial,
    Rewarded,
    AppOpen,
    ConsentForm,
}
