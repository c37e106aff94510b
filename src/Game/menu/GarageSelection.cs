using System.Collections;
using System.Collections.Immutable;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Audio;
using ThrottleRidge.Engine.Rendering;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Game.Menu;

/// <summary>
/// What the bike and rider pages of the garage share: stepping through a catalog with wrap-around, the buy and
/// select buttons, buying at the price with confetti, coloured smoke and a cheer, the one-level trial, and the
/// displayed copy. <see cref="BikeSelection"/> and <see cref="CharacterSelection"/> add their catalog and display.
/// </summary>
public abstract class GarageSelection : Behaviour, IGarageSelector, IGarageDisplay
{
    public Transform? spawnPoint;
    public GameObject? confetti;
    public ParticleSystem? smoke;
    public Color[] smokeColors = [];
    public AudioSource? wooHoo;
    public AudioClip? woohooMale;
    public AudioClip? woohooFemale;

    /// <summary>Riders whose cheer is the female voice.</summary>
    public int[] femaleIndices = [4, 6, 9, 11];

    /// <summary>The stored item kind: "Bike" or "Character".</summary>
    protected abstract string ItemKey { get; }

    protected abstract GarageItemUI ItemUI { get; }

    protected abstract IReadOnlyList<GameObject>? Entries { get; }

    protected abstract ImmutableArray<int> Prices { get; }

    protected abstract int CurrentIndex { get; set; }

    protected abstract int SelectedIndex { get; set; }

    protected abstract bool Trying { set; }

    protected abstract int TriedIndex { set; }

    protected abstract GameObject? Copy { get; set; }

    protected abstract Label? NumberLabel { get; }

    protected abstract Label? NameLabel { get; }

    protected int Count => Entries?.Count ?? 0;

    /// <summary>Starts the display sequence of catalog entry <paramref name="index"/>.</summary>
    protected abstract IEnumerator CreateCopy(int index);

    /// <summary>The rider whose voice cheers a purchase.</summary>
    protected abstract int CheeringRider { get; }

    /// <summary>Redraws the page (the selector's SetBikesUI or SetCharactersUI).</summary>
    public abstract void RefreshPage();

    public void SetSelectButtonUI(bool isSelected) => ItemUI.SetSelectButtonUI(isSelected);

    public void SetBrowseButtonsInteractable(bool interactable) => ItemUI.SetBrowseButtonsInteractable(interactable);

    public void ShowSelected(Behaviour host)
    {
        CurrentIndex = SelectedIndex;
        host.StartCoroutine(CreateCopy(CurrentIndex));
    }

    public void DestroyCopy()
    {
        if (Copy.IsAlive())
        {
            EngineObject.Destroy(Copy);
        }

        Copy = null;
    }

    IEnumerator IGarageSelector.TryItem() => TryItem();

    /// <summary>The catalog entry after (+1) or before (−1) the one on show, wrapping at both ends.</summary>
    protected void Step(int delta)
    {
        var count = Count;
        CurrentIndex = count == 0 ? 0 : (((CurrentIndex + delta) % count) + count) % count;
        StartCoroutine(CreateCopy(CurrentIndex));
        RefreshPage();
    }

    /// <summary>Buy (with the price) or select, the number and name labels, and the select button's colour.</summary>
    protected void DrawOwnership()
    {
        ItemUI.ShowOwnership(StaticVariables.IsUnlockedItem(ItemKey, CurrentIndex), PriceOf(CurrentIndex));
        if (Entries is { } entries && CurrentIndex >= 0 && CurrentIndex < entries.Count)
        {
            if (NumberLabel is not null)
            {
                NumberLabel.Text = (CurrentIndex + 1) + " / " + entries.Count;
            }

            if (NameLabel is not null)
            {
                NameLabel.Text = entries[CurrentIndex].Name;
            }
        }

        SetSelectButtonUI(CurrentIndex == SelectedIndex);
    }

    /// <summary>Buys the item on show at its price; a failed purchase (owned, or too few coins) changes nothing.</summary>
    protected void BuyItem()
    {
        StaticVariables.currentCoins = StaticVariables.Coins;
        if (!StaticVariables.UnlockItem(ItemKey, CurrentIndex, PriceOf(CurrentIndex)))
        {
            return;
        }

        SelectedIndex = CurrentIndex;
        Trying = false;
        RefreshPage();
        confetti?.SetActive(true);
        if (smoke is not null)
        {
            smoke.GameObject.SetActive(true);
            if (CurrentIndex < smokeColors.Length)
            {
                smoke.StartColor = smokeColors[CurrentIndex];
            }

            smoke.Play();
        }

        if (SceneControllers.Game is { } game)
        {
            game.SetCoinsUI();
        }
        else
        {
            MenuUI.instance?.SetCoinsUI(StaticVariables.currentCoins);
        }

        Cheer(femaleIndices.Contains(CheeringRider));
    }

    /// <summary>Selects the item on show; the menu then goes to the world page (with the given interstitial), the game back to its screen.</summary>
    protected void SelectItem(Action<AdAndAnalyticsManager> interstitial, Action gameBack)
    {
        SelectedIndex = CurrentIndex;
        Trying = false;
        if (MenuUI.instance is not { } menu)
        {
            gameBack();
            return;
        }

        if (AdAndAnalyticsManager.instance.IsAlive())
        {
            interstitial(AdAndAnalyticsManager.instance!);
        }

        menu.UIWorld(0);
    }

    /// <summary>After the rewarded advert: rides the item on show on the player's current level.</summary>
    protected IEnumerator TryItem()
    {
        yield return new WaitForSeconds(0.3f);
        Trying = true;
        TriedIndex = CurrentIndex;
        if (MenuManager.instance.IsAlive())
        {
            MenuManager.instance!.SelectLevel(StaticVariables.HighestUnlockedLevelIndex);
        }
        else
        {
            GameGarage.TryLevel();
        }
    }

    /// <summary>
    /// A copy of <paramref name="template"/> at the spawn point that neither drives nor reads input: the behaviours
    /// of its root that ride, follow with the camera, count stunts or crash are switched off. Its looks, pose and
    /// the tyre filter stay on, since they dress the copy and keep its physics sane.
    /// </summary>
    protected GameObject SpawnCopy(GameObject template)
    {
        var copy = spawnPoint is null
            ? EngineObject.Instantiate(template)
            : EngineObject.Instantiate(template, spawnPoint.Position, spawnPoint.Rotation);
        foreach (var behaviour in copy.GetComponents<Behaviour>())
        {
            if (behaviour is Bike.MotoX or Bike.MotoXController or Bike.FlipCalculator or Bike.AirTime or Bike.MotoXCharacter or Bike.MotoXCharacterRagdoll)
            {
                behaviour.Enabled = false;
            }
        }

        return copy;
    }

    protected void ResetPurchaseEffects()
    {
        confetti?.SetActive(false);
        smoke?.GameObject.SetActive(false);
    }

    private int PriceOf(int index) => index >= 0 && index < Prices.Length ? Prices[index] : int.MaxValue;

    private void Cheer(bool female)
    {
        if (wooHoo is null)
        {
            return;
        }

        wooHoo.Clip = female ? woohooFemale : woohooMale;
        if (wooHoo.Clip is not null)
        {
            wooHoo.Play();
        }
    }
}
