/*
 * Draws the level and mode pages from the progress held in StaticVariables and starts replays and
 * level trials from them. UILevel redraws the buttons through SetLevelsUI, shows one world and
 * scrolls to the highest unlocked level; UIMode then shows the modes of SelectedLevelIndex. For a
 * trial, ThisLevel stores the level and TryLevel later sets isTryingLevel and selects it, so
 * ThisLevel has to come first. World and level indexes count from 0, with ten levels to a world.
 */
using System.Collections;
using ThrottleRidge.Engine;

namespace ThrottleRidge.Game.Menu;

// The level page (stars, remaining rewards, locks, the current level), the mode page, and trying a locked level.
public sealed partial class MenuUI
{
    public void SetLevelsUI()
    {
        var labels = AdAndAnalyticsManager.state_LevelNWorldButtonLabels;
        var online = GameDevice.IsInternetReachable;
        var highest = StaticVariables.HighestUnlockedLevelIndex;
        for (var i = 0; i < levelUI.levelButtons.Count; i++)
        {
            var ui = levelUI.levelButtons[i];
            // Each button is first put back into its locked look, so nothing from an earlier draw
            // remains; the steps below then switch on what applies.
            ui.button.Interactable = false;
            SetBorder(ui.border, levelUI.black);
            Show(ui.lockIcon, true);
            if (ui.BnW is not null)
            {
                ui.BnW.Enabled = true;
            }

            Show(ui.newLevelHighlight, false);
            Show(ui.stars.stars, false);
            Show(ui.remainingRewards?.Transform.Parent?.GameObject, false);
            Show(ui.highlighter, false);
            Show(ui.tickIcon, false);
            Show(ui.completedLabel, false);
            Show(ui.currentHighlighter, false);
            Show(ui.tryOtherModesLabel, false);
            Show(ui.tryButton?.GameObject, online);

            // The first level of each world (0, 10, 20 and so on) is unlocked here, so drawing the
            // page also changes unlock state. It comes before the check below so that such a level
            // gets its progress drawn too.
            if (i % 10 == 0)
            {
                StaticVariables.UnlockItem("Level", i, 0);
                OpenLevelButton(ui);
            }

            if (StaticVariables.IsUnlockedItem("Level", i))
            {
                OpenLevelButton(ui);
                DrawLevelProgress(ui, i, labels);
            }

            // Comes last because the yellow border has to replace the black one set at the top of
            // the loop.
            if (i == highest)
            {
                Show(ui.highlighter, true);
                Show(ui.currentHighlighter, true);
                Show(ui.newLevelHighlight, false);
                SetBorder(ui.border, levelUI.yellow);
            }
        }
    }

    public void UILevel(int index)
    {
        Ads?.ShowInterstitial_WorldToLevels();
        SetLevelsUI();
        SetLastPanel();
        SetUIPanelsFalse();
        Open(levelPanel);
        foreach (var world in worlds)
        {
            world.SetActive(false);
        }

        // Has to be set before SnapToHighestLevelIfInWorld, which reads it. An index outside the
        // worlds array leaves every world hidden.
        StaticVariables.CurrentWorldIndex = index;
        if (index >= 0 && index < worlds.Length)
        {
            var world = worlds[index];
            world.SetActive(true);
            if (currentWorldText is not null)
            {
                currentWorldText.Text = world.Name;
            }

            if (levelsScroll is not null)
            {
                levelsScroll.Content = world.GetComponent<Engine.UI.RectTransform>();
            }
        }

        var s = StaticVariables.GetWorldStars(index);
        if (currentWorldProgressText is not null)
        {
            // Multiplies before dividing, since whole-number division would otherwise give 0 until
            // the world is full: with a maximum of 30, 7 stars give 700 / 30 = 23.
            currentWorldProgressText.Text = "progress: " + (s * 100 / StaticVariables.MaxWorldStars) + "%";
        }

        if (currentWorldStarsText is not null)
        {
            currentWorldStarsText.Text = "stars: " + s + "/30";
        }

        SnapToHighestLevelIfInWorld();
        AdAndAnalyticsManager.TrackPage("Levels");
    }

    public void UIMode()
    {
        var trying = IsTryingAnything;
        // Neither a trial nor the first level brings up an interstitial on the way to the modes.
        if (!trying && StaticVariables.SelectedLevelIndex != 0)
        {
            Ads?.ShowInterstitial_ToMode();
        }

        SetModeUI();
        levelPanel?.SetActive(false);
        Open(modePanel);
        // Only a level on trial cannot be swapped for another: a bike or rider trial keeps the way back.
        backModePage?.SetActive(!isTryingLevel);
        coinsPanelModePage?.SetActive(!isTryingLevel);

        AdAndAnalyticsManager.TrackPage("Menu/Mode");
    }

    public void SetModeUI()
    {
        var level = StaticVariables.SelectedLevelIndex;
        if (modePageLevelText is not null)
        {
            modePageLevelText.Text = "level " + (level + 1);
        }

        // The star count doubles as the number of modes won, in order: 2 stars mark modes 0 and 1
        // as done and leave mode 2 with its reward on show. Values outside 1 to 3 count as none.
        var c = StaticVariables.GetLevelStars(level);
        if (c < 1 || c > 3)
        {
            c = 0;
        }

        for (var m = 0; m < modeUI.Length; m++)
        {
            var ui = modeUI[m];
            var done = m < c;
            Show(ui.tickIcon, done);
            if (ui.tickIcon?.Transform.Parent?.GameObject.GetComponent<Engine.UI.Image>() is { } back)
            {
                back.Color = done ? new Color(0.5f, 0.5f, 0.5f, 1f) : new Color(1f, 1f, 1f, 1f);
            }

            Show(ui.rewards?.Transform.Parent?.GameObject, !done);
            if (!done && ui.rewards is not null)
            {
                ui.rewards.Text = "rewards: " + ModeReward(level, m);
            }

            Show(ui.bestTimeText?.Transform.Parent?.GameObject, done);
            if (done && ui.bestTimeText is not null)
            {
                var seconds = StaticVariables.GetBestTimeForLevel(level, (GameMode)m);
                ui.bestTimeText.Text = "best time: " + Level.GameManager.FormatTime(seconds);
            }

            foreach (var star in ui.stars.starsFilled)
            {
                star.SetActive(done);
            }

            var session = RideSession.Current;
            // SelectedLevelIndex counts from 0 but the replay library is asked for levels from 1,
            // hence the + 1. A button shows only when there is a ride to watch.
            Show(ui.bestRunButton, ReplayLibrary.BestRun(level + 1, (GameMode)m, session) is not null);
            Show(ui.proofButton, ReplayLibrary.ProofTrack(level + 1, (GameMode)m, session) is not null);
        }
    }

    /// <summary>The mode page's "BEST RUN": the fastest win of the selected level in that mode, watched as a replay.</summary>
    public void WatchBestRun(int mode) => Watch(ReplayLibrary.BestRun(StaticVariables.SelectedLevelIndex + 1, (GameMode)mode, RideSession.Current), "BEST RUN");

    /// <summary>The mode page's "HOW IT'S DONE": the level's proof ride for that mode, watched as a replay.</summary>
    public void WatchProof(int mode) => Watch(ReplayLibrary.ProofTrack(StaticVariables.SelectedLevelIndex + 1, (GameMode)mode, RideSession.Current), "HOW IT'S DONE");

    private static void Watch(RideRecording? ride, string title)
    {
        if (ride is null)
        {
            return;
        }

        ReplayOpening.Watch(new ReplayRequest(ride, title, ExitToMenu: true), RideSession.Current);
        StaticVariables.sceneToLoad = StaticVariables.gameSceneName;
        SceneManager.LoadSceneAsync(StaticVariables.loadingSceneName);
    }

    /// <summary>Coins a win in mode <paramref name="mode"/> pays on <paramref name="level"/> (87, 174 and 261 for level 0).</summary>
    public static int ModeReward(int level, int mode) => (mode + 1) * (StaticVariables.levelWinReward[level] * 3 / 6);

    /// <summary>
    /// Reopens the level page without redrawing its buttons; the stored CurrentWorldIndex decides
    /// whether it scrolls.
    /// </summary>
    public void UILevelFromMode()
    {
        modePanel?.SetActive(false);
        Open(levelPanel);
        SnapToHighestLevelIfInWorld();
        AdAndAnalyticsManager.TrackPage("Levels");
    }

    /// <summary>Bound to the level buttons.</summary>
    public void SelectLevel(int i) => MenuManager.instance?.SelectLevel(i);

    /// <summary>Bound to a locked level's try button, together with the rewarded advert request.</summary>
    public void ThisLevel(int i)
    {
        // Every try button stops taking presses, so a second press can't replace the stored level
        // before TryLevel reads it.
        foreach (var ui in levelUI.levelButtons)
        {
            if (ui.tryButton is not null)
            {
                ui.tryButton.Interactable = false;
            }
        }

        StaticVariables.SelectedLevelIndex = i;
    }

    /// <summary>After the rewarded advert for trying a locked level.</summary>
    public IEnumerator TryLevel()
    {
        yield return new WaitForSeconds(0.2f);
        // Set before SelectLevel so that whatever it runs already sees the trial; UIMode, for one,
        // hides the way back because of it.
        isTryingLevel = true;
        SelectLevel(StaticVariables.SelectedLevelIndex);
    }

    /// <summary>A locked level, bike or rider is being tried for one attempt.</summary>
    public static bool IsTryingAnything => isTryingLevel || BikeSelection.isTrying || CharacterSelection.isTrying;

    private void SnapToHighestLevelIfInWorld()
    {
        // Scrolls only when the current world is HighestWorld and has a content entry. The
        // remainder below turns the level index into a position within its world: level 23 is
        // child 3.
        var world = StaticVariables.CurrentWorldIndex;
        if (world != HighestWorld || world < 0 || world >= levelContents.Length)
        {
            return;
        }

        if (Child(levelContents[world], StaticVariables.HighestUnlockedLevelIndex % 10) is { } button)
        {
            SnapTo(button, levelContents[world]);
        }
    }

    /// <summary>
    /// Undoes the locked look set by SetLevelsUI; the try button goes too, since an open level
    /// needs no trial.
    /// </summary>
    private static void OpenLevelButton(LevelUI.LevelButtonUI ui)
    {
        ui.button.Interactable = true;
        Show(ui.lockIcon, false);
        if (ui.BnW is not null)
        {
            ui.BnW.Enabled = false;
        }

        Show(ui.tryButton?.GameObject, false);
    }

    private static void DrawLevelProgress(LevelUI.LevelButtonUI ui, int i, bool labels)
    {
        // The modes pay one, two and three halves of the win reward, three whole ones together: a
        // win reward of 100 gives 50 + 100 + 150 = 300. Coins already earned are taken off, and at
        // 0 or less the label stays hidden.
        var r = (3 * StaticVariables.levelWinReward[i]) - StaticVariables.GetRewardEarnedInLevel(i);
        if (r > 0 && ui.remainingRewards is not null)
        {
            Show(ui.remainingRewards.Transform.Parent?.GameObject, true);
            ui.remainingRewards.Text = "rewards: " + r;
        }

        // A level still marked as new stops here, so it can show its rewards but no stars or
        // completion marks.
        if (StaticVariables.IsNewItem("IsLevelNew", i))
        {
            return;
        }

        Show(ui.newLevelHighlight, false);
        Show(ui.stars.stars, true);
        var c = StaticVariables.GetLevelStars(i);
        var filled = c is >= 1 and <= 3 ? c : 0;
        for (var k = 0; k < ui.stars.starsFilled.Length; k++)
        {
            ui.stars.starsFilled[k].SetActive(k < filled);
        }

        // With one or two stars the hint shows only if labels is on; with three, labels chooses
        // between the completed label and the tick, never both.
        if (c is 1 or 2)
        {
            Show(ui.tryOtherModesLabel, labels);
        }
        else if (c == 3)
        {
            Show(ui.tryOtherModesLabel, false);
            Show(ui.tickIcon, !labels);
            Show(ui.completedLabel, labels);
        }
    }
}
