using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Engine.Rendering;

namespace ThrottleRidge.Game.Props.Effects;

/// <summary>
/// A moving platform that carries the bike and the camera: a bike wheel entering makes the bike root and the main
/// camera its children; a wheel leaving puts both back at the top of the scene (the first wheel to leave does it,
/// even while the other is still on). The bike's bodies ride the platform by their contacts (the physics does
/// not teleport a body its kinematic parent moved).
/// </summary>
public sealed class ChildToThis : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Layer != PropLayers.BikePart || other.Transform.Parent is not { } bike)
        {
            return;
        }

        if (bike.Parent != Transform)
        {
            bike.SetParent(Transform, true);
        }

        if (Camera.Main is { } camera && camera.Transform.Parent != Transform)
        {
            camera.Transform.SetParent(Transform, true);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.Layer != PropLayers.BikePart || other.Transform.Parent is not { } bike)
        {
            return;
        }

        if (bike.Parent == Transform)
        {
            bike.SetParent(null, true);
        }

        if (Camera.Main is { } camera && camera.Transform.Parent == Transform)
        {
            camera.Transform.SetParent(null, true);
        }
    }
}
