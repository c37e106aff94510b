/*
 * Draws the world page and scrolls it to the world the player has reached. SetWorldsUI gives each
 * button its locked look and then builds up the unlocked ones from the saved progress, while
 * WorldButtonGraySCale adds a grey effect to locked buttons shortly afterwards. UIWorld runs both,
 * changes the panel and then snaps the list. Index w means the same world in worldUI, in the saved
 * unlocks and among the children of worldContent, so their orders must agree.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Game.Menu;

// The world page: which worlds are open, their progress and stars, the current one highlighted, locked ones greyed.
public sealed partial class MenuUI
{
    public const int WorldsCount = 10;

    /// <summary>The grey that locked world buttons lose (times 0.7): dimmed, still readable.</summary>
    public static readonly Color LockedGrey = new(0.35f, 0.35f, 0.35f, 1f);

    /// <summary>
    /// Indexed by world number, starting at 0. The loops follow this array's length, not
    /// WorldsCount.
    /// </summary>
    public WorldUI[] worldUI = [];
    public LevelUI levelUI = new();
    public ModeUI[] modeUI = [];
    public GameObject[] worlds = [];
    public RectTransform[] levelContents = [];
    public ScrollRect? levelsScroll;
    public RectTransform? worldContent;
    /// <summary>
    /// When set, SnapTo measures in this rectangle's space instead of that of the content's parent.
    /// </summary>
    public RectTransform? levelRect;
    public Label? currentWorldText;
    public Label? currentWorldProgressText;
    public Label? currentWorldStarsText;

    /// <summary>The whole game's stars on the world page, and the banner shown once the last level is won.</summary>
    public Label? gameStarsText;
    public GameObject? gameCompleteLabel;
    public Label? modePageLevelText;
    public GameObject? backModePage;
    public GameObject? coinsPanelModePage;

    /// <summary>
    /// Integer division by ten levels per world: level indices 0 to 9 give world 0, and 27 gives
    /// world 2.
    /// </summary>
    private static int HighestWorld => StaticVariables.HighestUnlockedLevelIndex / 10;

    /// <summary>
    /// Can be called repeatedly, because each button is first put back to the locked look and
    /// nothing from an earlier drawing lingers. Start calls it even when another page opens first.
    /// </summary>
    public void SetWorldsUI()
    {
        var labels = AdAndAnalyticsManager.state_LevelNWorldButtonLabels;
        for (var w = 0; w < worldUI.Length; w++)
        {
            var ui = worldUI[w];
            ui.button.Interactable = false;
            SetBorder(ui.border, levelUI.black);
            Show(ui.progressIcon, false);
            Show(ui.tickIcon, false);
            Show(ui.completedLabel, false);
            Show(ui.newWorldHighlight, false);
            Show(ui.starsText?.Transform.Parent?.GameObject, false);
            Show(ui.highlighter, false);
            Show(ui.currentHighlighter, false);
            Show(ui.inProgressLabel, false);
            Show(ui.lockIcon, true);
            if (ui.BnW is not null)
            {
                ui.BnW.Enabled = true;
            }

            // World 0 is unlocked before the test below, so a fresh save still has a world to
            // play.
            if (w == 0)
            {
                StaticVariables.UnlockItem("World", 0, 0);
            }

            if (StaticVariables.IsUnlockedItem("World", w))
            {
                ui.button.Interactable = true;
                Show(ui.lockIcon, false);
                if (ui.BnW is not null)
                {
                    ui.BnW.Enabled = false;
                }

                // A world still marked as new is clickable but shows no progress, stars or tick.
                // Start clears that mark for the current world before drawing.
                if (!StaticVariables.IsNewItem("IsWorldNew", w))
                {
                    DrawWorldProgress(ui, StaticVariables.GetWorldStars(w), labels);
                }
            }

            // Runs after the unlock step, so the yellow border replaces the black one set at the
            // top of the loop. The other buttons lose their Shine for good, as nothing here adds
            // it back.
            if (w == HighestWorld)
            {
                Show(ui.highlighter, true);
                Show(ui.currentHighlighter, true);
                Show(ui.newWorldHighlight, false);
                SetBorder(ui.border, levelUI.yellow);
            }
            else if (ui.button.GameObject.GetComponent<Shine>() is { } shine)
            {
                EngineObject.DestroyImmediate(shine);
            }
        }

        if (gameStarsText is not null)
        {
            gameStarsText.Text = "stars: " + StaticVariables.GameStars.ToString(CultureInfo.InvariantCulture) + "/" + StaticVariables.MaxGameStars.ToString(CultureInfo.InvariantCulture);
        }

        Show(gameCompleteLabel, StaticVariables.IsGameComplete);
    }

    /// <summary>Greys out the buttons of the worlds still locked, a moment after the page is drawn.</summary>
    public IEnumerator WorldButtonGraySCale()
    {
        yield return new WaitForSeconds(0.2f);
        for (var w = 0; w < worldUI.Length; w++)
        {
            // The unlock state is read after the wait, so a world opened in the meantime is not
            // greyed.
            if (StaticVariables.IsUnlockedItem("World", w))
            {
                continue;
            }

            // Each opening of the page greys again; one such effect per button is enough.
            var button = worldUI[w].button.GameObject;
            // BnW is left out of the test, since it may sit on the same button and would otherwise
            // be taken for the effect added below. Start can launch this routine twice, once
            // through UIWorld, and the second pass then finds the first one's effect.
            if (Array.Exists(button.GetComponents<UiEffect>(), e => e != worldUI[w].BnW && e.ColorMode == ColorMode.Subtract))
            {
                continue;
            }

            var effect = button.AddComponent<UiEffect>();
            effect.Mode = EffectMode.Greyscale;
            effect.ColorMode = ColorMode.Subtract;
            effect.ColorFactor = 0.7f;
            effect.EffectColor = LockedGrey;
        }
    }

    /// <summary>
    /// Of the advert indices, 1 means arriving from the home page and 2 from the levels; 0 shows
    /// none. The garage stays hidden, because SetUIPanelsFalse turns it off and nothing here turns
    /// it on.
    /// </summary>
    public void UIWorld(int adIndex)
    {
        SetWorldsUI();
        ShowSmartBanner();
        StartCoroutine(WorldButtonGraySCale());
        if (adIndex == 1)
        {
            Ads?.ShowInterstitial_HomeToWorld();
        }
        else if (adIndex == 2)
        {
            Ads?.ShowInterstitial_LevelsToWorld();
        }

        SetLastPanel();
        SetUIPanelsFalse();
        Open(worldPanel);
        // Comes after Open, so the list is positioned once its panel is active.
        SnapToHighlightedWorld();
        AdAndAnalyticsManager.TrackPage("Worlds");
    }

    /// <summary>Moves <paramref name="content"/> so that <paramref name="target"/> sits where the content's origin was.</summary>
    public void SnapTo(RectTransform target, RectTransform content)
    {
        var space = levelRect ?? content.ParentRect;
        if (space is null)
        {
            return;
        }

        // Canvas positions are brought into the local space first, so that a scaled canvas does
        // not distort the distance.
        Matrix3x2.Invert(space.LocalToCanvas, out var toSpace);
        var contentPoint = Vector2.Transform(content.CanvasPosition, toSpace);
        var targetPoint = Vector2.Transform(target.CanvasPosition, toSpace);
        // The result is the negative offset of the target from the content, so the present scroll
        // position cancels out. Content at x 40 with a button at 340 gives -300; scrolled on to
        // 140 and 440 it gives -300 again.
        content.AnchoredPosition = contentPoint - targetPoint;
    }

    private void SnapToHighlightedWorld()
    {
        // If HighestWorld has no matching child, the list keeps its position.
        if (worldContent is not null && Child(worldContent, HighestWorld) is { } button)
        {
            SnapTo(button, worldContent);
        }
    }

    /// <summary>
    /// A star count below 0 or above the maximum passes both branches, leaving the progress, stars
    /// and tick hidden as SetWorldsUI set them.
    /// </summary>
    private static void DrawWorldProgress(WorldUI ui, int s, bool labels)
    {
        Show(ui.newWorldHighlight, false);
        Show(ui.inProgressLabel, labels);
        if (s >= 0 && s < StaticVariables.MaxWorldStars)
        {
            Show(ui.progressIcon, true);
            if (ui.progressText is not null)
            {
                // Multiplying before the integer division keeps the percentage from collapsing to
                // 0, and the remainder is dropped: 17 stars of 30 give 1700 / 30 = 56%.
                ui.progressText.Text = (s * 100 / StaticVariables.MaxWorldStars).ToString(CultureInfo.InvariantCulture) + "%";
            }

            if (ui.progressFill is not null)
            {
                // The cast forces a fractional division; between integers the bar would stay at 0
                // until the world was complete.
                ui.progressFill.FillAmount = s / (float)StaticVariables.MaxWorldStars;
            }

            if (ui.starsText is not null)
            {
                Show(ui.starsText.Transform.Parent?.GameObject, true);
                ui.starsText.Text = "stars: " + s + "/30";
            }
        }
        else if (s == StaticVariables.MaxWorldStars)
        {
            Show(ui.progressIcon, false);
            // A full world shows either the tick or the completed label, depending on the labels
            // setting.
            Show(ui.tickIcon, !labels);
            Show(ui.completedLabel, labels);
        }
    }

    /// <summary>
    /// The range check comes before GetChild, so an index outside the list gives null.
    /// </summary>
    private static RectTransform? Child(RectTransform parent, int index) =>
        index >= 0 && index < parent.Transform.ChildCount ? parent.Transform.GetChild(index).GameObject.GetComponent<RectTransform>() : null;

    private static void Show(GameObject? target, bool on) => target?.SetActive(on);

    private static void SetBorder(Image? border, Color color)
    {
        if (border is not null)
        {
            border.Color = color;
        }
    }
}
