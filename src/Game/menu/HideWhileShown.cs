using ThrottleRidge.Engine;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Game.Menu;

/// <summary>Draws <see cref="graphic"/> only while <see cref="watched"/> is hidden (the menu's backdrop behind the 3D garage).</summary>
public sealed class HideWhileShown : Behaviour
{
    public GameObject? watched;
    public Graphic? graphic;

    protected override void LateUpdate()
    {
        if (graphic is not null)
        {
            graphic.Enabled = !(watched.IsAlive() && watched!.ActiveInHierarchy);
        }
    }
}
