using System.Collections.Immutable;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Storage;

namespace ThrottleRidge.Game.GameUi;

// The mode panel, the next-level buttons and the garage pages reached from the result panels.
public sealed partial class GameUI
{
    /// <summary>The mode panel's Easy, Medium and Hard buttons.</summary>
    public ModeButtonView[] modeButtons = [];

    /// <summary>Opens the mode panel for the selected level; <see cref="Back"/> returns to the panel shown before.</summary>
    public void UIMode()
    {
        SetLastPanel();
        SetUIPanelsFalse();
        AdUnits?.SquareHideBanner();
        AdUnits?.SmartBannershow(SmartBannerType.SmartBanner1);
        modePanel?.SetActive(true);
        currentPanel = modePanel;
        SetText(modePageLevelText, "level " + LevelNumber);
        ShowModeRows();
        AdAndAnalyticsManager.TrackPage("Game/Mode");
    }

    /// <summary>Won modes (the first c, c the level's stars) show tick, best time and stars; the others the coins they announce.</summary>
    private void ShowModeRows()
    {
        var stored = StaticVariables.GetLevelStars(LevelIndex);
        var won = stored is >= 1 and <= 3 ? stored : 0;
        var announced = StaticVariables.levelWinReward[LevelIndex] * 3 / 6;
        for (var m = 0; m < modeButtons.Length; m++)
        {
            var view = modeButtons[m];
            var isWon = m < won;
            view.tickIcon?.SetActive(isWon);
            view.rewardRow?.SetActive(!isWon);
            view.bestTimeRow?.SetActive(isWon);
            foreach (var star in view.starsFilled)
            {
                star?.SetActive(isWon);
            }

            if (isWon)
            {
                var best = StaticVariables.GetBestTimeForLevel(LevelIndex, (GameMode)m);
                SetText(view.bestTimeText, "best time: " + Level.GameManager.FormatTime(best));
            }
            else
            {
                SetText(view.rewardText, "rewards: " + ((m + 1) * announced));
            }

            if (view.tint.IsAlive())
            {
                view.tint.EffectColor = isWon ? new Color(0.5f, 0.5f, 0.5f, 1f) : Color.White;
            }
        }
    }

    /// <summary>Starts the selected level in <paramref name="mode"/> (0 Easy, 1 Medium, 2 Hard).</summary>
    public void SelectMode(int mode)
    {
        StaticVariables.gameMode = (GameMode)Math.Clamp(mode, 0, 2);
        Time.TimeScale = 1f;
        RequestLeavingInterstitial();
        LoadThroughLoading("Game", nameof(SelectMode));
    }

    /// <summary>The win panel's next buttons: the mode panel for the next level.</summary>
    public void NextLevel()
    {
        Time.TimeScale = 1f;
        StaticVariables.SelectedLevelIndex = NextLevelIndex;
        UIMode();
    }

    /// <summary>A paid trial after a finish: ride the next level with the tried item (the last level rides itself again).</summary>
    public void TryNextLevel()
    {
        Time.TimeScale = 1f;
        StaticVariables.SelectedLevelIndex = NextLevelIndex;
        LoadThroughLoading("Game", nameof(TryNextLevel));
    }

    /// <summary>A paid trial after a crash: ride this level again from its start.</summary>
    public void RestartTryLevel()
    {
        GameLinks.Checkpoints.Clear();
        Time.TimeScale = 1f;
        ReloadDirectly(SceneManager.ActiveScene.Name);
    }

    /// <summary>The rate panel's button: never ask again and open the store page.</summary>
    public void RateUsButton()
    {
        StaticVariables.RateUsClicked = true;
        rateUsPanel?.SetActive(false);
        if (!IsShown(charAvailable) && !IsShown(bikeAvailable))
        {
            AdUnits?.SquareBannershow(SquareBannerType.Win);
        }

        MenuPlatform.OpenUrl(GameServices.Current.Settings.Store.StoreUrl);
    }

    public void ShowSquareForOnlyWinpage()
    {
        if (!IsShown(charAvailable) && !IsShown(bikeAvailable))
        {
            AdUnits?.SquareBannershow(SquareBannerType.Win);
        }
    }

    public void ShowSquareForOnlyWinpagewithitemAvavliable()
    {
        bikeAvailable?.SetActive(false);
        charAvailable?.SetActive(false);
        AdUnits?.SquareBannershow(SquareBannerType.Win);
    }

    /// <summary>Opens the bike garage; <paramref name="adIndex"/> 1 from the win panel, 2 from the lose panel, 0 back from the mode panel.</summary>
    public void UIBike(int adIndex) => OpenGarage(bikesPanel, adIndex, "Gameplay/Bikes", hideSquareBanner: true, ShowBike(StaticVariables.SelectedBikeIndex));

    public void UICharacter(int adIndex) => OpenGarage(charactersPanel, adIndex, "Gameplay/Characters", hideSquareBanner: true, ShowCharacter(StaticVariables.SelectedCharacterIndex));

    /// <summary>The bike announcement's button: the garage on the announced bike, the win interstitial always asked.</summary>
    public void OpenBikePage() => OpenGarage(bikesPanel, 1, "Gameplay/Bikes", hideSquareBanner: false, ShowBike(tempBikeIndex));

    public void OpenCharacterPage() => OpenGarage(charactersPanel, 1, "Gameplay/Characters", hideSquareBanner: false, ShowCharacter(tempCharIndex));

    /// <summary>Returns from the bike page to the result panel: the win panel after a finish, else the lose panel.</summary>
    public void GarageBackButton()
    {
        var bikes = BikeSelection.instance;
        LeaveGarage(bikes.IsAlive() ? bikes!.bike : null);
        if (bikes.IsAlive())
        {
            bikes!.bike = null;
        }
    }

    /// <summary>Returns from the rider page to the result panel.</summary>
    public void CharacterBackButton()
    {
        var riders = CharacterSelection.instance;
        LeaveGarage(riders.IsAlive() ? riders!.character : null);
        if (riders.IsAlive())
        {
            riders!.character = null;
        }
    }

    /// <summary>Lights the bike badges while a locked bike beyond the first is affordable, and keeps the most expensive one for the win panel.</summary>
    public void CheckBikeAvailability() =>
        CheckAvailability(GameLinks.GameManager?.BikeCount ?? 0, StaticVariables.bikePrices, "Bike", BikeAnnouncedKey, bikeNotif, ref BikeAvailableCheck, ref tempBikeIndex);

    public void CheckCharAvailability() =>
        CheckAvailability(GameLinks.GameManager?.CharacterCount ?? 0, StaticVariables.characterPrices, "Character", CharacterAnnouncedKey, charNotif, ref charAvailableCheck, ref tempCharIndex);

    private static bool IsShown(GameObject? item) => item.IsAlive() && item.ActiveSelf;

    private static void CheckAvailability(int count, ImmutableArray<int> prices, string item, string announcedKey, GameObject[] badges, ref bool pending, ref int found)
    {
        var coins = StaticVariables.Coins;
        for (var i = count - 1; i >= 1; i--)
        {
            if (i < prices.Length && coins >= prices[i] && !StaticVariables.IsUnlockedItem(item, i))
            {
                if (PlayerPrefs.GetInt(announcedKey, 0) < i)
                {
                    pending = true;
                }

                found = i;
                Show(badges, true);
                return;
            }

            pending = false;
            Show(badges, false);
        }
    }

    /// <summary>At start: a badge for each kind that has an affordable locked item (index 0 is the starting item).</summary>
    private void ShowAffordableBadges()
    {
        var manager = GameLinks.GameManager;
        if (manager is null)
        {
            GameLinks.Missing("GameManager", "Start");
            return;
        }

        if (AnyAffordable(manager.CharacterCount, StaticVariables.characterPrices, "Character"))
        {
            Show(charNotif, true);
        }

        if (AnyAffordable(manager.BikeCount, StaticVariables.bikePrices, "Bike"))
        {
            Show(bikeNotif, true);
        }
    }

    private static bool AnyAffordable(int count, ImmutableArray<int> prices, string item)
    {
        for (var i = count - 1; i >= 1; i--)
        {
            if (i < prices.Length && StaticVariables.Coins >= prices[i] && !StaticVariables.IsUnlockedItem(item, i))
            {
                return true;
            }
        }

        return false;
    }

    private void OpenGarage(GameObject? panel, int adIndex, string page, bool hideSquareBanner, Action showItem)
    {
        if (hideSquareBanner)
        {
            AdUnits?.SquareHideBanner();
        }

        GarageSet(true);
        if (adIndex == 2)
        {
            Coordinator?.ShowInterstitial_FailTo();
        }
        else if (adIndex == 1)
        {
            Coordinator?.ShowInterstitial_WinTo();
        }

        SetUIPanelsFalse();
        garageCam?.SetActive(true);
        mainCam?.SetActive(false);
        GameLinks.EndPoint?.finishCam?.SetActive(false);
        panel?.SetActive(true);
        currentPanel = panel;
        showItem();
        AdAndAnalyticsManager.TrackPage(page);
    }

    /// <summary>The bike selector shows catalog entry <paramref name="index"/> (its display sequence runs on the selector, so browsing replaces it).</summary>
    private static Action ShowBike(int index) => () =>
    {
        if (!BikeSelection.instance.IsAlive())
        {
            GameLinks.Missing("BikeSelection", nameof(UIBike));
            return;
        }

        var bikes = BikeSelection.instance!;
        bikes.StopAllCoroutines();
        bikes.currentBikeIndex = index;
        bikes.StartCoroutine(bikes.CreateBike(index));
        bikes.SetBikesUI();
    };

    private static Action ShowCharacter(int index) => () =>
    {
        if (!CharacterSelection.instance.IsAlive())
        {
            GameLinks.Missing("CharacterSelection", nameof(UICharacter));
            return;
        }

        var riders = CharacterSelection.instance!;
        riders.StopAllCoroutines();
        riders.currentCharacterIndex = index;
        riders.StartCoroutine(riders.CreateCharacter(index));
        riders.SetCharactersUI();
    };

    private void LeaveGarage(GameObject? shownCopy)
    {
        SetUIPanelsFalse();
        GameLinks.EndPoint?.finishCam?.SetActive(true);
        garageCam?.SetActive(false);
        if (shownCopy.IsAlive())
        {
            Destroy(shownCopy);
        }

        var result = GameLinks.EndPoint?.finished == true ? finishPanel : losePanel;
        result?.SetActive(true);
        currentPanel = result;
        AdUnits?.SquareBannershow(SquareBannerType.Win);
        GarageSet(false);
    }

    private static void GarageSet(bool shown)
    {
        if (GameLinks.GameManager is { } manager)
        {
            manager.ShowGarage(shown);
        }
        else
        {
            GameLinks.Missing("GameManager", "garage set");
        }
    }
}
