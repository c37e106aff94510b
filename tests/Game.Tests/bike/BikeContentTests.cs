/*
 * Checks the starter bike's content file in two ways: its text must equal what the builder
 * produces now, and the bike loaded from it must ride. BuiltText makes the expected text, and
 * SourceFile finds the file in the source tree for the optional rewrite. The riding test goes
 * through Resources and Instantiate instead, then holds the throttle in the shared RideRig.
 */
using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Content;

namespace ThrottleRidge.Game.Tests.Bike;

/// <summary>
/// The starter bike's content file, content/bikes/Bike 1.json, is what <see cref="BikeTemplateBuilder"/> writes.
/// After changing the builder or its tuning, run the tests with THROTTLE_RIDGE_WRITE_BIKES=1 to write the file anew.
/// </summary>
public sealed class BikeContentTests : IDisposable
{
    private const string BikePath = "Bikes/Bike 1";

    private readonly RideRig rig = new();

    public BikeContentTests() => ComponentTypes.RegisterAssembly(typeof(MotoX).Assembly);

    public void Dispose() => rig.Dispose();

    private static string BuiltText()
    {
        var setup = new BikeSetup();
        // The rider is a separate object, built before the bike as in the riding test; only the
        // bike's object is written.
        BikeTemplateBuilder.BuildRider(setup.RiderOffset);
        var bike = BikeTemplateBuilder.BuildBike(Vector3.Zero, setup);
        bike.GameObject.Name = "Bike 1";
        return ContentWriter.Write(bike.GameObject);
    }

    private static string SourceFile()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the test output folder to the one holding the solution file. Past the
        // drive's root Parent is null, which ends the loop and fails the assertion below.
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "ThrottleRidge.sln")))
        {
            folder = folder.Parent;
        }

        Assert.NotNull(folder);
        return Path.Combine(folder.FullName, "content", "bikes", "Bike 1.json");
    }

    [Fact]
    public void StarterBikeFile_AsShipped_IsWhatTheBuilderWrites()
    {
        var built = BuiltText();
        if (Environment.GetEnvironmentVariable("THROTTLE_RIDGE_WRITE_BIKES") == "1")
        {
            ContentWriter.WriteFile(SourceFile(), built);
        }

        // Reads the copy in the output folder, not the source file written above, so a rewrite
        // counts once that copy is refreshed.
        var shipped = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "bikes", "Bike 1.json"));
        Assert.True(built == shipped, "content/bikes/Bike 1.json is out of date: run the tests with THROTTLE_RIDGE_WRITE_BIKES=1");
    }

    [Fact]
    public void StarterBikeFile_LoadedAndInstantiated_Rides()
    {
        TestCourse.Flat(-50f, 400f);
        var setup = new BikeSetup();
        var height = BikeTemplateBuilder.RideHeight(setup) + 0.01f;
        BikeTemplateBuilder.BuildRider(new Vector3(0f, height, 0f) + setup.RiderOffset);
        var template = Resources.Load(BikePath);
        Assert.NotNull(template);

        var bike = EngineObject.Instantiate(template, new Vector3(0f, height, 0f), Quaternion.Identity);
        BikeLinks.LevelBike = bike.GetComponent<MotoX>();
        rig.Host.RunFrame();
        rig.Hold(Key.UpArrow);
        rig.Run(5f);

        var motoX = bike.GetComponent<MotoX>()!;
        Assert.NotNull(motoX.character);
        Assert.False(motoX.IsDead);
        // Five seconds at 22 m/s would be 110 m, the upper bound; the lower one leaves room for
        // the time spent accelerating.
        Assert.InRange(bike.Transform.Position.Z, 60f, 110f);
        Assert.InRange(bike.GetComponent<Engine.Physics.Rigidbody>()!.Velocity.Z, 19f, 22f);
        // The throttle showed the engine sound; clips are not in files, so it plays the synthesised loops.
        var note = bike.GetComponentInChildren<MotoXEngineNote>()!;
        Assert.NotNull(note._idle!.Clip);
        Assert.True(note._accelration!.Volume > 0.9f);
    }
}
