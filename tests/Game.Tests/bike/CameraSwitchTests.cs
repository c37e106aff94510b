/*
 * Rides the bike along a flat course through trigger volumes and checks the camera's reaction.
 * Volume places a trigger carrying the component under test, and RideTo advances the rig until the
 * bike has passed a given z. The view is read from the static MotoX.camMode, or from the weight
 * and list of CameraArea.
 */
using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;

namespace ThrottleRidge.Game.Tests.Bike;

/// <summary>Camera switches and areas in the level, crossed by the starter bike's trigger body.</summary>
public sealed class CameraSwitchTests : IDisposable
{
    private readonly RideRig rig = new();

    public CameraSwitchTests() => TestCourse.Flat(-50f, 400f);

    public void Dispose() => rig.Dispose();

    private static T Volume<T>(float z, float length)
        where T : Behaviour, new()
    {
        var volume = new GameObject(typeof(T).Name);
        // The parameter z is the near edge: z 10 and length 4 cover 10 to 14. At 3 m high and
        // centred on 1.5, the box reaches from 0 to 3.
        volume.Transform.Position = new Vector3(0f, 1.5f, z + (length / 2f));
        var box = volume.AddComponent<BoxCollider>();
        box.Size = new Vector3(4f, 3f, length);
        box.IsTrigger = true;
        return volume.AddComponent<T>();
    }

    private void RideTo(float z) => RunUntil(() => rig.Frame.Position.Z > z);

    private void RunUntil(Func<bool> condition)
    {
        // Stops after 2000 slices, so a bike that never arrives fails the assertion below instead
        // of hanging the test.
        for (var i = 0; i < 2000 && !condition(); i++)
        {
            rig.Run(RideRig.Step);
        }

        Assert.True(condition());
    }

    [Fact]
    public void CameraSwitch_CrossedTwice_ShowsTheFarViewForTwoSecondsOnce()
    {
        var crossing = Volume<CameraSwitch>(10f, 1f);
        rig.Spawn();
        rig.Hold(Key.UpArrow);
        RideTo(10.5f);
        rig.Run(0.1f);
        Assert.Equal(CamMode.far, MotoX.camMode);
        // With its collider gone the switch cannot be triggered again, which limits the far view
        // to one showing.
        Assert.Null(crossing.GetComponent<Collider>());
        rig.Hold();
        rig.Run(2f);
        Assert.Equal(CamMode.dynamic, MotoX.camMode);
    }

    [Fact]
    public void CameraSwitchArea_EnteredTwice_FarOnlyTheFirstTimeDynamicOnEveryExit()
    {
        var area = Volume<CameraSwitchArea>(10f, 4f);
        rig.Spawn();
        rig.Hold(Key.UpArrow);
        RideTo(11.5f);
        Assert.Equal(CamMode.far, MotoX.camMode);
        Assert.True(area.hasEntered);
        RideTo(16f);
        Assert.Equal(CamMode.dynamic, MotoX.camMode);

        // A second visit, by the next bike after a respawn: no far view inside, the dynamic view again on exit.
        EngineObject.Destroy(rig.Bike.GameObject);
        // The rider is an object of its own and does not go with the bike; the step after this
        // runs before the next pair is spawned.
        EngineObject.Destroy(SceneQuery.FindFirstObjectByType<MotoXCharacter>()!.GameObject);
        rig.Run(RideRig.Step);
        rig.Spawn();
        rig.Hold(Key.UpArrow);
        RideTo(11.5f);
        Assert.Equal(CamMode.dynamic, MotoX.camMode);
        // Forces the far view by hand, since the second entry did not; without it the last
        // assertion would hold even if leaving did nothing.
        rig.Bike.FarCam();
        RideTo(16f);
        Assert.Equal(CamMode.dynamic, MotoX.camMode);
    }

    [Fact]
    public void CameraArea_BikeRidesThrough_FadesInWhileInsideAndOutAfter()
    {
        var area = Volume<CameraArea>(5f, 30f);
        area.x = 30f;
        rig.Spawn();
        rig.Hold(Key.UpArrow);
        RideTo(6f);
        Assert.Contains(area, CameraArea.current);
        // Slightly longer than the one-second fade, and short enough that the bike is still inside
        // the volume, which ends at 35.
        rig.Run(1.1f);
        Assert.Equal(1f, area.time);
        Assert.Equal(30f, CameraArea.Check(new Vector3(11f, 0f, 0f)).X);
        RideTo(40f);
        rig.Run(1.1f);
        Assert.Equal(0f, area.time);
        Assert.DoesNotContain(area, CameraArea.current);
    }
}
