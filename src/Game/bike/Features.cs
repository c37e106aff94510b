namespace ThrottleRidge.Game.Bike;

/// <summary>The bike's table of tuning bonuses: sums of <see cref="Feature"/> values by key, cached until a bonus starts.</summary>
public sealed class Features : Engine.Behaviour
{
    public readonly Dictionary<Feature.Key, float> values = [];

    private readonly List<Feature> scratch = [];

    /// <summary>The sum of the values of all features with this key on this object and its active descendants (0 if none).</summary>
    public float GetValue(Feature.Key key)
    {
        if (values.TryGetValue(key, out var cached))
        {
            return cached;
        }

        scratch.Clear();
        GameObject.GetComponentsInChildren(scratch);
        var sum = 0f;
        foreach (var feature in scratch)
        {
            if (feature.key == key)
            {
                sum += feature.value;
            }
        }

        scratch.Clear();
        values[key] = sum;
        return sum;
    }

    /// <summary>Forgets the cached sum of <paramref name="key"/> so that the next read sums again.</summary>
    public void NeedUpdate(Feature.Key key) => values.Remove(key);
}
