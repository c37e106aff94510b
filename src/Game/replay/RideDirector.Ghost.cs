using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Rendering;

namespace ThrottleRidge.Game.Replay;

// The ghost: a live ride keeps its drawn parts' poses every few steps for the ghost it leaves if it becomes the best
// run, and rides beside the best run's ghost when the setting is on.
public sealed partial class RideDirector
{
    private MeshRenderer[] drawnParts = [];
    private (Vector3 Position, Quaternion Rotation)[] pose = [];
    private MotoX? spawnedBike;

    /// <summary>The bike's and rider's meshes, in the order of the trail's parts.</summary>
    public IReadOnlyList<MeshRenderer> DrawnParts => drawnParts;

    /// <summary>The poses of this live ride so far; null while watching.</summary>
    public GhostTrail? Trail { get; private set; }

    /// <summary>The best run's ghost riding beside the player; null when there is none, or the setting is off.</summary>
    public BestRunGhost? Ghost { get; private set; }

    /// <summary>At the spawn step: the bike's and rider's meshes are the parts the trail follows.</summary>
    private void FindDrawnParts()
    {
        var found = new List<MeshRenderer>();
        var seen = new HashSet<MeshRenderer>();
        void Add(Component? root)
        {
            if (!root.IsAlive())
            {
                return;
            }

            foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>())
            {
                if (renderer.Mesh is not null && renderer.GameObject.ActiveInHierarchy && seen.Add(renderer))
                {
                    found.Add(renderer);
                }
            }
        }

        Add(spawnedBike);
        Add(SceneQuery.FindFirstObjectByType<MotoXCharacter>());
        drawnParts = [.. found];
        pose = new (Vector3, Quaternion)[drawnParts.Length];
        if (Recording is { } ride)
        {
            Trail = new GhostTrail(drawnParts.Length, Session.TrailBuffer);
            ShowGhost(ride);
        }
    }

    private void KeepPose(int recordedSteps)
    {
        if (Trail is not { } trail || recordedSteps % GhostTrail.Interval != 0 || recordedSteps > TrackFormat.MaxSteps)
        {
            return;
        }

        for (var i = 0; i < drawnParts.Length; i++)
        {
            var part = drawnParts[i];
            pose[i] = part.IsAlive() ? (part.Transform.Position, part.Transform.Rotation) : default;
        }

        trail.Add(pose);
    }

    private void ShowGhost(RideRecording ride)
    {
        if (!StaticVariables.GhostOn || Best is not { } best || best.Bike != ride.Bike || best.Rider != ride.Rider
            || Session.BestRuns.Ghost(ride.Level, ride.Mode) is not { } ghost || ghost.PartCount != drawnParts.Length)
        {
            return;
        }

        Ghost = GameObject.AddComponent<BestRunGhost>();
        Ghost.Set(this, ghost, drawnParts, ride.Start);
    }
}
