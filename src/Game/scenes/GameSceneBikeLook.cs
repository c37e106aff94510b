/*
 * Waits, frame by frame, until the game manager has a living bike, then adds visible shapes to the
 * bike and its rider once and switches itself off. Update finds the two roots and Dress walks the
 * colliders under each, picking a mesh, a turn and a colour by collider type.
 */
using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Engine.Rendering;
using ThrottleRidge.Game.Level;

namespace ThrottleRidge.Game.Scenes;

/// <summary>
/// Gives the spawned bike and rider a plain look until their templates carry meshes: one shape per solid collider
/// (box, wheel disc, capsule, ball), on a child so the collider's own object keeps its transform.
/// </summary>
public sealed class GameSceneBikeLook : Behaviour
{
    private static readonly Color FrameColour = Color.FromHex(0xD0463C);
    private static readonly Color WheelColour = Color.FromHex(0x2A2A2E);
    private static readonly Color RiderColour = Color.FromHex(0x3D74C7);

    protected override void Update()
    {
        var bike = GameManager.instance.IsAlive() ? GameManager.instance.moto : null;
        if (!bike.IsAlive())
        {
            return;
        }

        Dress(bike.GameObject, FrameColour);
        // The rider has to be attached by the frame in which the bike is found, since there is no
        // later pass.
        if (bike.character.IsAlive())
        {
            Dress(bike.character.GameObject, RiderColour);
        }

        // Dress adds new children on each call, so running again would stack a second set of
        // shapes on the first.
        Enabled = false;
    }

    private static void Dress(GameObject root, Color colour)
    {
        foreach (var collider in root.GetComponentsInChildren<Collider>(includeInactive: true))
        {
            if (collider.IsTrigger)
            {
                continue;
            }

            // The layer 12 case has to stand before the general sphere case, which would match
            // wheels too. The 90 degree turn about z brings the disc's y axis onto x.
            var (mesh, rotation, tint) = collider switch
            {
                BoxCollider box => (MeshBuilder.Box(box.Size), Quaternion.Identity, colour),
                SphereCollider { GameObject.Layer: 12 } wheel => (MeshBuilder.Cylinder(wheel.Radius, 0.12f), Rotation.AngleAxis(90f, Vector3.UnitZ), WheelColour),
                SphereCollider ball => (MeshBuilder.Sphere(ball.Radius), Quaternion.Identity, colour),
                CapsuleCollider capsule => (MeshBuilder.Capsule(capsule.Radius, capsule.Height), CapsuleTurn(capsule.Direction), colour),
                _ => (null, Quaternion.Identity, colour),
            };
            // Other collider types have no shape here and stay invisible.
            if (mesh is null)
            {
                continue;
            }

            var look = new GameObject("Look") { Layer = collider.GameObject.Layer };
            look.Transform.SetParent(collider.Transform, false);
            // The mesh is built around its own origin, so the child is moved to the collider's
            // centre to line up with it.
            look.Transform.LocalPosition = collider.Center;
            look.Transform.LocalRotation = rotation;
            var renderer = look.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            renderer.SharedMaterial = new Material(tint, collider.GameObject.Name);
        }
    }

    /// <summary>The capsule mesh stands along y; direction 0 is x, 2 is z.</summary>
    private static Quaternion CapsuleTurn(int direction) => direction switch
    {
        0 => Rotation.AngleAxis(90f, Vector3.UnitZ),
        2 => Rotation.AngleAxis(90f, Vector3.UnitX),
        _ => Quaternion.Identity,
    };
}
