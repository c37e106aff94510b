/*
 * Drives breakable wooden props through short simulated scenes to pin down what breaks them, when,
 * and what they leave behind. Each test sets the component's fields before the first rig.Run,
 * advances simulated time, then reads the component's state and counts live Splinter objects.
 * xUnit builds a new instance of the class for each case, so the rig is not shared and Dispose
 * ends it.
 */
using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Game.Props.Explosives;

namespace ThrottleRidge.Game.Tests.Props;

public sealed class DestroyableWoodTests : IDisposable
{
    private readonly PropRig rig = new();

    public void Dispose() => rig.Dispose();

    private static int Splinters() => SceneQuery.FindObjectsByType<Splinter>().Length;

    /// <summary>A fence: its first collider the trigger, a second one the solid planks, as the level kit builds it.</summary>
    private static DestroyableWood Fence(float force = 1f)
    {
        var wood = PropRig.Volume<DestroyableWood>(new Vector3(0f, 1f, 0f), new Vector3(3f, 2f, 1.4f), "Fence");
        wood.force = force;
        wood.GameObject.AddComponent<BoxCollider>().Size = new Vector3(3f, 2f, 0.2f);
        return wood;
    }

    [Theory]
    [InlineData(3f, true)]
    [InlineData(0.5f, false)]
    public void Fence_BreaksOnAHardHit_NotOnASoftOne(float speed, bool breaks)
    {
        var wood = Fence(force: 2f);
        // GetComponent yields the trigger, which was added first. With it off, only the solid
        // planks remain, so a break has to come from a collision and not from entering the volume.
        wood.GetComponent<Collider>()!.Enabled = false;
        rig.Run(0.04f);
        var ram = PropRig.Ball(new Vector3(0f, 1f, -1f), mass: 50f, radius: 0.3f, name: "Ram");
        ram.Velocity = new Vector3(0f, 0f, speed);

        rig.Run(1f);

        Assert.Equal(breaks, wood.died);
        Assert.Equal(breaks ? DestroyableWood.SplinterCount : 0, Splinters());
        Assert.Equal(!breaks, wood.IsAlive());
    }

    [Fact]
    public void Fence_EnteredTwiceWithinItsDelay_BreaksOnceAfterTheDelay_IntoTenSplintersThatGoAfterFiveSeconds()
    {
        var wood = Fence();
        wood.delay = 0.5f;
        rig.Run(0.04f);
        // The centre at z = 0.6 is inside the trigger, which reaches 0.7, but clear of the planks,
        // which end at 0.1.
        var probe = PropRig.Ball(new Vector3(0f, 1f, 0.6f), name: "Probe");
        rig.Run(0.1f);
        probe.Transform.Position = new Vector3(0f, 10f, 0f);
        rig.Run(0.1f);
        // This second entry comes about 0.2 s after the first, while the 0.5 s delay still runs. A
        // second break would double the splinter count checked below.
        probe.Transform.Position = new Vector3(0f, 1f, 0.6f);
        rig.Run(0.1f);

        // About 0.3 s after the first entry died is already set, yet the object itself lasts until
        // the delay ends.
        Assert.True(wood.died);
        Assert.True(wood.IsAlive());
        Assert.Equal(0, Splinters());

        rig.Run(0.4f);
        Assert.False(wood.IsAlive());
        Assert.Equal(DestroyableWood.SplinterCount, Splinters());
        Assert.DoesNotContain(SceneQuery.FindObjectsByType<Collider>(), c => c.GameObject.Name == "Fence");

        rig.Run(5.1f);
        Assert.Equal(0, Splinters());
    }

    [Fact]
    public void OneFragmentTemplate_IsThrownTenTimes()
    {
        var wood = Fence();
        var template = new GameObject("Chip");
        template.AddComponent<Splinter>();
        // Left active, the template would be a live Splinter itself and be counted along with its
        // ten copies.
        template.SetActive(false);
        wood.fragments = [template];
        rig.Run(0.04f);

        wood.Activate();
        rig.Run(0.02f);

        var thrown = SceneQuery.FindObjectsByType<Splinter>();
        Assert.Equal(10, thrown.Length);
        Assert.All(thrown, s => Assert.StartsWith("Chip", s.GameObject.Name, StringComparison.Ordinal));
        Assert.All(thrown, s => Assert.InRange(s.velocity.Length(), 0f, 9f));
    }

    [Fact]
    public void Splinter_FliesItsOwnBallisticPath_ThroughWhatItMeets()
    {
        PropRig.Solid(new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f));
        var splinter = new GameObject("Splinter").AddComponent<Splinter>();
        splinter.Transform.Position = new Vector3(0f, 1f, 0f);
        splinter.velocity = new Vector3(0f, 2f, 3f);

        rig.Run(1f);

        var g = Physics.Gravity.Y;
        Assert.Equal(3f, splinter.Transform.Position.Z, 0.01f);
        // With gravity at -9.81 this expects 1 + 2 - 4.905 = -1.905. Stepwise integration at 0.02
        // s drifts by about 0.1 over a second, hence the wide tolerance.
        Assert.Equal(1f + 2f + (0.5f * g), splinter.Transform.Position.Y, 0.12f);
        // The floor's top is at y = 0, so ending below it shows that the splinter passed through.
        Assert.True(splinter.Transform.Position.Y < 0f);
    }
}
