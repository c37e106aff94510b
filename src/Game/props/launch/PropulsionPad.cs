using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;

namespace ThrottleRidge.Game.Props.Launch;

/// <summary>
/// A launch pad: a collider entering it hands its parent object the ballistic velocity from the collider's centre
/// to <see cref="target"/> in <see cref="reachTime"/> seconds. The pad serves colliders one level below the object
/// carrying the receiver (the bike's parts under its root); other objects are not thrown. One throw per flight: the
/// bike's parts enter one after another, and the later ones (the rear wheel, a step or two behind the front one)
/// would throw it again from further back and land it long, so an object thrown is not thrown again until its
/// flight time has passed.
/// </summary>
public class PropulsionPad : Behaviour
{
    public Transform? target;

    public float reachTime = 1.5f;

    public Color trajectoryColor = Color.Magenta;

    public bool showTrajectory = true;

    private float lastThrowTime = -1f;
    private GameObject? lastThrown;
    private int lastThrowPart = -1;

    public bool PropulsionPadActive() => Enabled && target.IsAlive() && reachTime > 0f;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Transform.Parent is { } parent)
        {
            HandleTrigger(parent.GameObject, other.Bounds, other.Transform.GetSiblingIndex());
        }
    }

    /// <summary>
    /// Throws <paramref name="thrown"/> from <paramref name="bounds"/>' centre. Parts entering in the same physics step
    /// arrive in no fixed order, so among them the last in the hierarchy (<paramref name="part"/>) decides the throw,
    /// and a ride replays the same way every time.
    /// </summary>
    public void HandleTrigger(GameObject thrown, Bounds bounds, int part = 0)
    {
        if (!PropulsionPadActive())
        {
            return;
        }

        if (ReferenceEquals(lastThrown, thrown) && Time.Elapsed - lastThrowTime < reachTime &&
            !(Time.Elapsed == lastThrowTime && part > lastThrowPart))
        {
            return;
        }

        var velocity = TrajectoryMath.CalculateVelocity(bounds.Center, target!.Position, reachTime);
        if (PropelObject(thrown, velocity))
        {
            lastThrowTime = Time.Elapsed;
            lastThrown = thrown;
            lastThrowPart = part;
        }
    }

    public virtual bool PropelObject(GameObject thrown, Vector3 velocity)
    {
        if (thrown.GetComponent<IPropelBehavior>() is not { } receiver)
        {
            return false;
        }

        receiver.React(velocity);
        return true;
    }
}
