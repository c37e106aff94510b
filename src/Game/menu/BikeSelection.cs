using System.Collections;
using System.Collections.Immutable;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Game.Menu;

/// <summary>
/// The garage's bike page: steps through the bike catalog showing one live copy, buys the shown bike at its
/// price, selects an owned one, or tries an unowned one for a level after a rewarded advert.
/// </summary>
public sealed class BikeSelection : GarageSelection
{
    public static BikeSelection? instance
    {
        get => GameRun.Current.BikeSelection as BikeSelection;
        set => GameRun.Current.BikeSelection = value;
    }

    /// <summary>An unowned bike is being tried for one level.</summary>
    public static bool isTrying
    {
        get => GameRun.Current.BikeTrying;
        set => GameRun.Current.BikeTrying = value;
    }

    /// <summary>The bike being tried.</summary>
    public static int tempBikeIndex
    {
        get => GameRun.Current.TempBikeIndex;
        set => GameRun.Current.TempBikeIndex = value;
    }

    public BikesSO? bikesSO;
    public Label? bikeNum;
    public Label? bikeName;
    public Image? power;
    public Image? acceleration;
    public Image? grip;
    public BikeUI bikeUI = new();

    public int currentBikeIndex;

    /// <summary>The motor speed that fills the top-speed bar.</summary>
    public const float TopSpeedScale = 4000f;

    /// <summary>The displayed copy, or null.</summary>
    public GameObject? bike;

    protected override string ItemKey => "Bike";

    protected override GarageItemUI ItemUI => bikeUI;

    protected override IReadOnlyList<GameObject>? Entries => bikesSO?.bikes;

    protected override ImmutableArray<int> Prices => StaticVariables.bikePrices;

    protected override int CurrentIndex
    {
        get => currentBikeIndex;
        set => currentBikeIndex = value;
    }

    protected override int SelectedIndex
    {
        get => StaticVariables.SelectedBikeIndex;
        set => StaticVariables.SelectedBikeIndex = value;
    }

    protected override bool Trying
    {
        set => isTrying = value;
    }

    protected override int TriedIndex
    {
        set => tempBikeIndex = value;
    }

    protected override GameObject? Copy
    {
        get => bike;
        set => bike = value;
    }

    protected override Label? NumberLabel => bikeNum;

    protected override Label? NameLabel => bikeName;

    protected override int CheeringRider => StaticVariables.SelectedCharacterIndex;

    protected override void Awake()
    {
        instance = this;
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

    /// <summary>The next bike (wrapping to the first after the last); a display still running is stopped first.</summary>
    public void NextBike()
    {
        StopAllCoroutines();
        Step(1);
    }

    public void PreviousBike()
    {
        StopAllCoroutines();
        Step(-1);
    }

    public void SetBikesUI()
    {
        ResetPurchaseEffects();
        StaticVariables.UnlockItem("Bike", 0, 0);
        if (bike.IsAlive() && bike!.GetComponent<MotoXController>() is { } stats)
        {
            if (power is not null)
            {
                power.FillAmount = stats.power / 200f;
            }

            if (acceleration is not null)
            {
                acceleration.FillAmount = (stats.power / 200f) - 0.15f;
            }

            // The third bar shows the top speed (motor target in degrees per second) against the garage's best.
            if (grip is not null)
            {
                grip.FillAmount = stats.speed / TopSpeedScale;
            }
        }

        DrawOwnership();
    }

    public override void RefreshPage() => SetBikesUI();

    /// <summary>Shows catalog entry <paramref name="index"/>: a hidden copy at the spawn point, shown after 0.1 s (it drops onto the floor), put to sleep 2 s later.</summary>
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

    protected override IEnumerator CreateCopy(int index) => CreateBike(index);

    /// <summary>A copy of <paramref name="template"/> that neither drives nor reads input, held where it stands: no sliding along z, no rolling wheels.</summary>
    public GameObject SpawnMoto(GameObject template)
    {
        var copy = SpawnCopy(template);
        if (copy.GetComponent<Rigidbody>() is { } root)
        {
            root.Constraints |= RigidbodyConstraints.FreezePositionZ;
        }

        var wheels = new List<MotoXWheel>();
        copy.GetComponentsInChildren(wheels, includeInactive: true);
        foreach (var wheel in wheels)
        {
            if (wheel.GetComponent<Rigidbody>() is { } body)
            {
                body.Constraints |= RigidbodyConstraints.FreezeRotationX;
            }
        }

        return copy;
    }

    public void BuyBike() => BuyItem();

    /// <summary>Selects the bike on show: the menu goes on to the world page, the game's garage back to its screen.</summary>
    public void SelectBike() => SelectItem(ads => ads.ShowInterstitial_BikeToHome(), GameGarage.GarageBackButton);

    /// <summary>After the rewarded advert: rides the shown bike on the player's current level.</summary>
    public IEnumerator TryBike() => TryItem();
}
