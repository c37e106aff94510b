using ThrottleRidge.Engine.Content;

namespace ThrottleRidge.Engine.Physics;

/// <summary>
/// How the values of two touching materials are combined. When the two differ, Minimum wins against any other
/// mode (an icy surface stays slippery under a tyre that asks for its maximum grip); otherwise the later member wins.
/// </summary>
public enum PhysicMaterialCombine
{
    Average,
    Minimum,
    Multiply,
    Maximum,
}

/// <summary>
/// Surface properties of a collider: friction (0 and up, usually 0..1) and bounciness (0..1). Written inline in
/// content files; copies of a template share their materials.
/// </summary>
[ContentShared]
public sealed class PhysicMaterial
{
    private float dynamicFriction = 0.6f;
    private float staticFriction = 0.6f;
    private float bounciness;

    public PhysicMaterial()
    {
    }

    public PhysicMaterial(string name) => Name = name;

    /// <summary>The material of colliders that have none.</summary>
    public static PhysicMaterial Default { get; } = new("Default");

    public string Name { get; set; } = "Material";

    /// <summary>Friction while sliding. The solver has one friction coefficient: this one.</summary>
    public float DynamicFriction
    {
        get => dynamicFriction;
        set => dynamicFriction = Clean(value, dynamicFriction, 0f, 100f, nameof(DynamicFriction));
    }

    /// <summary>Friction at rest; kept for content, the solver uses <see cref="DynamicFriction"/>.</summary>
    public float StaticFriction
    {
        get => staticFriction;
        set => staticFriction = Clean(value, staticFriction, 0f, 100f, nameof(StaticFriction));
    }

    /// <summary>Restitution, 0 (no bounce) to 1 (no energy lost).</summary>
    public float Bounciness
    {
        get => bounciness;
        set => bounciness = Clean(value, bounciness, 0f, 1f, nameof(Bounciness));
    }

    public PhysicMaterialCombine FrictionCombine { get; set; } = PhysicMaterialCombine.Average;

    public PhysicMaterialCombine BounceCombine { get; set; } = PhysicMaterialCombine.Average;

    internal static float Combine(float a, PhysicMaterialCombine modeA, float b, PhysicMaterialCombine modeB)
    {
        var mode = modeA == PhysicMaterialCombine.Minimum || modeB == PhysicMaterialCombine.Minimum
            ? PhysicMaterialCombine.Minimum
            : (PhysicMaterialCombine)Math.Max((int)modeA, (int)modeB);
        return mode switch
        {
            PhysicMaterialCombine.Minimum => Math.Min(a, b),
            PhysicMaterialCombine.Multiply => a * b,
            PhysicMaterialCombine.Maximum => Math.Max(a, b),
            _ => (a + b) * 0.5f,
        };
    }

    private float Clean(float value, float current, float min, float max, string what)
    {
        if (!float.IsFinite(value))
        {
            Log.Error($"Physic material '{Name}': {what} {value} is not a number; kept {current}");
            return current;
        }

        return Math.Clamp(value, min, max);
    }
}
