using ThrottleRidge.Engine;

namespace ThrottleRidge.Game.Props.Launch;

/// <summary>Marks the point a launch pad throws to; its size and colour are for the marker drawn in the level.</summary>
public sealed class PropulsionTarget : Behaviour
{
    public float size = 0.2f;

    public Color color = Color.Red;
}
