using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Engine.Rendering;

namespace ThrottleRidge.Game.Props;

/// <summary>
/// Props that move an object in physics steps have it drawn between the last two steps, so it moves smoothly
/// whatever the frame rate: a body does that by itself; any other object (a coin's spinning face) is given an
/// <see cref="InterpolatedTransform"/>.
/// </summary>
public static class SteppedMotion
{
    public static void Smooth(GameObject? moved)
    {
        if (moved.IsAlive() && moved.GetComponent<Rigidbody>() is null && moved.GetComponent<InterpolatedTransform>() is null)
        {
            moved.AddComponent<InterpolatedTransform>();
            foreach (var look in moved.GetComponentsInChildren<MeshRenderer>(true))
            {
                look.RefreshPoseSource();
            }
        }
    }
}
