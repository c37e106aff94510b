using ThrottleRidge.Engine;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Game.Menu;

/// <summary>
/// Colours the image on its object by the sprite it shows: code-built screens use same-shaped sprites as states
/// (a green and a yellow button) and let this pick the colour.
/// </summary>
public sealed class SpriteTint : Behaviour
{
    public Dictionary<Sprite, Color> colors = [];

    protected override void LateUpdate()
    {
        if (GameObject.GetComponent<Image>() is { Sprite: { } sprite } image && colors.TryGetValue(sprite, out var color))
        {
            image.Color = color;
        }
    }
}
