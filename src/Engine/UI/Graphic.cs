namespace ThrottleRidge.Engine.UI;

/// <summary>Something drawn on a canvas: an image, a text, a particle overlay. Adding one adds a rectangle too.</summary>
public abstract class Graphic : Behaviour
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit this graphic; false lets presses fall through to what lies behind.</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => GetComponent<RectTransform>()!;

    /// <summary>The canvas this graphic draws on (the top-most one above it).</summary>
    public Canvas? Canvas => RectTransform.RootCanvas;

    internal override void OnAttached()
    {
        if (GameObject.GetComponent<RectTransform>() is null)
        {
            GameObject.AddComponent<RectTransform>();
        }
    }
}
