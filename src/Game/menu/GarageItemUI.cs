using ThrottleRidge.Engine;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Game;

/// <summary>The buttons and labels of a garage page (the bike page and the rider page share the layout).</summary>
public class GarageItemUI
{
    public GameObject? buyButton;
    public GameObject? selectButton;
    public Image? selectButtonOutline;
    public Image? selectButtonImage;
    public Label? selectButtonText;
    public GameObject? tryButton;
    public Button? nextButton;
    public Button? prevButton;
    public GameObject? lockIcon;
    public Label? price;
    public Sprite? greenButton;
    public Sprite? greenButtonOutline;
    public Sprite? yellowButton;
    public Sprite? yellowButtonOutline;

    /// <summary>The select button: green with "selected" for the item in use, yellow with "select" otherwise.</summary>
    public void SetSelectButtonUI(bool isSelected)
    {
        if (selectButtonImage is not null)
        {
            selectButtonImage.Sprite = isSelected ? greenButton : yellowButton;
        }

        if (selectButtonOutline is not null)
        {
            selectButtonOutline.Sprite = isSelected ? greenButtonOutline : yellowButtonOutline;
        }

        if (selectButtonText is not null)
        {
            selectButtonText.Text = isSelected ? "selected" : "select";
        }
    }

    /// <summary>Buy (with the price) for an item not owned, select for one owned.</summary>
    public void ShowOwnership(bool owned, int itemPrice)
    {
        buyButton?.SetActive(!owned);
        selectButton?.SetActive(owned);
        if (!owned && price is not null)
        {
            price.Text = itemPrice.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    public void SetBrowseButtonsInteractable(bool interactable)
    {
        if (nextButton is not null)
        {
            nextButton.Interactable = interactable;
        }

        if (prevButton is not null)
        {
            prevButton.Interactable = interactable;
        }
    }
}

public sealed class BikeUI : GarageItemUI;

public sealed class CharacterUI : GarageItemUI;

/// <summary>
/// The game scene's side of the garage: back from the bike or rider page, and the restart into a tried item
/// (the next level once the finish has been crossed, else the same level). By default they go to the game
/// screen; <see cref="FinishCrossed"/> is installed by the finish line.
/// </summary>
public static class GameGarage
{
    private static readonly Func<bool> NotCrossed = static () => false;
    private static readonly Action ScreenGarageBack = static () => Screen()?.GarageBackButton();
    private static readonly Action ScreenCharacterBack = static () => Screen()?.CharacterBackButton();
    private static readonly Action ScreenTryLevel = static () =>
    {
        if (Screen() is { } screen)
        {
            if (FinishCrossed())
            {
                screen.TryNextLevel();
            }
            else
            {
                screen.RestartTryLevel();
            }
        }
    };

    // Links kept by the run; unset, they go to the game screen.
    public static Func<bool> FinishCrossed
    {
        get => GameRun.Current.GarageFinishCrossed ?? NotCrossed;
        set => GameRun.Current.GarageFinishCrossed = value;
    }

    public static Action GarageBackButton
    {
        get => GameRun.Current.GarageBackButton ?? ScreenGarageBack;
        set => GameRun.Current.GarageBackButton = value;
    }

    public static Action CharacterBackButton
    {
        get => GameRun.Current.CharacterBackButton ?? ScreenCharacterBack;
        set => GameRun.Current.CharacterBackButton = value;
    }

    public static Action TryLevel
    {
        get => GameRun.Current.GarageTryLevel ?? ScreenTryLevel;
        set => GameRun.Current.GarageTryLevel = value;
    }

    private static GameUI? Screen() => GameUI.instance.IsAlive() ? GameUI.instance : null;
}

/// <summary>The one-level trial flags of the garage and of a locked level, as the game screen reads them.</summary>
public sealed class TrialFlags : ITrialFlags
{
    public static readonly TrialFlags Instance = new();

    public bool BikeTrying
    {
        get => BikeSelection.isTrying;
        set => BikeSelection.isTrying = value;
    }

    public bool CharacterTrying
    {
        get => CharacterSelection.isTrying;
        set => CharacterSelection.isTrying = value;
    }

    public bool LevelTrying => MenuUI.isTryingLevel;
}
