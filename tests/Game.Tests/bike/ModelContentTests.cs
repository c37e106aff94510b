/*
 * Compares the shipped bike and rider files with what the model classes build, and proves the
 * loaded templates ride and crash properly. The file tests build a model, turn it into text and
 * hand it to CheckFile, which can first rewrite the source file. The riding tests lay a flat
 * course, place rider and bike at ride height, set BikeLinks.LevelBike and only then run frames
 * with the throttle held. All of them share a RideRig that lives for one test.
 */
using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Animation;
using ThrottleRidge.Engine.Content;
using ThrottleRidge.Engine.Physics;

namespace ThrottleRidge.Game.Tests.Bike;

/// <summary>
/// The garage's bikes 2 to 10 (content/bikes) and riders 1 to 12 (content/bikers) are what <see cref="BikeModels"/>
/// and <see cref="RiderModels"/> build. Run the tests with THROTTLE_RIDGE_WRITE_BIKES=1 to write the files anew.
/// </summary>
public sealed class ModelContentTests : IDisposable
{
    private readonly RideRig rig = new();

    /// <summary>
    /// Runs before each test, as xUnit creates a new instance for every one, so the component types
    /// in the assembly of MotoX are registered before content is written or loaded.
    /// </summary>
    public ModelContentTests() => ComponentTypes.RegisterAssembly(typeof(MotoX).Assembly);

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The indices come from the model count, so a new bike is covered by the tests that use them
    /// without further edits. They start at 0, and so do the arguments of BikeModels.
    /// </summary>
    public static TheoryData<int> BikeIndices => [.. Enumerable.Range(0, BikeModels.Count)];

    public static TheoryData<int> RiderIndices => [.. Enumerable.Range(0, RiderModels.Count)];

    /// <summary>
    /// Writing goes to the source tree, while the comparison reads the copy beside the test
    /// binaries. A run that rewrites a file therefore still compares the copy in the output folder.
    /// </summary>
    private static void CheckFile(string folder, string name, string built)
    {
        if (Environment.GetEnvironmentVariable("THROTTLE_RIDGE_WRITE_BIKES") == "1")
        {
            ContentWriter.WriteFile(Path.Combine(SourceRoot(), "content", folder, name + ".json"), built);
        }

        var shipped = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", folder, name + ".json"));
        // The texts must match character for character, so a change in the writer's formatting
        // makes the files out of date just as a change to a model does.
        Assert.True(built == shipped, $"content/{folder}/{name}.json is out of date: run the tests with THROTTLE_RIDGE_WRITE_BIKES=1");
    }

    /// <summary>
    /// Climbs from the folder of the test binaries until one holds the solution file. At the
    /// drive's root the parent is null, which ends the loop and fails the assertion.
    /// </summary>
    private static string SourceRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "ThrottleRidge.sln")))
        {
            folder = folder.Parent;
        }

        Assert.NotNull(folder);
        return folder.FullName;
    }

    [Theory]
    [MemberData(nameof(BikeIndices))]
    public void BikeFile_AsShipped_IsWhatTheModelsBuild(int index)
    {
        var setup = new BikeSetup();
        // The rider is built into the scene before the bike, as in the riding tests, but only the
        // bike is written.
        BikeTemplateBuilder.BuildRider(setup.RiderOffset);
        CheckFile("bikes", BikeModels.Name(index), ContentWriter.Write(BikeModels.Build(index, Vector3.Zero).GameObject));
    }

    [Theory]
    [MemberData(nameof(RiderIndices))]
    public void RiderFile_AsShipped_IsWhatTheModelsBuild(int index)
    {
        var rider = RiderModels.Build(index, new BikeSetup().RiderOffset);
        CheckFile("bikers", RiderModels.Name(index), ContentWriter.Write(rider.GameObject));
    }

    [Fact]
    public void BikeStats_ByPrice_RiseWithEveryDearerBike()
    {
        // Compares neighbours by index, so the list has to stay in order of price, and equal
        // values fail too.
        for (var i = 1; i < BikeModels.Count; i++)
        {
            var (cheaper, dearer) = (BikeModels.Setup(i - 1), BikeModels.Setup(i));
            Assert.True(dearer.Power > cheaper.Power, $"power of bike {i + 1}");
            Assert.True(dearer.Speed > cheaper.Speed, $"speed of bike {i + 1}");
        }

        Assert.Equal(new BikeSetup().Power, BikeModels.Setup(0).Power);
    }

    [Theory]
    [MemberData(nameof(BikeIndices))]
    public void EveryBike_AtFullThrottleOnTheFlat_RidesWithoutACrash(int index)
    {
        TestCourse.Flat(-50f, 400f);
        var setup = BikeModels.Setup(index);
        // The extra centimetre keeps the wheels from starting inside the ground. Rider and bike
        // are placed from the same height so that they fit together.
        var height = BikeTemplateBuilder.RideHeight(setup) + 0.01f;
        BikeTemplateBuilder.BuildRider(new Vector3(0f, height, 0f) + setup.RiderOffset);
        var bike = BikeModels.Build(index, new Vector3(0f, height, 0f));
        BikeLinks.LevelBike = bike;
        rig.Host.RunFrame();
        rig.Hold(Key.UpArrow);
        rig.Run(4f);

        Assert.False(bike.IsDead);
        // Forward.Y is the sine of the pitch, so 0.3 allows a nose about 17 degrees up or down.
        Assert.InRange(bike.Transform.Forward.Y, -0.3f, 0.3f);
    }

    [Fact]
    public void RiderFiles_FemaleRiders_AreTheCatalogIndicesFourSixNineAndEleven()
    {
        // Catalog index c is the file "Biker c+1"; the female riders are indices 4, 6, 9 and 11.
        var female = new List<string>();
        for (var index = 0; index < RiderModels.Count; index++)
        {
            var template = Resources.Load("Bikers/" + RiderModels.Name(index));
            Assert.NotNull(template);
            var looks = template.GetComponent<RiderLooks>()!;
            // The ponytail and the slim build have to go together: a rider with one and not the
            // other fails here before the list of names is compared.
            Assert.Equal(looks.ponytail, looks.build < 1f);
            if (looks.ponytail)
            {
                female.Add(template.Name);
            }
        }

        Assert.Equal(["Biker 5", "Biker 7", "Biker 10", "Biker 12"], female);
    }

    [Fact]
    public void LoadedRider_Crash_HandsTheRidingPoseAndSpeedToTheBones()
    {
        TestCourse.Flat(-50f, 400f);
        var setup = new BikeSetup();
        var height = BikeTemplateBuilder.RideHeight(setup) + 0.01f;
        var rider = EngineObject.Instantiate(Resources.Load("Bikers/" + RiderModels.Name(6))!, new Vector3(0f, height, 0f) + setup.RiderOffset, Quaternion.Identity);
        var bike = EngineObject.Instantiate(Resources.Load("Bikes/" + BikeModels.Name(6))!, new Vector3(0f, height, 0f), Quaternion.Identity);
        BikeLinks.LevelBike = bike.GetComponent<MotoX>();
        rig.Host.RunFrame();
        rig.Hold(Key.UpArrow);
        rig.Run(1.5f);
        var character = rider.GetComponent<MotoXCharacter>()!;
        var shin = character.GetComponent<HumanoidRig>()!;
        // The middle of the posed shin and the bike's speed are read before the kill, because the
        // crash replaces the pose they describe.
        var middle = (shin.GetBone(HumanBone.RightLowerLeg)!.Position + shin.GetBone(HumanBone.RightFoot)!.Position) * 0.5f;
        var speed = bike.GetComponent<Rigidbody>()!.Velocity;

        bike.GetComponent<MotoXController>()!.Kill();

        // No frame has run since Kill, so the bones must have taken over pose and speed within
        // that call.
        var bone = character.root!.Find("RagdollRightLowerLeg")!;
        Assert.True(Vector3.Distance(middle, bone.Position) < 0.01f, $"shin bone at {bone.Position}, the posed shin's middle at {middle}");
        // The bones start at 1.2 times the bike's velocity; the 2.5 leaves room for what the crash
        // adds to it.
        Assert.InRange((bone.GetComponent<Rigidbody>()!.Velocity - (1.2f * speed)).Length(), 0f, 2.5f);
        Assert.NotNull(bone.GetComponent<MotoXCharacterBone>());
    }

    /// <summary>
    /// Rows 4 and 11 are among the female riders and expect the slim build; 0 and 10 expect exactly
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(4, true)]
    [InlineData(11, true)]
    [InlineData(0, false)]
    [InlineData(10, false)]
    public void LoadedRiderAndBike_Instantiated_RideWithTheirKit(int riderIndex, bool slim)
    {
        TestCourse.Flat(-50f, 400f);
        var setup = new BikeSetup();
        var height = BikeTemplateBuilder.RideHeight(setup) + 0.01f;
        var riderTemplate = Resources.Load("Bikers/" + RiderModels.Name(riderIndex));
        var bikeTemplate = Resources.Load("Bikes/" + BikeModels.Name(9));
        Assert.NotNull(riderTemplate);
        Assert.NotNull(bikeTemplate);

        var rider = EngineObject.Instantiate(riderTemplate, new Vector3(0f, height, 0f) + setup.RiderOffset, Quaternion.Identity);
        var bike = EngineObject.Instantiate(bikeTemplate, new Vector3(0f, height, 0f), Quaternion.Identity);
        BikeLinks.LevelBike = bike.GetComponent<MotoX>();
        rig.Host.RunFrame();
        rig.Hold(Key.UpArrow);
        rig.Run(3f);

        var motoX = bike.GetComponent<MotoX>()!;
        // The test never joins the two itself: the bike has to have found this rider by the time
        // the frames have run.
        Assert.Same(rider.GetComponent<MotoXCharacter>(), motoX.character);
        Assert.False(motoX.IsDead);
        Assert.Equal(BikeModels.Setup(9).Power, bike.GetComponent<MotoXController>()!.power);
        Assert.Equal(slim ? RiderModels.SlimBuild : 1f, rider.GetComponent<RiderLooks>()!.build);
        Assert.NotEmpty(rider.GetComponent<RiderLooks>()!.RidingRenderers);
        Assert.Equal(5, bike.GetComponent<BikeLooks>()!.Renderers.Count);
    }
}
