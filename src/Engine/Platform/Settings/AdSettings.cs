namespace ThrottleRidge.Engine.Platform.Settings;

public sealed record AdSettings
{
    /// <summary>The advertising network's name reported with advert events.</summary>
    public string Mediation { get; init; } = "SimulatedAds";

    /// <summary>Unit identifiers of the platform the game runs on.</summary>
    public AdUnitIds Units { get; init; } = new();

    /// <summary>The same identifiers for the other platform; kept so one settings file serves both.</summary>
    public AdUnitIds OtherPlatformUnits { get; init; } = new();

    public SimulatedAdSettings Simulation { get; init; } = new();
}

/// <summary>One identifier per advert unit. Empty identifiers are passed to the network unchanged.</summary>
public sealed record AdUnitIds
{
    public string App { get; init; } = string.Empty;

    public string Rewarded { get; init; } = string.Empty;

    public string ReviveRewarded { get; init; } = string.Empty;

    public string Interstitial { get; init; } = string.Empty;

    public string SplashInterstitial { get; init; } = string.Empty;

    public string WinFailInterstitial { get; init; } = string.Empty;

    public string SquareFail { get; init; } = string.Empty;

    public string SquareWin { get; init; } = string.Empty;

    public string SquareRevive { get; init; } = string.Empty;

    public string SquareSettings { get; init; } = string.Empty;

    public string SquarePause { get; init; } = string.Empty;

    public string SquareUnlock { get; init; } = string.Empty;

    public string SmartBanner1 { get; init; } = string.Empty;

    public string SmartBanner2 { get; init; } = string.Empty;

    public string Banner { get; init; } = string.Empty;

    public string AppOpen { get; init; } = string.Empty;
}

/// <summary>How the in-process advert network behaves.</summary>
public sealed record SimulatedAdSettings
{
    /// <summary>Share of requests that get an advert, 0 to 1.</summary>
    public double FillRate { get; init; } = 1;

    /// <summary>Real seconds from a request to its answer.</summary>
    public double LoadLatencySeconds { get; init; } = 0.5;

    /// <summary>Share of show calls that fail to open, 0 to 1.</summary>
    public double ShowFailureRate { get; init; }

    /// <summary>Whether the consent form must be answered before adverts are personalised.</summary>
    public bool ConsentRequired { get; init; }

    /// <summary>Seed of the network's random choices, so a run can be repeated.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>Real seconds before a full-screen advert offers its close button.</summary>
    public double InterstitialSeconds { get; init; } = 5;

    /// <summary>Real seconds a rewarded advert must be watched to earn its reward.</summary>
    public double RewardedSeconds { get; init; } = 15;

    /// <summary>Deliver load answers on a worker thread, as a real network does; false keeps them on the main thread.</summary>
    public bool WorkerThreadCallbacks { get; init; } = true;
}
