/*
 * Checks the bike sandbox scene by running it headless: the bike at rest, a ride into a crash, the
 * restart, the model keys and the dance key. The constructor registers and loads the scene on a
 * host of its own, a test then presses keys on the host's input and runs frames, and the outcome
 * is read from the scene's SandboxDirector. A press needs a frame to take effect, so frames are
 * run between input and assertion.
 */
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Engine.Testing;

namespace ThrottleRidge.Game.Tests.Bike.Sandbox;

public sealed class BikeSandboxTests : IDisposable
{
    private readonly HeadlessHost host = new(0.02f);

    /// <summary>
    /// xUnit builds a new instance for each test case, so no test inherits another's bike.
    /// Registration comes first because the scene is loaded by name.
    /// </summary>
    public BikeSandboxTests()
    {
        BikeSandbox.Register();
        host.LoadScene(BikeSandbox.Name);
        host.RunFrames(2);
    }

    public void Dispose()
    {
        host.Dispose();
    }

    /// <summary>
    /// Looked up again on each access, so Bike gives the current bike after a respawn; keep the old
    /// one in a local to compare them.
    /// </summary>
    private SandboxDirector Director => SceneQuery.FindFirstObjectByType<SandboxDirector>()!;

    [Fact]
    public void Scene_AtRest_BikeStandsAtTheStartWithTheCameraBesideIt()
    {
        host.RunSeconds(2f);

        var bike = Director.Bike!;
        Assert.False(bike.died);
        Assert.Equal(BikeSandbox.Start.Z, bike.Transform.Position.Z, 0.1f);
        Assert.InRange(bike.Transform.Position.Y, 0f, 1f);
        var camera = GameObject.FindWithTag(MotoX.MainCameraTag)!.Transform;
        Assert.InRange(camera.Position.X, 2f, 12f);
        Assert.Same(bike, BikeLinks.LevelBike);
    }

    [Fact]
    public void Throttle_HeldDownTheCourse_TheRideEndsInACrash()
    {
        var crashes = 0;
        void Count(MotoXCharacterRagdoll _) => crashes++;
        // The event is static and outlives this test, hence the removal in the finally block even
        // when a frame throws.
        MotoXCharacterRagdoll.RagdollStarted += Count;
        try
        {
            host.Input.Press(Key.UpArrow);
            // Stops at the first crash; 1500 frames without one leave the count at 0 and fail the
            // assertion below.
            for (var i = 0; i < 1500 && crashes == 0; i++)
            {
                host.RunFrame();
            }
        }
        finally
        {
            MotoXCharacterRagdoll.RagdollStarted -= Count;
        }

        Assert.Equal(1, crashes);
        Assert.True(Director.Bike!.died);
        Assert.True(Director.Bike!.Transform.Position.Z > 40f, $"crashed at z {Director.Bike!.Transform.Position.Z}");
    }

    [Fact]
    public void RestartKey_AfterACrash_SpawnsAFreshBikeAtTheStartAndClearsTheOld()
    {
        var first = Director.Bike!;
        first.GetComponent<MotoXController>()!.Kill();
        host.RunSeconds(1f);

        host.Input.Press(SandboxDirector.RestartKey);
        host.RunFrame();
        host.Input.Release(SandboxDirector.RestartKey);
        host.RunFrames(3);

        var second = Director.Bike!;
        Assert.NotSame(first, second);
        Assert.False(first.IsAlive());
        Assert.False(second.died);
        Assert.Equal(BikeSandbox.Start.Z, second.Transform.Position.Z, 0.1f);
        // A rider or camera left over from the first bike would make two here.
        Assert.Single(SceneQuery.FindObjectsByType<MotoXCharacter>());
        Assert.Single(SceneQuery.FindObjectsByType<CameraSwitch>());
        Assert.NotNull(second.GetComponent<Rigidbody>());
    }

    /// <summary>
    /// Each key advances its own model and leaves the other at number 1.
    /// </summary>
    [Theory]
    [InlineData(SandboxDirector.NextBikeKey, "Bike 2", "Biker 1")]
    [InlineData(SandboxDirector.NextRiderKey, "Bike 1", "Biker 2")]
    public void NextKey_Pressed_RespawnsOnTheNextModel(Key key, string bikeName, string riderName)
    {
        host.Input.Press(key);
        host.RunFrame();
        host.Input.Release(key);
        host.RunFrames(3);

        var bike = Director.Bike!;
        Assert.Equal(bikeName, bike.Name);
        Assert.Equal(riderName, bike.character!.Name);
        Assert.Single(SceneQuery.FindObjectsByType<MotoX>());
    }

    [Fact]
    public void DanceKey_Pressed_StandsTheRiderBesideTheBikeDancing()
    {
        host.RunFrames(5);
        host.Input.Press(SandboxDirector.DanceKey);
        host.RunFrame();
        host.Input.Release(SandboxDirector.DanceKey);
        host.RunFrames(10);

        var rider = Director.Bike!.character!;
        Assert.False(rider.ikEnabled);
        Assert.True(rider.animator!.GetCurrentStateInfo().IsName(BikeClips.DanceState));
        Assert.InRange(rider.Transform.Position.Y, -0.05f, 0.05f);
    }
}
