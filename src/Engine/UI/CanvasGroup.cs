namespace ThrottleRidge.Engine.UI;

/// <summary>Fades a whole subtree and switches its interaction: alpha multiplies down the tree.</summary>
public sealed class CanvasGroup : Behaviour
{
    private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = float.IsFinite(value) ? Mathf.Clamp01(value) : alpha;
    }

    /// <summary>False makes every selectable below non-interactable.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False lets the pointer pass through the whole subtree.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Stops the groups above from affecting this subtree.</summary>
    public bool IgnoreParentGroups { get; set; }
}
