using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Engine.Rendering;

namespace ThrottleRidge.Game.Level;

/// <summary>
/// A flat test course built in code, standing in for level content until the level files exist: a start point at
/// z 0, checkpoints at z 20 and 40, the finish at z 60, and a <see cref="LevelSetUp"/> with one marker row per mode.
/// </summary>
public static class TestLevelBuilder
{
    public const float CheckpointZ1 = 20f;
    public const float CheckpointZ2 = 40f;
    public const float FinishZ = 60f;

    /// <summary>Height of the spawn point above the ground top (0): the starter bike's wheels rest on it.</summary>
    public const float SpawnHeight = 0.05f;

    /// <summary>Makes a fresh test course loadable under <paramref name="path"/> in the running engine, in place of any file there.</summary>
    public static void EnsureRegistered(string path)
    {
        // Built asleep: a course built awake would start its checkpoints' arming before it became a template, and
        // every copy would then start armed.
        Resources.Register(path, Build(Scene.CreateDormant("Test course")));
    }

    /// <summary>The course as one root object in <paramref name="scene"/> (by default the scene being built, or the active one).</summary>
    public static GameObject Build(Scene? scene = null)
    {
        var root = scene is null ? new GameObject("Test Level") : new GameObject("Test Level", scene);
        Ground(root);

        var start = Volume(root, "StartPoint", 0f, new Vector3(4f, 6f, 3f));
        var spawn = new GameObject("SpawnPoint");
        spawn.Transform.SetParent(start.Transform, false);
        spawn.Transform.LocalPosition = new Vector3(0f, SpawnHeight - 3f, 0f);
        start.AddComponent<StartPoint>().spawnPoint = spawn.Transform;

        Volume(root, "CheckPoint 1", CheckpointZ1, new Vector3(4f, 6f, 1f)).AddComponent<CheckPoint>();
        Volume(root, "CheckPoint 2", CheckpointZ2, new Vector3(4f, 6f, 1f)).AddComponent<CheckPoint>();
        Pole(root, CheckpointZ1, new Color(0.2f, 0.6f, 1f, 1f));
        Pole(root, CheckpointZ2, new Color(0.2f, 0.6f, 1f, 1f));

        var finish = Volume(root, "EndPoint", FinishZ, new Vector3(4f, 6f, 1f));
        var endPoint = finish.AddComponent<EndPoint>();
        endPoint.finishCamPosition = Marker(finish, "FinishCamPosition", new Vector3(10f, 0f, 2f));
        endPoint.finishPlayerPosition = Marker(finish, "FinishPlayerPosition", new Vector3(0f, SpawnHeight - 3f, 6f));
        var finishCam = new GameObject("FinishCam");
        finishCam.Transform.SetParent(finish.Transform, false);
        finishCam.Transform.LocalPosition = new Vector3(7f, 0f, 6f);
        finishCam.Transform.LookAt(endPoint.finishPlayerPosition.Position + new Vector3(-1f, 1f, 0f));
        finishCam.AddComponent<Camera>().FieldOfView = 50f;
        endPoint.finishCam = finishCam;
        Pole(root, FinishZ, new Color(1f, 0.85f, 0.2f, 1f));

        var variants = new GameObject("LevelSetUp");
        variants.Transform.SetParent(root.Transform, false);
        var setUp = variants.AddComponent<LevelSetUp>();
        setUp.easy = Variant(variants, "Easy", 1, new Color(0.1f, 0.86f, 0.46f, 1f));
        setUp.medium = Variant(variants, "Medium", 2, new Color(0.9f, 0.97f, 0.06f, 1f));
        setUp.hard = Variant(variants, "Hard", 3, new Color(1f, 0.18f, 0.18f, 1f));
        return root;
    }

    private static void Ground(GameObject root)
    {
        var ground = Child(root, "Ground", new Vector3(0f, -1f, 35f));
        ground.AddComponent<BoxCollider>().Size = new Vector3(20f, 2f, 110f);
        Render(ground, MeshBuilder.Box(20f, 2f, 110f), new Color(0.45f, 0.42f, 0.36f, 1f));
    }

    private static GameObject Volume(GameObject root, string name, float z, Vector3 size)
    {
        var volume = Child(root, name, new Vector3(0f, size.Y / 2f, z));
        var box = volume.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        return volume;
    }

    private static void Pole(GameObject root, float z, Color colour)
    {
        var pole = Child(root, "Pole", new Vector3(-2.5f, 1.5f, z));
        Render(pole, MeshBuilder.Box(0.2f, 3f, 0.2f), colour);
    }

    /// <summary>A row of <paramref name="count"/> markers beside the track, without colliders, so every mode rides the same.</summary>
    private static GameObject Variant(GameObject parent, string name, int count, Color colour)
    {
        var variant = Child(parent, name, Vector3.Zero);
        for (var i = 0; i < count; i++)
        {
            var cone = Child(variant, "Marker", new Vector3(-4f, 0.4f, 10f + (i * 15f)));
            Render(cone, MeshBuilder.Box(0.8f, 0.8f, 0.8f), colour);
        }

        return variant;
    }

    private static Transform Marker(GameObject parent, string name, Vector3 localPosition) => Child(parent, name, localPosition).Transform;

    private static GameObject Child(GameObject parent, string name, Vector3 localPosition)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform, false);
        child.Transform.LocalPosition = localPosition;
        return child;
    }

    private static void Render(GameObject go, Mesh mesh, Color colour)
    {
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = new Material(colour, go.Name);
    }
}
