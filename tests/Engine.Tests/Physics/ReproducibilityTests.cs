/*
 * Guards the simulation against unintended change by hashing a long scripted ride and comparing it
 * with a stored value. Ride builds a fresh world, lets Script steer the bike from FixedUpdate, and
 * after each frame feeds the state of the registered bodies through Mix. The test calls Ride
 * twice, so state leaking from one run into the next shows up as a difference before the stored
 * hash is consulted. The order of bodies, of mixed fields and of object creation can all alter the
 * result.
 */
using System.Numerics;
using ThrottleRidge.Engine.Physics;

namespace ThrottleRidge.Engine.Tests.Physics;

/// <summary>
/// A scripted 3000-step ride (throttle, brakes, lean, bumps, loose crates, a trigger gate) hashed over every
/// body's state at every step. The checked-in hash was printed by a separate test process before it was
/// written here; a change to it means the simulation changed and must be a deliberate one.
/// </summary>
public sealed class ReproducibilityTests
{
    private const ulong ExpectedHash = 0xB236946C6068E129UL;
    private const int Steps = 3000;

    [Fact]
    public void ScriptedRide_3000Steps_HashesTheSameEveryRun()
    {
        var first = Ride();
        var second = Ride();

        Assert.Equal(first, second);
        Assert.True(ExpectedHash == first, $"ride hash 0x{first:X16}, checked in 0x{ExpectedHash:X16}");
    }

    private static ulong Ride()
    {
        // Disposed when the method returns, so the second ride starts with a new host.
        using var host = PhysicsRig.Host();
        PhysicsRig.Ground(0f, 8f, 400f);
        for (var i = 0; i < 12; i++)
        {
            var bump = new GameObject($"Bump{i}");
            bump.Transform.Position = new Vector3(0f, 0f, 8f + (i * 9f));
            // Turned 45 degrees about x, the 0.25 square bar becomes a ridge about 0.18 high,
            // since half of it is sunk in the ground.
            bump.Transform.Rotation = Rotation.Euler(45f, 0f, 0f);
            bump.AddComponent<BoxCollider>().Size = new Vector3(4f, 0.25f, 0.25f);
        }

        for (var i = 0; i < 6; i++)
        {
            PhysicsRig.Box(new Vector3(1.5f, 0.3f, 12f + (i * 15f)), 0.6f, 2f, $"Crate{i}");
        }

        var gate = new GameObject("Gate");
        gate.Transform.Position = new Vector3(0f, 1f, 30f);
        var volume = gate.AddComponent<BoxCollider>();
        volume.Size = new Vector3(4f, 2f, 1f);
        volume.IsTrigger = true;
        var bike = TestBike.Build(Vector3.Zero, Quaternion.Identity);
        var rider = bike.Frame.GameObject.AddComponent<Script>();
        // Set after AddComponent, which is why Script accepts a null Bike and does nothing until
        // then.
        rider.Bike = bike;
        var gateLog = gate.AddComponent<ContactRecorder>();

        // Start value of the 64-bit FNV-1a hash; Mix applies the matching prime.
        var hash = 14695981039346656037UL;
        for (var step = 0; step < Steps; step++)
        {
            host.RunFrame();
            foreach (var body in PhysicsSystem.Current.Bodies)
            {
                hash = Mix(hash, body.Transform.Position);
                hash = Mix(hash, body.Velocity);
                hash = Mix(hash, body.AngularVelocity);
                var q = body.Transform.Rotation;
                hash = Mix(hash, new Vector3(q.X, q.Y, q.Z));
                // W goes in as a padded vector; the zeros also advance the hash, so dropping them
                // would change the result.
                hash = Mix(hash, new Vector3(q.W, 0f, 0f));
            }
        }

        // A bike that never moved could hash the same every run too, so the ride must have made
        // real progress.
        Assert.True(bike.Frame.Transform.Position.Z > 20f, $"the bike rode to {bike.Frame.Transform.Position}");
        // Adds the number of gate callbacks, so a change in trigger reporting is caught even if
        // the motion is unchanged.
        hash = Mix(hash, new Vector3(gateLog.Calls.Count, 0f, 0f));
        return hash;
    }

    private static ulong Mix(ulong hash, Vector3 v)
    {
        foreach (var value in new[] { v.X, v.Y, v.Z })
        {
            // Hashes the raw bits, low byte first, so the smallest rounding difference counts, and
            // even 0 and -0 differ. The product is meant to wrap at 64 bits.
            var bits = (uint)BitConverter.SingleToInt32Bits(value);
            for (var i = 0; i < 4; i++)
            {
                hash = (hash ^ ((bits >> (i * 8)) & 0xFF)) * 1099511628211UL;
            }
        }

        return hash;
    }

    /// <summary>Rides the bike from its frame's fixed update, as the game's controller does.</summary>
    private sealed class Script : Behaviour
    {
        private int step;

        public TestBike? Bike { get; set; }

        protected internal override void FixedUpdate()
        {
            if (Bike is null)
            {
                return;
            }

            // A 600-step cycle: 380 steps of drive, 50 of braking and 170 of coasting, which runs
            // five times in 3000 steps.
            var phase = step % 600;
            if (phase < 380)
            {
                Bike.Drive(900f, 45f);
            }
            else if (phase < 430)
            {
                Bike.Brake(800f);
            }
            else
            {
                Bike.Coast();
            }

            // Integer division holds each value for 90 steps, cycling through -1, 0 and 1: step
            // 100 gives 1 - 1 = 0, step 200 gives 2 - 1 = 1.
            var lean = (step / 90 % 3) - 1;
            Bike.Frame.AddTorque(new Vector3(lean * 8f, 0f, 0f), ForceMode.Acceleration);
            // Damps the spin: at 0.02 s a step, -10 times the angular velocity takes off roughly a
            // fifth of it per step.
            Bike.Frame.AddTorque(-10f * Bike.Frame.AngularVelocity, ForceMode.Acceleration);
            // True at steps 650, 1350, 2050 and 2750, giving four upward kicks in a ride.
            if (step % 700 == 650)
            {
                Bike.Frame.AddForce(new Vector3(0f, 4f, 0f), ForceMode.VelocityChange);
            }

            step++;
        }
    }
}
