using System.Text.RegularExpressions;
using ThrottleRidge.Tools.LevelTool;

namespace ThrottleRidge.LevelTool.Tests.Levels;

/// <summary>
/// The last two worlds combine the props: every level of them moves or pushes the bike and mixes families, each world
/// uses every family, and each world's showpiece holds every family at once.
/// </summary>
public sealed partial class LastWorldsPropsTests
{
    private static readonly Dictionary<string, string[]> Families = new()
    {
        ["explosives and destructibles"] = ["Bomb", "LandMine", "ExplodeOnEnter", "DestroyableWood"],
        ["forces and surfaces"] = ["AirCurrent", "Flow", "Water", "Mud", "ConveyorBelt", "Spring"],
        ["launch pads"] = ["PropulsionPad"],
        ["moving and triggered"] = ["ToAndFro", "PendulumController", "RotateInterval", "WakeAfter", "TweenIn", "RotateIn", "LiftAnimation", "Activator"],
        ["coins"] = ["Coin"],
    };

    private static string ContentRoot => Path.Combine(AppContext.BaseDirectory, "content");

    public static TheoryData<int> LastWorlds() => [.. Enumerable.Range(81, 20)];

    [Theory]
    [MemberData(nameof(LastWorlds))]
    public void LevelFile_OfSkyBridgesOrRidgeSummit_MovesOrPushesTheBikeWithPropsOfSeveralFamilies(int number)
    {
        var families = FamiliesIn(number);

        Assert.True(families.Contains("moving and triggered") || families.Contains("forces and surfaces"), $"level {number} has nothing that moves or pushes: {string.Join(", ", families)}");
        Assert.True(families.Count >= 2, $"level {number} has props of one family only: {string.Join(", ", families)}");
    }

    [Theory]
    [InlineData(81)]
    [InlineData(91)]
    public void LevelFiles_OfAWorld_TogetherUseEveryFamily(int first) =>
        Assert.Equal(Families.Keys.Order(), Enumerable.Range(first, 10).SelectMany(FamiliesIn).Distinct().Order());

    [Theory]
    [InlineData(90)]
    [InlineData(100)]
    public void LevelFile_OfAShowpiece_HoldsEveryFamily(int number) =>
        Assert.Equal(Families.Keys.Order(), FamiliesIn(number).Order());

    private static HashSet<string> FamiliesIn(int number)
    {
        var types = ComponentType().Matches(File.ReadAllText(BuildCommand.LevelFile(ContentRoot, number))).Select(m => m.Groups[1].Value).ToHashSet();
        return [.. Families.Where(f => f.Value.Any(types.Contains)).Select(f => f.Key)];
    }

    [GeneratedRegex("\"type\": \"([A-Za-z]+)\"")]
    private static partial Regex ComponentType();
}
