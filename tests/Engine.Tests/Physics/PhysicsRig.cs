/*
 * Builds the ground, boxes, balls and weightless bodies that the physics tests share, and records
 * contact callbacks for them. The factory methods create objects in the current scene, so a test
 * first makes a host with Host, then adds objects, then runs frames. ContactRecorder is attached
 * to an object under test; its callbacks go through Record, which keeps them in order of arrival
 * for later counting.
 */
using System.Numerics;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Engine.Testing;

namespace ThrottleRidge.Engine.Tests.Physics;

/// <summary>Small scenes for physics tests: one physics step per frame of 0.02 s.</summary>
internal static class PhysicsRig
{
    /// <summary>
    /// Expected values in the tests are derived from this step, some through the constant and some
    /// as plain numbers, so changing it shifts both.
    /// </summary>
    public const float Step = 0.02f;

    public static HeadlessHost Host() => new(Step);

    /// <summary>A static box whose top face lies at <paramref name="top"/>.</summary>
    public static BoxCollider Ground(float top = 0f, float width = 40f, float length = 40f, int layer = 0)
    {
        var ground = new GameObject("Ground") { Layer = layer };
        // The box is 1 high, so its centre lies half a unit below the wanted top: top 0 gives a
        // centre of -0.5 and a span from -1 to 0.
        ground.Transform.Position = new Vector3(0f, top - 0.5f, 0f);
        var box = ground.AddComponent<BoxCollider>();
        box.Size = new Vector3(width, 1f, length);
        return box;
    }

    public static Rigidbody Box(Vector3 position, float size = 1f, float mass = 1f, string name = "Box", int layer = 0)
    {
        var box = new GameObject(name) { Layer = layer };
        box.Transform.Position = position;
        box.AddComponent<BoxCollider>().Size = new Vector3(size);
        var body = box.AddComponent<Rigidbody>();
        body.Mass = mass;
        return body;
    }

    public static Rigidbody Ball(Vector3 position, float radius = 0.5f, float mass = 1f, string name = "Ball", int layer = 0)
    {
        var ball = new GameObject(name) { Layer = layer };
        ball.Transform.Position = position;
        ball.AddComponent<SphereCollider>().Radius = radius;
        var body = ball.AddComponent<Rigidbody>();
        body.Mass = mass;
        return body;
    }

    /// <summary>A body in empty space, without gravity, for force and drive checks.</summary>
    public static Rigidbody Floating(Vector3 position, float mass = 1f)
    {
        var body = Ball(position, 0.5f, mass, "Floating");
        body.UseGravity = false;
        // With no angular drag, spin changes just by what a test applies, which lets tests compare
        // angular velocity tightly.
        body.AngularDrag = 0f;
        return body;
    }
}

/// <summary>Writes down every collision and trigger callback it receives.</summary>
internal sealed class ContactRecorder : Behaviour
{
    public List<string> Calls { get; } = [];

    /// <summary>
    /// Trigger callbacks add nothing here, so indexes match those in Calls only while no trigger
    /// has been recorded.
    /// </summary>
    public List<Collision> Collisions { get; } = [];

    public Action<string>? OnCall { get; set; }

    /// <summary>
    /// Matches by prefix: "CollisionExit" counts exits from any object, while "CollisionStay:Track"
    /// narrows it to names starting with Track.
    /// </summary>
    public int Count(string prefix) => Calls.Count(c => c.StartsWith(prefix, StringComparison.Ordinal));

    protected internal override void OnCollisionEnter(Collision collision) => Record("CollisionEnter", collision.Collider, collision);

    protected internal override void OnCollisionStay(Collision collision) => Record("CollisionStay", collision.Collider, collision);

    protected internal override void OnCollisionExit(Collision collision) => Record("CollisionExit", collision.Collider, collision);

    protected internal override void OnTriggerEnter(Collider other) => Record("TriggerEnter", other, null);

    protected internal override void OnTriggerStay(Collider other) => Record("TriggerStay", other, null);

    protected internal override void OnTriggerExit(Collider other) => Record("TriggerExit", other, null);

    private void Record(string what, Collider other, Collision? collision)
    {
        var call = $"{what}:{other.GameObject.Name}";
        Calls.Add(call);
        if (collision is not null)
        {
            Collisions.Add(collision);
        }

        // Runs after both lists are updated, so a handler that reads them already finds the
        // current call.
        OnCall?.Invoke(call);
    }
}
