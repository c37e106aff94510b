namespace ThrottleRidge.Game.Services;

/// <summary>What a rewarded advert grants.</summary>
public enum RewardType
{
    None = 0,
    Coins = 1,
    SkipLevel = 2,
    Revive = 3,
    TryBike = 4,
    TryCharacter = 5,
    TryLevel = 6,
    x2Reward = 7,
}

/// <summary>Which interstitial unit is used.</summary>
public enum InterstitialTypes
{
    None = 0,
    DefaultInt = 1,
    WinFail = 2,
    Splash2Home = 3,
}

/// <summary>Which rewarded unit is used.</summary>
public enum RewardedAdType
{
    None = 0,
    DefaultREW = 1,
    ReviveRew = 2,
}

public enum SmartBannerType
{
    None = 0,
    SmartBanner1 = 1,
    SmartBanner2 = 2,
}

public enum SquareBannerType
{
    None = 0,
    Setting = 1,
    Pasue = 2,
    Win = 3,
    Fail = 4,
    Revive = 5,
    Unlock_SqBan = 6,
}
