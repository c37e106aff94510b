using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Content;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Engine.Rendering;

namespace ThrottleRidge.Tools.LevelTool.Validation;

/// <summary>
/// Checks one level file: it loads; it has one start point with a spawn point, one finish line with its camera and
/// player markers and result camera, and one <see cref="LevelSetUp"/> with a background and three different
/// variants; the first level has tutorial points for prompts 1 to 4; the start, the checkpoints and the finish come
/// in that order along +z; the volumes are triggers; the solid pieces are on layers the rider may touch; and the
/// bike, spawned at the start or at any checkpoint in any variant, is clear of every solid and stands on ground.
/// Run it inside an engine context whose content root holds the files the level refers to.
/// </summary>
internal static class LevelValidator
{
    /// <summary>Checkpoints closer together than this, metres along z, are a fault: the second would be useless.</summary>
    public const float CheckpointSpacing = 5f;

    /// <summary>How far below a wheel the ground may be at a spawn, metres.</summary>
    public const float GroundReach = 0.3f;

    private static readonly string[] VariantNames = ["easy", "medium", "hard"];

    /// <summary>The faults of the level file, one line each, starting with the file name; empty when it is sound.</summary>
    public static List<string> Validate(string filePath)
    {
        var file = Path.GetFileName(filePath);
        var faults = new List<string>();
        ComponentTypes.RegisterAssembly(typeof(LevelSetUp).Assembly);
        GameObject root;
        try
        {
            root = (GameObject)ContentLoader.LoadFile(filePath, Scene.CreateDormant("Validate " + file));
        }
        catch (Exception e) when (e is ContentException or InvalidCastException or IOException)
        {
            faults.Add($"{file}: does not load: {e.Message}");
            return faults;
        }

        void Fault(string message) => faults.Add($"{file}: {message}");

        var start = One<StartPoint>(root, "start point (StartPoint)", Fault);
        var end = One<EndPoint>(root, "finish line (EndPoint)", Fault);
        var setUp = One<LevelSetUp>(root, "LevelSetUp", Fault);
        var checkpoints = root.GetComponentsInChildren<CheckPoint>(true).OrderBy(c => c.Transform.Position.Z).ToList();
        if (start is not null && start.spawnPoint is null)
        {
            Fault("the start point has no spawn point");
        }

        if (end is not null)
        {
            Required(end.finishCamPosition, "the finish line has no finish camera position (finishCamPosition)", Fault);
            Required(end.finishPlayerPosition, "the finish line has no finish player position (finishPlayerPosition)", Fault);
            if (end.finishCam is null || end.finishCam.GetComponent<Camera>() is null)
            {
                Fault("the finish line has no result camera (finishCam with a Camera)");
            }
        }

        var variants = setUp is null ? [] : CheckSetUp(setUp, Fault);
        CheckTriggers(root, Fault);
        CheckLayers(root, Fault);
        if (Path.GetFileNameWithoutExtension(file) == "Level 1")
        {
            CheckTutorial(root, Fault);
        }

        if (start is not null && end is not null)
        {
            CheckOrder(start, checkpoints, end, root, Fault);
            CheckSpawns(root, start, checkpoints, variants, Fault);
        }

        var spawns = new List<(string Name, Vector3 Position)>();
        if (start is not null)
        {
            spawns.Add(("the spawn point", start.SpawnPosition));
        }

        spawns.AddRange(checkpoints.Select(c => ($"checkpoint '{c.Name}'", c.Transform.Position)));
        PropChecks.Check(root, spawns, Fault);

        EngineObject.DestroyImmediate(root);
        return faults;
    }

    private static T? One<T>(GameObject root, string what, Action<string> fault)
        where T : Component
    {
        var found = root.GetComponentsInChildren<T>(true);
        if (found.Length != 1)
        {
            fault(found.Length == 0 ? $"no {what}" : $"{found.Length} of {what}, there must be one");
        }

        return found.Length == 1 ? found[0] : null;
    }

    private static void Required(object? value, string message, Action<string> fault)
    {
        if (value is null)
        {
            fault(message);
        }
    }

    /// <summary>The background and the three variants: all set, all different, each under the set-up; returns the variants found.</summary>
    private static List<GameObject> CheckSetUp(LevelSetUp setUp, Action<string> fault)
    {
        if (setUp.bg is null)
        {
            fault("the LevelSetUp has no background piece (bg)");
        }

        GameObject?[] variants = [setUp.easy, setUp.medium, setUp.hard];
        var found = new List<GameObject>();
        for (var i = 0; i < variants.Length; i++)
        {
            if (variants[i] is not { } variant)
            {
                fault($"the LevelSetUp has no {VariantNames[i]} variant");
            }
            else if (!variant.Transform.IsChildOf(setUp.Transform))
            {
                fault($"the {VariantNames[i]} variant '{variant.Name}' is not under the LevelSetUp");
            }
            else
            {
                found.Add(variant);
            }
        }

        if (found.Count == 3)
        {
            var layouts = found.Select(Layout).ToArray();
            for (var a = 0; a < 3; a++)
            {
                for (var b = a + 1; b < 3; b++)
                {
                    if (found[a] == found[b] || layouts[a] == layouts[b])
                    {
                        fault($"the {VariantNames[a]} and {VariantNames[b]} variants have the same obstacles");
                    }
                }
            }
        }

        return found.Count == 3 ? found : [];
    }

    /// <summary>A text of a variant's solid colliders and their places, to tell variants apart.</summary>
    private static string Layout(GameObject variant) => string.Join(';', variant.GetComponentsInChildren<Collider>(true)
        .Where(c => !c.IsTrigger)
        .Select(c => $"{c.GetType().Name}{c.Transform.Position}{c.Bounds.Size}"));

    private static void CheckTriggers(GameObject root, Action<string> fault)
    {
        foreach (var behaviour in root.GetComponentsInChildren<Behaviour>(true))
        {
            if (behaviour is StartPoint or EndPoint or CheckPoint or TutorialPoint or MotoXKillTrigger or CameraArea or CameraSwitch or CameraSwitchArea
                && !behaviour.GameObject.GetComponents<Collider>().Any(c => c.IsTrigger))
            {
                fault($"'{behaviour.Name}' has a {behaviour.GetType().Name} but no trigger volume");
            }
        }
    }

    private static void CheckLayers(GameObject root, Action<string> fault)
    {
        foreach (var collider in root.GetComponentsInChildren<Collider>(true))
        {
            var layer = collider.GameObject.Layer;
            if (!collider.IsTrigger && layer != 0 && layer != 20 && collider.GetComponent<MotoXKillTrigger>() is null)
            {
                fault($"'{collider.Name}' is solid on layer {layer}: the rider dies on touching it (solid pieces belong on layer 0 or 20)");
            }
        }
    }

    private static void CheckTutorial(GameObject root, Action<string> fault)
    {
        var states = root.GetComponentsInChildren<TutorialPoint>(true).Select(p => p.Tutorialstate).ToHashSet();
        foreach (var state in (ReadOnlySpan<int>)[1, 2, 3, 4])
        {
            if (!states.Contains(state))
            {
                fault($"the tutorial level has no tutorial point for prompt {state}");
            }
        }
    }

    private static void CheckOrder(StartPoint start, List<CheckPoint> checkpoints, EndPoint end, GameObject root, Action<string> fault)
    {
        var spawnZ = start.SpawnPosition.Z;
        var finishZ = end.Transform.Position.Z;
        if (finishZ <= spawnZ)
        {
            fault($"the finish line (z {finishZ:0.0}) is not ahead of the spawn point (z {spawnZ:0.0}) along +z");
        }

        var previous = spawnZ;
        foreach (var checkpoint in checkpoints)
        {
            var z = checkpoint.Transform.Position.Z;
            if (z <= spawnZ || z >= finishZ)
            {
                fault($"checkpoint '{checkpoint.Name}' (z {z:0.0}) is not between the spawn point (z {spawnZ:0.0}) and the finish line (z {finishZ:0.0})");
            }
            else if (z - previous < CheckpointSpacing)
            {
                fault($"checkpoint '{checkpoint.Name}' (z {z:0.0}) is less than {CheckpointSpacing:0} m after the one before it (z {previous:0.0})");
            }

            previous = z;
        }

        foreach (var point in root.GetComponentsInChildren<TutorialPoint>(true))
        {
            var z = point.Transform.Position.Z;
            if (z <= spawnZ || z >= finishZ)
            {
                fault($"tutorial point '{point.Name}' (z {z:0.0}) is not between the spawn point and the finish line");
            }
        }
    }

    /// <summary>The bike at the start and at each checkpoint, in each variant: clear of every solid, on ground.</summary>
    private static void CheckSpawns(GameObject root, StartPoint start, List<CheckPoint> checkpoints, List<GameObject> variants, Action<string> fault)
    {
        var places = new List<(string Name, Vector3 Position)> { ("the spawn point", start.SpawnPosition) };
        places.AddRange(checkpoints.Select(c => ($"checkpoint '{c.Name}'", c.Transform.Position)));
        var shared = Solids(root, variants, null);
        var killers = root.GetComponentsInChildren<MotoXKillTrigger>(true)
            .SelectMany(k => k.GameObject.GetComponents<Collider>())
            .Select(c => SolidShape.From(c, c.Name))
            .OfType<SolidShape>()
            .ToList();
        var sets = variants.Count == 0
            ? [("all modes", shared)]
            : variants.Select((v, i) => (VariantNames[i], shared.Concat(Solids(v, [], v)).ToList())).ToList();
        foreach (var (name, position) in places)
        {
            foreach (var (mode, solids) in sets)
            {
                var probe = BikeProbe.At(position);
                var blocking = solids.FirstOrDefault(s => probe.Balls.Any(b => s.Overlaps(b.Centre, b.Radius)))
                    ?? killers.FirstOrDefault(s => probe.Balls.Any(b => s.Overlaps(b.Centre, b.Radius)));
                if (blocking is not null)
                {
                    fault($"{name} at z {position.Z:0.0} ({mode}): the bike would spawn inside '{blocking.Name}'");
                    continue;
                }

                foreach (var (wheel, wheelName) in probe.Wheels)
                {
                    var below = solids.Select(s => s.DistanceBelow(wheel)).DefaultIfEmpty(float.PositiveInfinity).Min();
                    if (below > probe.WheelRadius + GroundReach)
                    {
                        fault($"{name} at z {position.Z:0.0} ({mode}): no ground under the {wheelName} wheel (nearest {(float.IsInfinity(below) ? "none" : $"{below - probe.WheelRadius:0.00} m below")})");
                        break;
                    }
                }
            }
        }
    }

    /// <summary>The solid colliders under <paramref name="root"/>, leaving out the variants' subtrees (other than <paramref name="own"/>).</summary>
    private static List<SolidShape> Solids(GameObject root, List<GameObject> skip, GameObject? own)
    {
        var result = new List<SolidShape>();
        foreach (var collider in root.GetComponentsInChildren<Collider>(true))
        {
            if (collider.IsTrigger || skip.Any(v => v != own && collider.Transform.IsChildOf(v.Transform)))
            {
                continue;
            }

            var parent = collider.Transform.Parent;
            var name = parent is null ? collider.Name : $"{parent.GameObject.Name}/{collider.Name}";
            if (SolidShape.From(collider, name) is { } shape)
            {
                result.Add(shape);
            }
        }

        return result;
    }
}
