/*
 * Checks that a small jointed cart keeps its physics settings through two kinds of copying:
 * writing to JSON and loading back, and instantiating from a template. Both tests build the cart
 * with Template inside a dormant scene, so the source object stays out of the running simulation.
 * The first compares loaded values with the literals set in Template, so the two must be edited
 * together. The second lets the copy fall in the live scene owned by the host.
 */
using System.Numerics;
using ThrottleRidge.Engine.Content;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Engine.Testing;

namespace ThrottleRidge.Engine.Tests.Physics;

/// <summary>Physics settings survive the content format and Instantiate, and the copies simulate.</summary>
public sealed class PhysicsContentTests : IDisposable
{
    private readonly HeadlessHost host = PhysicsRig.Host();

    public void Dispose() => host.Dispose();

    private static GameObject Template(Scene scene)
    {
        var root = new GameObject("Cart", scene);
        var body = root.AddComponent<Rigidbody>();
        body.Mass = 12f;
        body.Drag = 0.5f;
        body.CenterOfMass = new Vector3(0f, -0.2f, 0f);
        body.Constraints = RigidbodyConstraints.FreezePositionX;
        var box = root.AddComponent<BoxCollider>();
        box.Size = new Vector3(1f, 0.4f, 2f);
        box.Material = new PhysicMaterial("Grip") { DynamicFriction = 0.9f, Bounciness = 0.1f };
        var wheel = new GameObject("Wheel", scene);
        wheel.Transform.SetParent(root.Transform, false);
        wheel.Transform.LocalPosition = new Vector3(0f, -0.4f, 1f);
        wheel.AddComponent<SphereCollider>().Radius = 0.3f;
        wheel.AddComponent<Rigidbody>().Mass = 1f;
        var hinge = wheel.AddComponent<HingeJoint>();
        // A reference to another object in the same tree; both tests check that a copy points at
        // its own cart body.
        hinge.ConnectedBody = body;
        hinge.UseMotor = true;
        hinge.Motor = new JointMotor(180f, 20f, true);
        hinge.UseLimits = false;
        return root;
    }

    [Fact]
    public void Template_WrittenAndLoaded_KeepsItsPhysicsSettings()
    {
        var dormant = Scene.CreateDormant("Templates");
        var json = ContentWriter.Write(Template(dormant));

        var loaded = ContentLoader.LoadObjectTree(json, "cart.json", dormant);

        var body = loaded.GetComponent<Rigidbody>()!;
        Assert.Equal(12f, body.Mass);
        Assert.Equal(0.5f, body.Drag);
        Assert.Equal(new Vector3(0f, -0.2f, 0f), body.CenterOfMass);
        // Template assigned the centre of mass but left the inertia tensor alone, so one automatic
        // flag must load as off and the other as on.
        Assert.False(body.AutomaticCenterOfMass);
        Assert.True(body.AutomaticInertiaTensor);
        Assert.Equal(RigidbodyConstraints.FreezePositionX, body.Constraints);
        var box = loaded.GetComponent<BoxCollider>()!;
        Assert.Equal(new Vector3(1f, 0.4f, 2f), box.Size);
        Assert.Equal(0.9f, box.Material!.DynamicFriction);
        var hinge = loaded.Transform.Find("Wheel")!.GetComponent<HingeJoint>()!;
        Assert.Same(body, hinge.ConnectedBody);
        Assert.Equal(new JointMotor(180f, 20f, true), hinge.Motor);
        Assert.True(hinge.UseMotor);
    }

    [Fact]
    public void Template_Instantiated_SimulatesLikeAnyOtherBody()
    {
        PhysicsRig.Ground();
        var template = Template(Scene.CreateDormant("Templates"));
        // The template's two bodies sit in a dormant scene and must not be registered; otherwise
        // the later count of 2 would prove nothing about the copy.
        Assert.Empty(PhysicsSystem.Current.Bodies);

        var copy = EngineObject.Instantiate(template, new Vector3(0f, 2f, 0f), Quaternion.Identity);
        // 100 frames of 0.02 s give two seconds, enough for the cart to drop from y = 2 to below
        // 1.
        host.RunFrames(100);

        // Cart and wheel make two; the ground has a collider but no Rigidbody, so it is not
        // counted.
        Assert.Equal(2, PhysicsSystem.Current.Bodies.Count);
        Assert.True(copy.Transform.Position.Y < 1f);
        Assert.Same(copy.GetComponent<Rigidbody>(), copy.Transform.Find("Wheel")!.GetComponent<HingeJoint>()!.ConnectedBody);
        Assert.True(copy.Transform.Find("Wheel")!.GetComponent<HingeJoint>()!.IsBuilt);
    }
}
