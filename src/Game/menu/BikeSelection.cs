using System.Collections;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Audio;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Engine.Rendering;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Game;

/// <summary>
/// The garage's bike page: steps through the bike catalog showing one live copy, buys the shown bike at its
/// price, selects an owned one, or tries an unowned one for a level after a rewarded advert.
/// </summary>
public sealed class BikeSelection : Behaviour, IGarageSelector, IGarageDisplay
{
    public static BikeSelection? instance;

    /// <summary>An unowned bike is being tried for one level.</summary>
    public static bool isTrying;

    /// <summary>The bike being tried.</summary>
    public static int tempBikeIndex;

    public BikesSO? bikesSO;
    public Transform? spawnPoint;
    public Label? bikeNum;
    public Label? bikeName;
    public Image? power;
    public Image? acceleration;
    public Image? grip;
    public BikeUI bikeUI = new();
    public GameObject? confetti;
    public ParticleSystem? smoke;
    public Color[] smokeColors = [];
    public AudioSource? wooHoo;
    public AudioClip? woohooMale;
    public AudioClip? woohooFemale;
    public int[] femaleIndices = [4, 6, 9, 11];

    public int currentBikeIndex;

    /// <summary>The displayed copy, or null.</summary>
    public GameObject? bike;

    private int Count => bikesSO?.bikes.Count ?? 0;

    protected override void Awake()
    {
        instance = this;
        SceneControllers.BikeSelection = this;
    }

    protected override void Start()
    {
        for (var n = 1; n <= ContentPaths.NumberedTemplates; n++)
        {
            _ = Resources.Load<GameObject>(ContentPaths.BikePath(n));
        }
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    public void NextBike()
    {
        StopAllCoroutines();
        currentBikeIndex = Count == 0 ? 0 : (currentBikeIndex + 1) % Count;
        StartCoroutine(CreateBike(currentBikeIndex));
        SetBikesUI();
    }

    public void PreviousBike()
    {
        StopAllCoroutines();
        currentBikeIndex = currentBikeIndex <= 0 ? Math.Max(Count - 1, 0) : currentBikeIndex - 1;
        StartCoroutine(CreateBike(currentBikeIndex));
        SetBikesUI();
    }

    public void SetBikesUI()
    {
        confetti?.SetActive(false);
        smoke?.GameObject.SetActive(false);
        StaticVariables.UnlockItem("Bike", 0, 0);
        var owned = StaticVariables.IsUnlockedItem("Bike", currentBikeIndex);
        bikeUI.ShowOwnership(owned, PriceOf(currentBikeIndex));
        if (bike.IsAlive() && bike!.GetComponent<IBikeStats>() is { } stats)
        {
            if (power is not null)
            {
                power.FillAmount = stats.power / 200f;
            }

            if (acceleration is not null)
            {
                acceleration.FillAmount = (stats.power / 200f) - 0.15f;
            }
        }

        ShowCatalogEntry();
        SetSelectButtonUI(currentBikeIndex == StaticVariables.SelectedBikeIndex);
    }

    public void SetSelectButtonUI(bool isSelected) => bikeUI.SetSelectButtonUI(isSelected);

    /// <summary>Shows catalog entry <paramref name="index"/>: a hidden copy at the spawn point, shown after 0.1 s, put to sleep 2 s later.</summary>
    public IEnumerator CreateBike(int index)
    {
        DestroyCopy();
        if (bikesSO is null || index < 0 || index >= bikesSO.bikes.Count)
        {
            yield break;
        }

        var copy = SpawnMoto(bikesSO.bikes[index]);
        bike = copy;
        copy.SetActive(false);
        if (spawnPoint is not null)
        {
            copy.Transform.Position = spawnPoint.Position;
            copy.Transform.Rotation = spawnPoint.Rotation;
        }

        yield return new WaitForSeconds(0.1f);
        if (!copy.IsAlive())
        {
            yield break;
        }

        copy.SetActive(true);
        yield return new WaitForSeconds(2f);
        if (!copy.IsAlive())
        {
            yield break;
        }

        var bodies = new List<Rigidbody>();
        copy.GetComponentsInChildren(bodies);
        foreach (var body in bodies)
        {
            body.Sleep();
        }
    }

    /// <summary>A copy of <paramref name="template"/> that neither drives nor reads input, held in the garage's plane.</summary>
    public GameObject SpawnMoto(GameObject template)
    {
        var copy = spawnPoint is null
            ? EngineObject.Instantiate(template)
            : EngineObject.Instantiate(template, spawnPoint.Position, spawnPoint.Rotation);
        foreach (var behaviour in copy.GetComponents<Behaviour>())
        {
            behaviour.Enabled = false;
        }

        if (copy.GetComponent<Rigidbody>() is { } root)
        {
            root.Constraints |= RigidbodyConstraints.FreezePositionZ;
        }

        return copy;
    }

    public void BuyBike()
    {
        StaticVariables.currentCoins = StaticVariables.Coins;
        if (!StaticVariables.UnlockItem("Bike", currentBikeIndex, PriceOf(currentBikeIndex)))
        {
            return;
        }

        StaticVariables.SelectedBikeIndex = currentBikeIndex;
        isTrying = false;
        SetBikesUI();
        confetti?.SetActive(true);
        if (smoke is not null)
        {
            smoke.GameObject.SetActive(true);
            if (currentBikeIndex < smokeColors.Length)
            {
                smoke.StartColor = smokeColors[currentBikeIndex];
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

        Cheer(femaleIndices.Contains(StaticVariables.SelectedCharacterIndex));
    }

    public void SelectBike()
    {
        StaticVariables.SelectedBikeIndex = currentBikeIndex;
        isTrying = false;
        if (MenuUI.instance is not { } menu)
        {
            GameGarage.GarageBackButton();
            return;
        }

        if (AdAndAnalyticsManager.instance.IsAlive())
        {
            AdAndAnalyticsManager.instance.ShowInterstitial_BikeToHome();
        }

        menu.UIWorld(0);
    }

    /// <summary>After the rewarded advert: rides the shown bike on the player's current level.</summary>
    public IEnumerator TryBike()
    {
        yield return new WaitForSeconds(0.3f);
        isTrying = true;
        tempBikeIndex = currentBikeIndex;
        if (MenuManager.instance.IsAlive())
        {
            MenuManager.instance!.SelectLevel(StaticVariables.HighestUnlockedLevelIndex);
        }
        else
        {
            GameGarage.TryLevel();
        }
    }

    IEnumerator IGarageSelector.TryItem() => TryBike();

    public void SetBrowseButtonsInteractable(bool interactable) => bikeUI.SetBrowseButtonsInteractable(interactable);

    public void ShowSelected(Behaviour host)
    {
        currentBikeIndex = StaticVariables.SelectedBikeIndex;
        host.StartCoroutine(CreateBike(currentBikeIndex));
    }

    public void DestroyCopy()
    {
        if (bike.IsAlive())
        {
            EngineObject.Destroy(bike);
        }

        bike = null;
    }

    public void RefreshPage() => SetBikesUI();

    /// <summary>The stand-in display of the entry on show: its place in the catalog and its name.</summary>
    private void ShowCatalogEntry()
    {
        var entries = bikesSO?.bikes;
        if (entries is null || currentBikeIndex < 0 || currentBikeIndex >= entries.Count)
        {
            return;
        }

        if (bikeNum is not null)
        {
            bikeNum.Text = (currentBikeIndex + 1) + " / " + entries.Count;
        }

        if (bikeName is not null)
        {
            bikeName.Text = entries[currentBikeIndex].Name;
        }
    }

    private static int PriceOf(int index) => index >= 0 && index < StaticVariables.bikePrices.Length ? StaticVariables.bikePrices[index] : int.MaxValue;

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
