/*
 * Checks the visible side of bike and rider: that starting them adds renderers but no physics, and
 * that the riding body gives way to the ragdoll in a crash. RideRig supplies the host and, where a
 * ride is needed, the spawned bike and its rider. The looks components list their renderers, and
 * the tests read those lists instead of searching for parts by name.
 */
using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Engine.Rendering;

namespace ThrottleRidge.Game.Tests.Bike.Looks;

public sealed class LooksTests : IDisposable
{
    private readonly RideRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Inactive objects are included, so a collider or body hidden under a switched-off part still
    /// changes the result.
    /// </summary>
    private static (int Colliders, float Mass) Physics(GameObject root)
    {
        var mass = 0f;
        foreach (var body in root.GetComponentsInChildren<Rigidbody>(true))
        {
            mass += body.Mass;
        }

        return (root.GetComponentsInChildren<Collider>(true).Length, mass);
    }

    [Fact]
    public void Templates_OnceStarted_WearRenderersOnEveryMovingPartAndNoPhysics()
    {
        TestCourse.Flat(-20f, 40f);
        var setup = new BikeSetup();
        var rider = BikeTemplateBuilder.BuildRider(setup.RiderOffset).GameObject;
        var bike = BikeTemplateBuilder.BuildBike(new Vector3(0f, BikeTemplateBuilder.RideHeight(setup) + 0.01f, 0f), setup).GameObject;
        // Taken before the first frame, so it holds the physics as built; the looks must not have
        // changed it once they have started.
        var before = (Physics(bike), Physics(rider));

        rig.Host.RunFrames(2);

        Assert.Equal(before, (Physics(bike), Physics(rider)));
        foreach (var part in (ReadOnlySpan<string>)["RearWheel", "FrontWheel", "RearWheelAxle", "FrontWheelAxle"])
        {
            Assert.NotNull(bike.Transform.Find(part)!.GetComponent<MeshRenderer>());
        }

        Assert.Equal(5, bike.GetComponent<BikeLooks>()!.Renderers.Count);
        // The rider's renderers have only a lower bound, while the bike's count is exact: adding a
        // visible part to the bike means changing the number above.
        Assert.True(rider.GetComponent<RiderLooks>()!.RidingRenderers.Count >= 15);
        foreach (var renderer in rider.GetComponentsInChildren<MeshRenderer>(true))
        {
            Assert.True(renderer.Mesh!.VertexCount > 0, renderer.GameObject.Name);
        }
    }

    [Fact]
    public void RiderMesh_SwitchedOffAndOn_HidesAndShowsTheRidingBody()
    {
        TestCourse.Flat(-20f, 40f);
        rig.Spawn();
        rig.Run(0.1f);
        var rider = SceneQuery.FindFirstObjectByType<MotoXCharacter>()!;
        var looks = Assert.IsType<RiderLooks>(rider.mesh);

        // No frame runs between the switch and the check, so setting Enabled has to reach the
        // riding renderers at once.
        looks.Enabled = false;
        Assert.All(looks.RidingRenderers, r => Assert.False(r.Enabled));
        looks.Enabled = true;
        Assert.All(looks.RidingRenderers, r => Assert.True(r.Enabled));
    }

    [Fact]
    public void RidingBody_AfterACrash_IsHiddenAndTheRagdollShows()
    {
        TestCourse.Flat(-20f, 40f);
        var bike = rig.Spawn();
        rig.Run(0.5f);
        // Looked up while the rider is still riding; the same object is then checked after the
        // crash, when its renderers must be off.
        var looks = SceneQuery.FindFirstObjectByType<RiderLooks>()!;
        Assert.All(looks.RidingRenderers, r => Assert.True(r.Enabled));

        rig.Controller.Kill();
        rig.Run(0.2f);

        Assert.All(looks.RidingRenderers, r => Assert.False(r.Enabled));
        var ragdollBody = rig.Ragdolls.Single().Root!.GetComponent<MeshRenderer>();
        Assert.NotNull(ragdollBody);
        // This also fails when the renderer is enabled but sits under an inactive object, which
        // would leave the ragdoll unseen.
        Assert.True(ragdollBody.IsActiveAndEnabled);
        Assert.True(bike.died);
    }
}
