using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Animation;
using ThrottleRidge.Engine.Rendering;

namespace ThrottleRidge.Game.Bike.Looks;

/// <summary>
/// Dresses the rider when he starts: helmet with visor, chin guard and peak; jersey torso and sleeves; gloves;
/// pants, knee guards and boots, each on its bone of the humanoid rig; and a crash-time body on the ragdoll bones.
/// The riding body is hidden once the ragdoll root shows (at a crash), since the ragdoll then carries him, and while
/// this behaviour is disabled (it is the rider's <see cref="MotoXCharacter.mesh"/>).
/// Renderers only: no collider, no mass.
/// </summary>
public sealed class RiderLooks : Behaviour
{
    public Color helmet = Color.FromHex(0xF2C230);

    public Color visor = Color.FromHex(0x22303E);

    public Color jersey = Color.FromHex(0x2F62C8);

    public Color pants = Color.FromHex(0x34373D);

    public Color gloves = Color.FromHex(0xE8E8E8);

    public Color boots = Color.FromHex(0x1F2024);

    public Color hair = Color.FromHex(0x5A3A22);

    /// <summary>A ponytail of <see cref="hair"/> out of the back of the helmet.</summary>
    public bool ponytail;

    /// <summary>Build of the body: 1 is the broad riding kit; below 1 narrower shoulders, waist and limbs.</summary>
    public float build = 1f;

    private readonly List<MeshRenderer> riding = [];
    private Transform? ragdollRoot;
    private bool ragdollShown;

    public IReadOnlyList<MeshRenderer> RidingRenderers => riding;

    protected override void Start()
    {
        if (riding.Count > 0 || GetComponent<HumanoidRig>() is not { } rig)
        {
            return;
        }

        ragdollRoot = GetComponent<MotoXCharacter>()?.root;
        Dress(rig);
        DressRagdoll();
    }

    // Switching the looks off hides the riding body, as the garage does while it swaps riders.
    protected override void OnEnable() => ShowRiding(!ragdollShown);

    protected override void OnDisable() => ShowRiding(false);

    protected override void LateUpdate()
    {
        var shown = ragdollRoot.IsAlive() && ragdollRoot!.GameObject.ActiveInHierarchy;
        if (shown == ragdollShown)
        {
            return;
        }

        ragdollShown = shown;
        ShowRiding(!shown);
    }

    private void ShowRiding(bool visible)
    {
        foreach (var renderer in riding)
        {
            if (renderer.IsAlive())
            {
                renderer.Enabled = visible;
            }
        }
    }

    private void Dress(HumanoidRig rig)
    {
        var w = build;
        Attach(rig, HumanBone.Hips, new PartList().Box(new Vector3(0.32f * w, 0.16f, 0.2f), new Vector3(0f, 0.02f, 0f), pants));
        Attach(rig, HumanBone.Spine, Segment(rig, HumanBone.Spine, HumanBone.Chest, 0.15f * w, jersey).Box(new Vector3(0.3f * w, 0.16f, 0.19f), new Vector3(0f, 0.08f, 0f), jersey));
        Attach(rig, HumanBone.Chest, Chest(rig, w));
        Attach(rig, HumanBone.Neck, Segment(rig, HumanBone.Neck, HumanBone.Head, 0.05f, jersey));
        Attach(rig, HumanBone.Head, Helmet(new PartList(), 0.15f, BikeTemplateBuilder.HelmetCentre));
        foreach (var left in (ReadOnlySpan<bool>)[true, false])
        {
            var upperArm = left ? HumanBone.LeftUpperArm : HumanBone.RightUpperArm;
            var lowerArm = left ? HumanBone.LeftLowerArm : HumanBone.RightLowerArm;
            var hand = left ? HumanBone.LeftHand : HumanBone.RightHand;
            var upperLeg = left ? HumanBone.LeftUpperLeg : HumanBone.RightUpperLeg;
            var lowerLeg = left ? HumanBone.LeftLowerLeg : HumanBone.RightLowerLeg;
            var foot = left ? HumanBone.LeftFoot : HumanBone.RightFoot;
            Attach(rig, upperArm, Segment(rig, upperArm, lowerArm, 0.055f * w, jersey));
            Attach(rig, lowerArm, Segment(rig, lowerArm, hand, 0.047f * w, jersey));
            Attach(rig, hand, new PartList().Box(new Vector3(0.08f, 0.1f, 0.06f), new Vector3(0f, -0.04f, 0f), gloves));
            Attach(rig, upperLeg, Segment(rig, upperLeg, lowerLeg, 0.08f * w, pants));
            Attach(rig, lowerLeg, Segment(rig, lowerLeg, foot, 0.062f * w, pants).Box(new Vector3(0.11f, 0.14f, 0.05f), new Vector3(0f, -0.05f, 0.06f), gloves));
            Attach(rig, foot, new PartList()
                .Box(new Vector3(0.13f, 0.3f, 0.14f), new Vector3(0f, 0.08f, 0f), boots)
                .Box(new Vector3(0.12f, 0.08f, 0.2f), new Vector3(0f, -0.04f, 0.08f), boots));
        }
    }

    private PartList Chest(HumanoidRig rig, float w)
    {
        var parts = Segment(rig, HumanBone.Chest, HumanBone.Neck, 0.17f * w, jersey)
            .Box(new Vector3(0.4f * w, 0.2f, 0.22f), new Vector3(0f, 0.12f, 0f), jersey);

        // Number panel on the back and a chest protector's ridge on the front.
        parts.Box(new Vector3(0.22f, 0.16f, 0.01f), new Vector3(0f, 0.1f, -0.115f), Color.White);
        return parts.Box(new Vector3(0.26f * w, 0.12f, 0.02f), new Vector3(0f, 0.14f, 0.115f), pants);
    }

    private PartList Helmet(PartList parts, float radius, Vector3 centre)
    {
        parts.Add(MeshBuilder.Sphere(radius, 7, 12), centre, Quaternion.Identity, new Vector3(0.95f, 1f, 1.05f), helmet);
        parts.Box(new Vector3(radius * 1.3f, radius * 0.5f, 0.04f), centre + new Vector3(0f, 0f, radius * 0.9f), visor);
        parts.Box(new Vector3(radius * 1.1f, radius * 0.45f, 0.12f), centre + new Vector3(0f, -radius * 0.6f, radius * 0.75f), helmet, 15f);
        parts.Box(new Vector3(radius * 1.2f, 0.02f, 0.16f), centre + new Vector3(0f, radius * 0.75f, radius * 0.85f), jersey, -12f);
        if (ponytail)
        {
            // Out under the back of the helmet and down between the shoulders.
            var root = centre + new Vector3(0f, -radius * 0.45f, -radius * 0.95f);
            parts.Tube(root, root + new Vector3(0f, -0.1f, -0.05f), 0.035f, hair, 6);
            parts.Tube(root + new Vector3(0f, -0.1f, -0.05f), root + new Vector3(0f, -0.22f, -0.04f), 0.028f, hair, 6);
        }

        return parts;
    }

    private void DressRagdoll()
    {
        if (ragdollRoot is null)
        {
            return;
        }

        // The crash body: jersey torso and pants seat on the torso bone, a sleeve or trouser leg on each limb bone,
        // the helmet on the head bone.
        new PartList()
            .Limb(new Vector3(0f, -0.05f, 0f), new Vector3(0f, 0.3f, 0f), 0.17f * build, jersey)
            .Box(new Vector3(0.32f * build, 0.16f, 0.2f), new Vector3(0f, -0.15f, 0f), pants)
            .Attach(ragdollRoot.Find("RagdollTorso"), "Ragdoll body");
        foreach (var limb in BikeTemplateBuilder.RagdollLimbs)
        {
            // A limb bone's y axis runs from its joint (−half) to its end (+half); the body's front is its −z.
            var half = 0.5f * (limb.To - limb.From).Length();
            var leg = limb.Name.Contains("Leg", StringComparison.Ordinal);
            var parts = new PartList()
                .Limb(new Vector3(0f, -half, 0f), new Vector3(0f, half, 0f), limb.Radius * (leg ? build : 1f), leg ? pants : jersey);
            if (limb.End is HumanBone.LeftFoot or HumanBone.RightFoot)
            {
                parts.Box(new Vector3(0.11f, 0.14f, 0.05f), new Vector3(0f, -half + 0.07f, -0.06f), gloves)
                    .Box(new Vector3(0.13f, 0.3f, 0.14f), new Vector3(0f, half - 0.1f, 0f), boots)
                    .Box(new Vector3(0.12f, 0.08f, 0.2f), new Vector3(0f, half + 0.02f, -0.08f), boots);
            }
            else if (limb.End is HumanBone.LeftHand or HumanBone.RightHand)
            {
                parts.Box(new Vector3(0.08f, 0.1f, 0.06f), new Vector3(0f, half + 0.04f, 0f), gloves);
            }

            parts.Attach(ragdollRoot.Find(limb.Name), "Ragdoll " + limb.Name["Ragdoll".Length..]);
        }

        // The head bone sits in the helmet's centre.
        Helmet(new PartList(), 0.15f, Vector3.Zero).Attach(ragdollRoot.Find("RagdollHead"), "Ragdoll helmet");
    }

    private static PartList Segment(HumanoidRig rig, HumanBone from, HumanBone to, float radius, Color colour)
    {
        var parts = new PartList();
        var child = rig.GetBone(to);
        return child is null || rig.GetBone(from) is null ? parts : parts.Limb(Vector3.Zero, child.LocalPosition, radius, colour);
    }

    private void Attach(HumanoidRig rig, HumanBone bone, PartList parts)
    {
        if (parts.Attach(rig.GetBone(bone), bone.ToString()) is { } renderer)
        {
            riding.Add(renderer);
        }
    }
}
