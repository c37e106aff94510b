using System.Collections;
using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Audio;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Engine.Rendering;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Game;

/// <summary>
/// The garage's rider page, the twin of <see cref="BikeSelection"/>: browse, buy at the price, select, or try a
/// rider for one level. Riders 0, 10 and 11 are free.
/// </summary>
public sealed class CharacterSelection : Behaviour, IGarageSelector, IGarageDisplay
{
    /// <summary>On the home page the rider stands beside the bike at this x.</summary>
    public const float HomePageX = -0.17f;

    public static CharacterSelection? instance;

    /// <summary>An unowned rider is being tried for one level.</summary>
    public static bool isTrying;

    /// <summary>The rider being tried.</summary>
    public static int tempCharIndex;

    public static readonly int[] FreeRiders = [0, 10, 11];

    public BikersSO? bikersSO;
    public Transform? spawnPoint;
    public Label? characterNum;
    public Label? characterName;
    public CharacterUI characterUI = new();
    public GameObject? confetti;
    public ParticleSystem? smoke;
    public Color[] smokeColors = [];
    public AudioSource? wooHoo;
    public AudioClip? woohooMale;
    public AudioClip? woohooFemale;
    public int[] femaleIndices = [4, 6, 9, 11];

    public int currentCharacterIndex;

    /// <summary>The displayed copy, or null.</summary>
    public GameObject? character;

    private int Count => bikersSO?.bikers.Count ?? 0;

    protected override void Awake()
    {
        instance = this;
        SceneControllers.CharacterSelection = this;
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

    public void NextCharacter()
    {
        currentCharacterIndex = Count == 0 ? 0 : (currentCharacterIndex + 1) % Count;
        StartCoroutine(CreateCharacter(currentCharacterIndex));
        SetCharactersUI();
    }

    public void PreviousCharacter()
    {
        currentCharacterIndex = currentCharacterIndex <= 0 ? Math.Max(Count - 1, 0) : currentCharacterIndex - 1;
        StartCoroutine(CreateCharacter(currentCharacterIndex));
        SetCharactersUI();
    }

    public void SetCharactersUI()
    {
        confetti?.SetActive(false);
        smoke?.GameObject.SetActive(false);
        foreach (var free in FreeRiders)
        {
            StaticVariables.UnlockItem("Character", free, 0);
        }

        characterUI.ShowOwnership(StaticVariables.IsUnlockedItem("Character", currentCharacterIndex), PriceOf(currentCharacterIndex));
        ShowCatalogEntry();
        SetSelectButtonUI(currentCharacterIndex == StaticVariables.SelectedCharacterIndex);
    }

    public void SetSelectButtonUI(bool isSelected) => characterUI.SetSelectButtonUI(isSelected);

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

    public GameObject SpawnCharacter(GameObject template)
    {
        var copy = spawnPoint is null
            ? EngineObject.Instantiate(template)
            : EngineObject.Instantiate(template, spawnPoint.Position, spawnPoint.Rotation);
        foreach (var behaviour in copy.GetComponents<Behaviour>())
        {
            behaviour.Enabled = false;
        }

        return copy;
    }

    public void BuyCharacter()
    {
        StaticVariables.currentCoins = StaticVariables.Coins;
        if (!StaticVariables.UnlockItem("Character", currentCharacterIndex, PriceOf(currentCharacterIndex)))
        {
            return;
        }

        StaticVariables.SelectedCharacterIndex = currentCharacterIndex;
        isTrying = false;
        SetCharactersUI();
        confetti?.SetActive(true);
        if (smoke is not null)
        {
            smoke.GameObject.SetActive(true);
            if (currentCharacterIndex < smokeColors.Length)
            {
                smoke.StartColor = smokeColors[currentCharacterIndex];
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

        if (wooHoo is not null)
        {
            wooHoo.Clip = femaleIndices.Contains(StaticVariables.SelectedCharacterIndex) ? woohooFemale : woohooMale;
            if (wooHoo.Clip is not null)
            {
                wooHoo.Play();
            }
        }
    }

    public void SelectCharacter()
    {
        StaticVariables.SelectedCharacterIndex = currentCharacterIndex;
        isTrying = false;
        if (MenuUI.instance is not { } menu)
        {
            GameGarage.CharacterBackButton();
            return;
        }

        if (AdAndAnalyticsManager.instance.IsAlive())
        {
            AdAndAnalyticsManager.instance.ShowInterstitial_CharacterToHome();
        }

        menu.UIWorld(0);
    }

    public IEnumerator TryCharacter()
    {
        yield return new WaitForSeconds(0.3f);
        isTrying = true;
        tempCharIndex = currentCharacterIndex;
        if (MenuManager.instance.IsAlive())
        {
            MenuManager.instance!.SelectLevel(StaticVariables.HighestUnlockedLevelIndex);
        }
        else
        {
            GameGarage.TryLevel();
        }
    }

    IEnumerator IGarageSelector.TryItem() => TryCharacter();

    public void SetBrowseButtonsInteractable(bool interactable) => characterUI.SetBrowseButtonsInteractable(interactable);

    public void ShowSelected(Behaviour host)
    {
        currentCharacterIndex = StaticVariables.SelectedCharacterIndex;
        host.StartCoroutine(CreateCharacter(currentCharacterIndex));
    }

    public void DestroyCopy()
    {
        if (character.IsAlive())
        {
            EngineObject.Destroy(character);
        }

        character = null;
    }

    public void RefreshPage() => SetCharactersUI();

    /// <summary>The stand-in display of the entry on show: its place in the catalog and its name.</summary>
    private void ShowCatalogEntry()
    {
        var entries = bikersSO?.bikers;
        if (entries is null || currentCharacterIndex < 0 || currentCharacterIndex >= entries.Count)
        {
            return;
        }

        if (characterNum is not null)
        {
            characterNum.Text = (currentCharacterIndex + 1) + " / " + entries.Count;
        }

        if (characterName is not null)
        {
            characterName.Text = entries[currentCharacterIndex].Name;
        }
    }

    private static int PriceOf(int index) => index >= 0 && index < StaticVariables.characterPrices.Length ? StaticVariables.characterPrices[index] : int.MaxValue;

    private static void SetMeshesVisible(GameObject copy, bool visible)
    {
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
