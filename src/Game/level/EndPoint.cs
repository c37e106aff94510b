using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;

namespace ThrottleRidge.Game.Level;

/// <summary>The finish line: the bike's trigger body entering it wins the attempt, once.</summary>
public sealed class EndPoint : Behaviour, IFinishLine
{
    public static EndPoint? instance
    {
        get => GameRun.Current.EndPoint as EndPoint;
        set => GameRun.Current.EndPoint = value;
    }

    /// <summary>Where the follow camera goes once the finish is reached.</summary>
    public Transform? finishCamPosition;

    /// <summary>Where the rider dances; the bike is put 2 units to the −x side of it.</summary>
    public Transform? finishPlayerPosition;

    /// <summary>The result screen's camera, hidden until the win sequence shows it.</summary>
    public GameObject? finishCam;

    public bool finished;

    public Vector3 Position => Transform.Position;

    GameObject? IFinishLine.finishCam => finishCam;

    bool IFinishLine.finished => finished;

    public Vector3? CameraPosition => finishCamPosition.IsAlive() ? finishCamPosition.Position : null;

    protected override void Awake()
    {
        instance = this;
        finishCam?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    protected override void OnTriggerEnter(Collider other) => Cross(other.GameObject.Layer);

    /// <summary>The finish rule for a collider on <paramref name="layer"/>: only the bike's trigger body, only once.</summary>
    public void Cross(int layer)
    {
        if (layer != LevelLayers.BikeTrigger || finished)
        {
            return;
        }

        CheckPointData.lastCheckPointData = null;
        finished = true;
        if (GameManager.instance.IsAlive())
        {
            GameManager.instance.Win();
        }
        else
        {
            Log.Warning("EndPoint: no level manager, the win is not booked");
        }
    }
}
