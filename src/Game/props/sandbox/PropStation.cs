using ThrottleRidge.Engine;

namespace ThrottleRidge.Game.Props.Sandbox;

/// <summary>A station of the props sandbox: the prop's name and what it does, shown while the bike is near it.</summary>
public sealed class PropStation : Behaviour
{
    public string title = string.Empty;

    public string hint = string.Empty;
}
