using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Engine.Rendering;

namespace ThrottleRidge.Tools.LevelTool.Solving;

/// <summary>
/// A course with the obstacles levels are made of (a climb to a plateau and a drop off it, a kicker, a pit with a
/// kill volume, a steep climb), for trying the solver before level files exist: "solve practice".
/// Built straight into the game scene in place of the level content.
/// </summary>
internal static class PracticeCourse
{
    public const float FinishZ = 200f;

    /// <summary>A climb to a plateau and the drop off it, a kicker, a 4 m pit, a steep climb to the finish.</summary>
    public static void Build()
    {
        var course = new SandboxCourse();
        course.Flat(-40f, 40f);
        course.Slope(40f, 20f, 3f, plateau: 12f);
        course.Flat(60.2f, 110f);
        course.Kicker(80f, 35f, 1.6f);
        course.Pit(110f, 114f, 3f);
        course.Flat(114f, 150f);
        course.Slope(150f, 30f, 4f, plateau: 60f);
        StartAndFinish(finishTop: 4f);
    }

    /// <summary>Rougher: a step up, a 4 m drop, a kicker over an 8 m pit, a 6 m climb at 30° and a wall to hop.</summary>
    public static void BuildRough()
    {
        var course = new SandboxCourse();
        course.Flat(-40f, 30f);
        course.Flat(30f, 50f, top: 0.6f);
        course.Flat(50f, 70f, top: 4f);
        course.Slope(44f, 35f, 3.4f, plateau: 0.5f);
        course.Flat(70f, 100f);
        course.Kicker(90f, 30f, 1.8f);
        course.Pit(100f, 108f, 3f);
        course.Flat(108f, 140f);
        course.Slope(140f, 30f, 6f, plateau: 20f);
        course.Flat(150.4f, 200f);
        course.Wall(175f, 0.8f);
        StartAndFinish(finishTop: 0f);
    }

    private static void StartAndFinish(float finishTop)
    {
        var start = Volume("StartPoint", 0f, 0f, new Vector3(4f, 6f, 3f));
        var spawn = new GameObject("SpawnPoint");
        spawn.Transform.SetParent(start.Transform, false);
        spawn.Transform.LocalPosition = new Vector3(0f, TestLevelBuilder.SpawnHeight - 3f, 0f);
        start.AddComponent<StartPoint>().spawnPoint = spawn.Transform;
        Volume("CheckPoint", 0f, 100f, new Vector3(4f, 6f, 1f)).AddComponent<CheckPoint>();

        var finish = Volume("EndPoint", finishTop, FinishZ, new Vector3(4f, 6f, 1f));
        finish.SetActive(false);
        var endPoint = finish.AddComponent<EndPoint>();
        endPoint.finishCamPosition = Marker(finish, "FinishCamPosition", new Vector3(10f, 0f, 2f));
        endPoint.finishPlayerPosition = Marker(finish, "FinishPlayerPosition", new Vector3(0f, TestLevelBuilder.SpawnHeight - 3f, 6f));
        var finishCam = new GameObject("FinishCam");
        finishCam.Transform.SetParent(finish.Transform, false);
        finishCam.AddComponent<Camera>();
        endPoint.finishCam = finishCam;
        finish.SetActive(true);
    }

    private static GameObject Volume(string name, float groundTop, float z, Vector3 size)
    {
        var volume = new GameObject(name);
        volume.Transform.Position = new Vector3(0f, groundTop + (size.Y / 2f), z);
        var box = volume.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        return volume;
    }

    private static Transform Marker(GameObject parent, string name, Vector3 localPosition)
    {
        var marker = new GameObject(name);
        marker.Transform.SetParent(parent.Transform, false);
        marker.Transform.LocalPosition = localPosition;
        return marker.Transform;
    }
}
