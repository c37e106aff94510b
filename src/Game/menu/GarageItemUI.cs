using ThrottleRidge.Engine;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Game.Menu;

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
