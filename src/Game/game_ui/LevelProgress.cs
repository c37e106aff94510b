using System.Collections;
using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Game.GameUi;

/// <summary>
/// The riding panel's progress bar: the straight-line distance of the bike from the start as a fraction of the
/// start-to-finish distance, with a marker per checkpoint at its own fraction (a flag once crossed).
/// </summary>
public sealed class LevelProgress : Behaviour
{
    public static LevelProgress? instance
    {
        get => GameRun.Current.LevelProgress;
        set => GameRun.Current.LevelProgress = value;
    }

    /// <summary>The update period, 0.05 s of game time.</summary>
    public readonly WaitForSeconds wait = new(0.05f);

    public Image? progressFill;
    public GameObject? checkPointMarker;

    /// <summary>Parent of the markers; its width is the bar's width.</summary>
    public RectTransform? markerParent;

    public Vector3 startPos;
    public Vector3 endPos;
    public GameObject? playerBike;
    public float trackLength;
    public float distanceTravelled;
    public List<GameObject> markers = [];

    /// <summary>Filled by the level's checkpoints before their first frame.</summary>
    public List<ICheckpointPlace> checkpoints = [];

    /// <summary>Offset of a marker's centre from the fraction's point, in canvas units (the marker's own half width).</summary>
    public const float MarkerOffset = 30f;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        if (GameLinks.StartPoint is not { } start || GameLinks.EndPoint is not { } end)
        {
            GameLinks.Missing("StartPoint or EndPoint", nameof(LevelProgress));
            return;
        }

        startPos = start.Position;
        endPos = end.Position;
        trackLength = Vector3.Distance(startPos, endPos);
        StartCoroutine(SetUpMarkers());
    }

    protected override void OnDestroy()
    {
        checkpoints.Clear();
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>The local x of a marker at <paramref name="fraction"/> of a bar <paramref name="width"/> wide, centred on the bar.</summary>
    public static float MarkerX(float width, float fraction) => (width * fraction) - (width * 0.5f) + MarkerOffset;

    /// <summary>Fraction of the track covered, as the fill shows it (the image limits it to 0..1).</summary>
    public static float Fraction(float distance, float length) => length > 0f ? distance / length : 0f;

    /// <summary>The update sequence, run on the game screen; each return to the riding panel starts one more.</summary>
    public IEnumerator Progress()
    {
        yield return new WaitForSeconds(0.5f);
        playerBike = GameLinks.GameManager?.BikeObject;
        while (true)
        {
            var start = GameLinks.StartPoint;
            if (start is { started: true } && playerBike.IsAlive() && progressFill.IsAlive())
            {
                distanceTravelled = Vector3.Distance(startPos, playerBike.Transform.Position);
                progressFill.FillAmount = Fraction(distanceTravelled, trackLength);
            }

            yield return wait;
        }
    }

    private IEnumerator SetUpMarkers()
    {
        // Every checkpoint of the level registers itself before its first frame.
        yield return new WaitForSeconds(0.5f);
        if (GameLinks.StartPoint is not { } start || GameLinks.EndPoint is not { } end || !markerParent.IsAlive() || !checkPointMarker.IsAlive())
        {
            yield break;
        }

        var from = start.Position;
        var length = Vector3.Distance(from, end.Position);
        var fractions = checkpoints.Select(c => Fraction(Vector3.Distance(from, c.Position), length)).Order().ToList();
        var width = markerParent.Rect.Width;
        foreach (var fraction in fractions)
        {
            var marker = Instantiate(checkPointMarker, markerParent.Transform);
            marker.SetActive(true);
            markers.Add(marker);
            marker.Transform.LocalPosition = new Vector3(MarkerX(width, fraction), 0f, 0f);
        }

        var record = GameLinks.Checkpoints;
        var flag = GameUI.instance.IsAlive() ? GameUI.instance.checkpointFlag : null;
        if (!record.HasRecord || !flag.IsAlive())
        {
            yield break;
        }

        for (var i = 0; i < record.CheckpointsCrossed && i < markers.Count; i++)
        {
            var placed = Instantiate(flag, markerParent.Transform);
            placed.SetActive(true);
            placed.Transform.LocalPosition = markers[i].Transform.LocalPosition;
            Destroy(markers[i]);
            markers[i] = placed;
        }
    }
}
