/*
 * Checks how Features adds up the values of the Feature components on its object and the children
 * below it, key by key, and from which frame a new one counts. The tests build small object trees
 * by hand inside a HeadlessHost and run frames only where the timing matters.
 */
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Testing;

namespace ThrottleRidge.Game.Tests.Bike;

public sealed class FeaturesTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private static Feature AddFeature(GameObject owner, Feature.Key key, float value)
    {
        var feature = owner.AddComponent<Feature>();
        feature.key = key;
        feature.value = value;
        return feature;
    }

    [Fact]
    public void GetValue_FeaturesOnRootAndActiveChildren_SumsByKey()
    {
        var root = new GameObject("Bike");
        var features = root.AddComponent<Features>();
        var child = new GameObject("Frame");
        child.Transform.SetParent(root.Transform, false);
        var hidden = new GameObject("Hidden");
        hidden.Transform.SetParent(root.Transform, false);
        // The inactive child carries a value of 5, large enough to spoil the sum of 0.25 + 0.15 =
        // 0.4 if it were counted.
        hidden.SetActive(false);
        AddFeature(root, Feature.Key.Tilt, 0.25f);
        AddFeature(child, Feature.Key.Tilt, 0.15f);
        AddFeature(child, Feature.Key.Jump, 0.5f);
        AddFeature(hidden, Feature.Key.Tilt, 5f);

        Assert.Equal(0.4f, features.GetValue(Feature.Key.Tilt), 5);
        Assert.Equal(0.5f, features.GetValue(Feature.Key.Jump), 5);
        Assert.Equal(0f, features.GetValue(Feature.Key.Power));
    }

    [Fact]
    public void GetValue_FeatureAddedDuringPlay_CountsOnlyAfterItsFirstFrame()
    {
        var root = new GameObject("Bike");
        var features = root.AddComponent<Features>();
        AddFeature(root, Feature.Key.Jump, 0.2f);
        // Once a frame has run, a feature added later has to wait for its own first frame. The sum
        // therefore stays at 0.2 right after the child is added and becomes 0.2 + 0.3 = 0.5 after
        // the next frame.
        host.RunFrame();
        Assert.Equal(0.2f, features.GetValue(Feature.Key.Jump), 5);

        var child = new GameObject("Bonus");
        child.Transform.SetParent(root.Transform, false);
        AddFeature(child, Feature.Key.Jump, 0.3f);
        Assert.Equal(0.2f, features.GetValue(Feature.Key.Jump), 5);

        host.RunFrame();
        Assert.Equal(0.5f, features.GetValue(Feature.Key.Jump), 5);
    }
}
