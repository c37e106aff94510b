using System.Numerics;
using Jitter2.Dynamics;
using ThrottleRidge.Engine.Rendering;

namespace ThrottleRidge.Engine.Physics;

public sealed partial class PhysicsSystem
{
    private static readonly Color BodyColliderColour = Color.FromHex("#4cd964");
    private static readonly Color StaticColliderColour = Color.FromHex("#8e8e93");
    private static readonly Color TriggerColour = Color.FromHex("#5ac8fa");
    private static readonly Color ContactColour = Color.FromHex("#ff3b30");
    private static readonly Color JointColour = Color.FromHex("#ffcc00");
    private static readonly Color CentreOfMassColour = Color.FromHex("#ff2d55");

    /// <summary>
    /// With the debug view on (F4 in the window), outlines every collider's bounds (bodies green, static grey,
    /// triggers blue), marks each body's centre of mass, draws each joint from its body to its anchor and on to
    /// the connected body, and crosses the contact points of touching pairs. Costs nothing while the view is off.
    /// </summary>
    protected internal override void Animate()
    {
        if (!DebugDraw.Enabled)
        {
            return;
        }

        foreach (var body in bodies)
        {
            foreach (var collider in body.Colliders)
            {
                DrawCollider(collider, collider.IsTrigger ? TriggerColour : BodyColliderColour);
            }

            DebugDraw.Cross(body.WorldCenterOfMass, 0.15f, CentreOfMassColour);
        }

        foreach (var collider in staticColliders)
        {
            DrawCollider(collider, collider.IsTrigger ? TriggerColour : StaticColliderColour);
        }

        foreach (var joint in joints)
        {
            DrawJoint(joint);
        }

        // From the solver's contacts, not the recorded pairs: those exist only where a behaviour listens.
        foreach (var body in bodies)
        {
            var native = body.Native!;
            foreach (var arbiter in native.Contacts)
            {
                if (arbiter.Body1 != native && arbiter.Body1.MotionType != MotionType.Static)
                {
                    continue;
                }

                ref var data = ref arbiter.Handle.Data;
                DrawContact(arbiter, data.Contact0, (data.UsageMask & ContactData.MaskContact0) != 0);
                DrawContact(arbiter, data.Contact1, (data.UsageMask & ContactData.MaskContact1) != 0);
                DrawContact(arbiter, data.Contact2, (data.UsageMask & ContactData.MaskContact2) != 0);
                DrawContact(arbiter, data.Contact3, (data.UsageMask & ContactData.MaskContact3) != 0);
            }
        }
    }

    private static void DrawContact(Arbiter arbiter, in ContactData.Contact contact, bool valid)
    {
        if (!valid)
        {
            return;
        }

        var point = ((arbiter.Body1.Position + contact.RelativePosition1).ToNumerics() + (arbiter.Body2.Position + contact.RelativePosition2).ToNumerics()) * 0.5f;
        DebugDraw.Cross(point, 0.08f, ContactColour);
        DebugDraw.Ray(point, contact.Normal.ToNumerics() * 0.3f, ContactColour);
    }

    private static void DrawCollider(Collider collider, Color colour)
    {
        if (!collider.Enabled || !collider.GameObject.ActiveInHierarchy)
        {
            return;
        }

        var bounds = collider.Bounds;
        DebugDraw.Box(bounds.Center, Quaternion.Identity, bounds.Size, colour);
    }

    private static void DrawJoint(Joint joint)
    {
        if (!joint.IsAlive() || !joint.GameObject.ActiveInHierarchy)
        {
            return;
        }

        var anchor = joint.Transform.TransformPoint(joint.Anchor);
        DebugDraw.Line(joint.Transform.Position, anchor, JointColour);
        DebugDraw.Cross(anchor, 0.1f, JointColour);
        if (joint.ConnectedBody.IsAlive())
        {
            DebugDraw.Line(anchor, joint.ConnectedBody.Transform.Position, JointColour);
        }
    }
}
