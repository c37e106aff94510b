using System.Collections;
using System.Collections.Immutable;
using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Engine.Rendering;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Game.Menu;

/// <summary>
/// The garage's rider page, the twin of <see cref="BikeSelection"/>: browse, buy at the price, select, or try a
/// rider for one level. Riders 0, 10 and 11 are free.
/// </summary>
public sealed class CharacterSelection : GarageSelection
{
    public static CharacterSelection? instance
    {
        get => GameRun.Current.CharacterSelection as CharacterSelection;
        set => GameRun.Current.CharacterSelection = value;
    }

    /// <summary>On the home page the rider stands beside the bike at this x.</summary>
    public const float HomePageX = -0.17f;

    /// <summary>An unowned rider is being tried for one level.</summary>
    public static bool isTrying
    {
        get => GameRun.Current.CharacterTrying;
        set => GameRun.Current.CharacterTrying = value;
    }

    /// <summary>The rider being tried.</summary>
    public static int tempCharIndex
    {
        get => GameRun.Current.TempCharacterIndex;
        set => GameRun.Current.TempCharacterIndex = value;
    }

    public static readonly ImmutableArray<int> FreeRiders = [0, 10, 11];

    public BikersSO? bikersSO;
    public Label? characterNum;
    public Label? characterName;
    public CharacterUI characterUI = new();

    public int currentCharacterIndex;

    /// <summary>The displayed copy, or null.</summary>
    public GameObject? character;

    protected override string ItemKey => "Character";

    protected override GarageItemUI ItemUI => characterUI;

    protected override IReadOnlyList<GameObject>? Entries => bikersSO?.bikers;

    protected override ImmutableArray<int> Prices => StaticVariables.characterPrices;

    protected override int CurrentIndex
    {
        get => currentCharacterIndex;
        set => currentCharacterIndex = value;
    }

    protected override int SelectedIndex
    {
        get => StaticVariables.SelectedCharacterIndex;
        set => StaticVariables.SelectedCharacterIndex = value;
    }

    protected override bool Trying
    {
        set => isTrying = value;
    }

    protected override int TriedIndex
    {
        set => tempCharIndex = value;
    }

    protected override GameObject? Copy
    {
        get => character;
        set => character = value;
    }

    protected override Label? NumberLabel => characterNum;

    protected override Label? NameLabel => characterName;

    // The rider just bought is the selected one: the cheer has his or her voice.
    protected override int CheeringRider => StaticVariables.SelectedCharacterIndex;

    protected override void Awake()
    {
        instance = this;
    }

    protected override void Start()
    {
        for (var n = 1; n <= ContentPaths.NumberedTemplates; n++)
        {
            _ = Resources.Load<GameObject>(ContentPaths.BikerPath(n));
        }
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>The next rider, wrapping to the first after the last; unlike the bikes, running displays go on.</summary>
    public void NextCharacter() => Step(1);

    public void PreviousCharacter() => Step(-1);

    public void SetCharactersUI()
    {
        ResetPurchaseEffects();
        foreach (var free in FreeRiders)
        {
            StaticVariables.UnlockItem("Character", free, 0);
        }

        DrawOwnership();
    }

    public override void RefreshPage() => SetCharactersUI();

    /// <summary>Shows catalog entry <paramref name="index"/>, its meshes hidden for the first 0.1 s.</summary>
    public IEnumerator CreateCharacter(int index)
    {
        DestroyCopy();
        if (bikersSO is null || index < 0 || index >= bikersSO.bikers.Count)
        {
            yield break;
        }

        var copy = SpawnCharacter(bikersSO.bikers[index]);
        character = copy;
        SetMeshesVisible(copy, false);
        if (spawnPoint is not null)
        {
            copy.Transform.Position = spawnPoint.Position;
            copy.Transform.Rotation = spawnPoint.Rotation;
        }

        if (MenuUI.instance is { homePanel.ActiveSelf: true })
        {
            var position = copy.Transform.Position;
            copy.Transform.Position = new Vector3(HomePageX, position.Y, position.Z);
            var turn = copy.Transform.Rotation;
            copy.Transform.Rotation = Quaternion.Normalize(new Quaternion(turn.X, -190f, turn.Z, turn.W));
        }

        if (SceneControllers.Game is not null)
        {
            RemoveBodies(copy);
        }

        yield return new WaitForSeconds(0.1f);
        if (copy.IsAlive())
        {
            SetMeshesVisible(copy, true);
        }
    }

    protected override IEnumerator CreateCopy(int index) => CreateCharacter(index);

    public GameObject SpawnCharacter(GameObject template) => SpawnCopy(template);

    public void BuyCharacter() => BuyItem();

    public void SelectCharacter() => SelectItem(ads => ads.ShowInterstitial_CharacterToHome(), GameGarage.CharacterBackButton);

    public IEnumerator TryCharacter() => TryItem();

    /// <summary>The rider's looks (his "mesh") dress him when they start, so holding them off keeps a fresh copy unseen.</summary>
    private static void SetMeshesVisible(GameObject copy, bool visible)
    {
        if (copy.GetComponent<Bike.MotoXCharacter>()?.mesh is { } looks)
        {
            looks.Enabled = visible;
        }

        var renderers = new List<MeshRenderer>();
        copy.GetComponentsInChildren(renderers, includeInactive: true);
        foreach (var renderer in renderers)
        {
            renderer.Enabled = visible;
        }
    }

    /// <summary>In the game's garage the rider is only looked at: its bodies and their colliders go.</summary>
    private static void RemoveBodies(GameObject copy)
    {
        var bodies = new List<Rigidbody>();
        copy.GetComponentsInChildren(bodies, includeInactive: true);
        foreach (var body in bodies)
        {
            if (body.GameObject.GetComponent<Collider>() is { } collider)
            {
                EngineObject.DestroyImmediate(collider);
            }

            EngineObject.DestroyImmediate(body);
        }
    }
}
