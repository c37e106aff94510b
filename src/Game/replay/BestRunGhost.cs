using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Rendering;

namespace ThrottleRidge.Game.Replay;

/// <summary>
/// The best run riding beside the player: pale see-through copies of the player's bike and rider meshes, with no
/// bodies or colliders, so it never touches the player's ride. Each frame it takes the pose of the best run at the
/// live ride's step, blended between the trail's samples; after a checkpoint respawn it rides from the point of the
/// best run nearest the checkpoint. Drawn unlit, without shadows, after everything opaque.
/// </summary>
public sealed class BestRunGhost : Behaviour
{
    /// <summary>Pale blue, a little under half opaque: visible, never in the way.</summary>
    public static readonly Color Tint = new(0.62f, 0.82f, 1f, 0.42f);

    /// <summary>Washes the meshes' own colours out towards the tint.</summary>
    public static readonly Color Wash = new(0.3f, 0.42f, 0.55f, 1f);

    private readonly List<Transform> parts = [];
    private GhostTrail? trail;
    private RideDirector? director;
    private float stepOffset;

    /// <summary>The ghost's copies of the player's meshes.</summary>
    public IReadOnlyList<Transform> Parts => parts;

    /// <summary>Builds the ghost from the player's drawn parts, in the order the trail recorded them.</summary>
    public void Set(RideDirector ride, GhostTrail ghost, IReadOnlyList<MeshRenderer> playerParts, RideStart? start)
    {
        director = ride;
        trail = ghost;
        var material = new Material(Tint, "Ghost") { Unlit = true, EmissionColor = Wash };
        foreach (var source in playerParts)
        {
            var copy = new GameObject("Ghost " + source.GameObject.Name);
            copy.Transform.LocalScale = source.Transform.LossyScale;
            var renderer = copy.AddComponent<MeshRenderer>();
            renderer.Mesh = source.Mesh;
            renderer.SharedMaterial = material;
            renderer.CastShadows = false;
            renderer.ReceiveShadows = false;
            parts.Add(copy.Transform);
        }

        stepOffset = start is { } checkpoint ? ghost.NearestStep(checkpoint.Position) : 0f;
        Pose(stepOffset);
    }

    protected override void LateUpdate()
    {
        if (director.IsAlive())
        {
            Pose(stepOffset + director.StepIndex + Time.FixedStepAlpha);
        }
    }

    protected override void OnDestroy()
    {
        foreach (var part in parts)
        {
            if (part.IsAlive())
            {
                Destroy(part.GameObject);
            }
        }
    }

    private void Pose(float step)
    {
        if (trail is null)
        {
            return;
        }

        // Past its finish the ghost has nothing more to show.
        var shown = step <= trail.FinishStep;
        for (var i = 0; i < parts.Count && i < trail.PartCount; i++)
        {
            var part = parts[i];
            if (part.GameObject.ActiveSelf != shown)
            {
                part.GameObject.SetActive(shown);
            }

            if (shown)
            {
                var (position, rotation) = trail.PoseAt(i, step);
                part.Position = position;
                part.Rotation = rotation;
            }
        }
    }
}
