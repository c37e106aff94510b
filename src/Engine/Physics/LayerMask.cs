namespace ThrottleRidge.Engine.Physics;

/// <summary>A set of layers as a bit mask: bit l stands for layer l.</summary>
public readonly record struct LayerMask(int Value)
{
    public static LayerMask Everything => new(-1);

    public static LayerMask Nothing => new(0);

    public static implicit operator int(LayerMask mask) => mask.Value;

    public static implicit operator LayerMask(int value) => new(value);

    /// <summary>The mask holding exactly the given layers; out-of-range layers are logged and skipped.</summary>
    public static LayerMask FromLayers(params ReadOnlySpan<int> layers)
    {
        var value = 0;
        foreach (var layer in layers)
        {
            if (layer is < 0 or > 31)
            {
                Log.Error($"Layer {layer} is out of range 0..31; left out of the mask");
                continue;
            }

            value |= 1 << layer;
        }

        return new LayerMask(value);
    }

    public bool Contains(int layer) => layer is >= 0 and <= 31 && (Value & (1 << layer)) != 0;

    public LayerMask With(int layer) => layer is >= 0 and <= 31 ? new LayerMask(Value | (1 << layer)) : this;

    public LayerMask Without(int layer) => layer is >= 0 and <= 31 ? new LayerMask(Value & ~(1 << layer)) : this;

    public int ToInt32() => Value;
}
