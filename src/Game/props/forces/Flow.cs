using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Content;
using ThrottleRidge.Engine.Physics;

namespace ThrottleRidge.Game.Props.Forces;

/// <summary>
/// A stream that carries the bike along the course: the bike's bodies inside are slowed by <see cref="drag"/> and
/// pushed along world z by <see cref="torrent"/>, so they settle at torrent / drag m/s whatever their mass. Other
/// bodies are left alone.
/// </summary>
public sealed class Flow : Behaviour
{
    public float drag = 15f;

    public float torrent = 15f;

    [ContentIgnore]
    public List<Rigidbody> rigidbodies = [];

    protected override void OnTriggerEnter(Collider other)
    {
        if (BikeBody(other) is { } body && !rigidbodies.Contains(body))
        {
            rigidbodies.Add(body);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (BikeBody(other) is { } body)
        {
            rigidbodies.Remove(body);
        }
    }

    protected override void FixedUpdate()
    {
        for (var i = rigidbodies.Count - 1; i >= 0; i--)
        {
            var body = rigidbodies[i];
            if (!body.IsAlive())
            {
                rigidbodies.RemoveAt(i);
                continue;
            }

            body.AddForce(-drag * body.Velocity);
            body.AddForce(0f, 0f, torrent);
        }
    }

    private static Rigidbody? BikeBody(Collider other) =>
        other.AttachedRigidbody is { } body && body.GetComponentInParent<MotoXController>() is not null ? body : null;
}
