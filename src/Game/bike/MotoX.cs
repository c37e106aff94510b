using ThrottleRidge.Engine;

namespace ThrottleRidge.Game.Bike;

/// <summary>
/// Ties one bike together: the rider, the engine-sound object and the rider's stand-in transform; marks the bike
/// dead; and drives the main camera (the object tagged "MainCamera") with follow sequences that step once per physics step.
/// </summary>
public sealed partial class MotoX : Behaviour
{
    /// <summary>The tag of the camera the bike drives.</summary>
    public const string MainCameraTag = "MainCamera";

    /// <summary>The follow mode last started (dynamic or far); the in-game camera button flips it.</summary>
    public static CamMode camMode
    {
        get => GameRun.Current.CamMode;
        set => GameRun.Current.CamMode = value;
    }

    public MotoXCharacter? character;

    /// <summary>The engine-sound object; shown by throttle and hidden by the level and the pause screen.</summary>
    public GameObject? engineSound;

    /// <summary>Stands for the rider in the template; the follow sequences end when it is gone.</summary>
    public Transform? riderTransform;

    /// <summary>Closest camera distance in the dynamic view, in units.</summary>
    public float camMinDistance = 4f;

    public Transform? tr;

    public bool died;

    /// <summary>Raised when a bike dies, with that bike.</summary>
    public static event Action<MotoX>? MotoDied
    {
        add => GameRun.Current.MotoDied += value;
        remove => GameRun.Current.MotoDied -= value;
    }

    public float camMaxDistance => camMinDistance + 7f;

    public bool IsDead => died;

    /// <summary>Stops this bike's camera sequences and starts the dynamic follow.</summary>
    public void DynamicCam()
    {
        StopAllCoroutines();
        StartCoroutine(CameraFollowDyanmic(Transform, riderTransform));
    }

    /// <summary>Stops this bike's camera sequences and starts the far follow.</summary>
    public void FarCam()
    {
        StopAllCoroutines();
        StartCoroutine(CameraFollowFar(Transform, riderTransform));
    }

    public void OnDie()
    {
        died = true;
        GameRun.Current.RaiseMotoDied(this);
    }

    protected override void Awake()
    {
        tr = Transform;
        character = SceneQuery.FindFirstObjectByType<MotoXCharacter>();
    }

    protected override void Start() => DynamicCam();

    internal static Transform? MainCamera() => GameObject.FindWithTag(MainCameraTag)?.Transform;
}
