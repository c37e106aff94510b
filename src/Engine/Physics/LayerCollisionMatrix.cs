/*
 * Keeps one 32-bit mask per layer, in which a set bit b in masks[a] means that a and b collide;
 * Ignore writes both directions so that lookups need only one.
 */
namespace ThrottleRidge.Engine.Physics;

/// <summary>Which layers collide with which; symmetric, everything collides with everything at first.</summary>
internal sealed class LayerCollisionMatrix
{
    private readonly int[] masks = new int[32];

    public LayerCollisionMatrix() => Array.Fill(masks, -1);

    public void Ignore(int a, int b, bool ignore)
    {
        if (!Valid(a) || !Valid(b))
        {
            Log.Error($"IgnoreLayerCollision({a}, {b}): layers must be 0..31");
            return;
        }

        if (ignore)
        {
            // Ignore(2, 5, true) clears bit 5 of masks[2] and bit 2 of masks[5].
            masks[a] &= ~(1 << b);
            masks[b] &= ~(1 << a);
        }
        else
        {
            masks[a] |= 1 << b;
            masks[b] |= 1 << a;
        }
    }

    public bool IsIgnored(int a, int b) => Valid(a) && Valid(b) && (masks[a] & (1 << b)) == 0;

    /// <summary>
    /// Unlike IsIgnored this does not check its arguments, so callers must pass layers 0..31.
    /// </summary>
    public bool Collides(int a, int b) => (masks[a] & (1 << b)) != 0;

    public int MaskOf(int layer) => Valid(layer) ? masks[layer] : 0;

    private static bool Valid(int layer) => layer is >= 0 and <= 31;
}
