namespace ThrottleRidge.Engine.UI;

/// <summary>Clips the subtree's drawing and hit-testing to this element's rectangle (its screen bounding box).</summary>
public sealed class RectMask : Behaviour
{
    internal override void OnAttached()
    {
        if (GameObject.GetComponent<RectTransform>() is null)
        {
            GameObject.AddComponent<RectTransform>();
        }
    }
}
