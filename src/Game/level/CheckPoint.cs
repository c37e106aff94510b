using System.Collections;
using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Animation;
using ThrottleRidge.Engine.Physics;

namespace ThrottleRidge.Game.Level;

/// <summary>
/// A checkpoint in the level: the rider's first touch records the place and the level timer for a revive, turns
/// its progress-bar marker into a flag and cheers — the last two only once the checkpoint has been enabled for a
/// tick, so a bike respawned inside it is recorded again but not counted.
/// </summary>
public sealed class CheckPoint : Behaviour, ICheckpointPlace
{
    /// <summary>Checkpoints crossed in this attempt, across revives; indexes the progress-bar markers.</summary>
    public static int checkpointsCrossed
    {
        get => GameRun.Current.CheckpointsCrossed;
        set => GameRun.Current.CheckpointsCrossed = value;
    }

    public bool touched;
    public float timeSinceEnabled;
    public bool shouldPlaySound;
    public GameObject? flag;

    private static readonly WaitForSeconds ArmingTick = new(0.1f);
    private static readonly WaitForSecondsRealtime CheerDelay = new(0.3f);

    public Vector3 Position => Transform.Position;

    protected override void OnEnable() => StartCoroutine(ArmSound());

    protected override void Start()
    {
        if (LevelProgress.instance.IsAlive())
        {
            LevelProgress.instance.checkpoints.Add(this);
        }
        else
        {
            Log.Info($"{Name}: no progress bar, the checkpoint has no marker");
        }
    }

    protected override void OnTriggerEnter(Collider other) => Touch(other.GameObject.Layer);

    /// <summary>The touch rule for a collider on <paramref name="layer"/>.</summary>
    public void Touch(int layer)
    {
        if (touched || layer != LevelLayers.Rider)
        {
            return;
        }

        PlaceFlag();
        PlayRaise();
        var timer = GameManager.instance.IsAlive() ? GameManager.instance.timer : 0f;
        CheckPointData.lastCheckPointData = new CheckPointData(SceneManager.ActiveScene.Name, timer, Transform.Position);
        touched = true;
        if (shouldPlaySound)
        {
            checkpointsCrossed++;
            if (GameManager.instance.IsAlive())
            {
                GameManager.instance.ride?.CheckpointCrossed(checkpointsCrossed - 1);
            }

            LevelLinks.Play(LevelLinks.CheckpointClip);
            StartCoroutine(Cheer());
        }
    }

    private IEnumerator ArmSound()
    {
        while (true)
        {
            timeSinceEnabled += 1f;
            if (timeSinceEnabled > 1f)
            {
                shouldPlaySound = true;
                yield break;
            }

            yield return ArmingTick;
        }
    }

    private static IEnumerator Cheer()
    {
        yield return CheerDelay;
        LevelLinks.Play(LevelLinks.WoohooClip);
    }

    private void PlaceFlag()
    {
        var bar = LevelProgress.instance;
        var template = GameUI.instance.IsAlive() ? GameUI.instance.checkpointFlag : null;
        if (!bar.IsAlive() || bar.markers.Count == 0 || checkpointsCrossed < 0 || checkpointsCrossed >= bar.markers.Count || !template.IsAlive())
        {
            return;
        }

        var marker = bar.markers[checkpointsCrossed];
        flag = Instantiate(template, bar.markerParent.IsAlive() ? bar.markerParent.Transform : null);
        flag.SetActive(true);
        flag.Transform.LocalPosition = marker.IsAlive() ? marker.Transform.LocalPosition : Vector3.Zero;
        Destroy(marker);
        bar.markers[checkpointsCrossed] = flag;
    }

    private void PlayRaise()
    {
        var animator = GetComponentInChildren<Animator>();
        if (animator.IsAlive() && animator.States.Count > 0)
        {
            animator.Play(animator.States[0].Name, 0f);
        }
    }
}
