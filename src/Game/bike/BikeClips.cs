using System.Numerics;
using ThrottleRidge.Engine.Animation;

namespace ThrottleRidge.Game.Bike;

/// <summary>
/// The animation clips of the rider and of the bike root. The rider's clips drive the bones of the humanoid rig
/// (paths from the rider root, Euler angles in degrees; a positive turn about x leans a bone forward); the bike's
/// stunt moves the foot markers the rider's pose pass follows, never a body or a collider.
/// </summary>
public static class BikeClips
{
    /// <summary>The rider's riding state, played from the start.</summary>
    public const string RideState = "Ride";

    /// <summary>The rider's dance at the finish.</summary>
    public const string DanceState = "Rider 1 Rumba Dancing";

    /// <summary>The bike root's resting state: no clip, the markers stay where the template put them.</summary>
    public const string IdleState = "Idle";

    private const string Hips = "Hips";
    private const string Spine = "Hips/Spine";
    private const string Chest = "Hips/Spine/Chest";
    private const string Neck = "Hips/Spine/Chest/Neck";
    private const string Head = "Hips/Spine/Chest/Neck/Head";

    /// <summary>
    /// Riding: the attack stance (back bent over the tank, head up to look ahead), breathing with the bike in a
    /// 1.6 s loop. Hips, hands and feet come from the bike's markers through the pose pass, so only the spine,
    /// neck and head move here.
    /// </summary>
    public static AnimationClip Ride()
    {
        var clip = new AnimationClip(RideState, WrapMode.Loop);
        clip.SetCurve(Spine, AnimatedProperty.LocalEulerX, Smooth((0f, 18f), (0.8f, 21f), (1.6f, 18f)));
        clip.SetCurve(Chest, AnimatedProperty.LocalEulerX, Smooth((0f, 12f), (0.8f, 10f), (1.6f, 12f)));
        clip.SetCurve(Neck, AnimatedProperty.LocalEulerX, Smooth((0f, -16f), (1.6f, -16f)));
        clip.SetCurve(Head, AnimatedProperty.LocalEulerX, Smooth((0f, -14f), (0.8f, -12f), (1.6f, -14f)));
        return clip;
    }

    /// <summary>
    /// The finish dance, a 2 s loop standing beside the bike: hips swaying side to side and turning, arms up and
    /// waving, a knee lifted on each beat, the head bobbing against the hips. Every bone it moves is keyed from
    /// the first frame, so the riding crouch is gone at once.
    /// </summary>
    public static AnimationClip Dance(HumanoidProportions? proportions = null)
    {
        var p = proportions ?? HumanoidProportions.Default;
        var clip = new AnimationClip(DanceState, WrapMode.Loop);
        clip.SetPositionCurves(
            Hips,
            Smooth((0f, 0f), (0.5f, 0.06f), (1f, 0f), (1.5f, -0.06f), (2f, 0f)),
            Smooth((0f, p.HipHeight - 0.01f), (0.5f, p.HipHeight - 0.04f), (1f, p.HipHeight - 0.01f), (1.5f, p.HipHeight - 0.04f), (2f, p.HipHeight - 0.01f)),
            Smooth((0f, 0f), (2f, 0f)));
        clip.SetEulerCurves(
            Hips,
            Smooth((0f, 0f), (2f, 0f)),
            Smooth((0f, -15f), (1f, 15f), (2f, -15f)),
            Smooth((0f, 0f), (0.5f, 6f), (1f, 0f), (1.5f, -6f), (2f, 0f)));
        clip.SetEulerCurves(
            Spine,
            Smooth((0f, 4f), (2f, 4f)),
            Smooth((0f, 8f), (1f, -8f), (2f, 8f)),
            Smooth((0f, 0f), (0.5f, -8f), (1f, 0f), (1.5f, 8f), (2f, 0f)));
        clip.SetEulerCurves(
            Chest,
            Smooth((0f, 0f), (2f, 0f)),
            Smooth((0f, 0f), (2f, 0f)),
            Smooth((0f, 0f), (2f, 0f)));
        clip.SetEulerCurves(
            Neck,
            Smooth((0f, 0f), (2f, 0f)),
            Smooth((0f, 0f), (2f, 0f)),
            Smooth((0f, 0f), (2f, 0f)));
        clip.SetEulerCurves(
            Head,
            Smooth((0f, 0f), (0.25f, 10f), (0.5f, 0f), (0.75f, 10f), (1f, 0f), (1.25f, 10f), (1.5f, 0f), (1.75f, 10f), (2f, 0f)),
            Smooth((0f, 10f), (1f, -10f), (2f, 10f)),
            Smooth((0f, 0f), (2f, 0f)));
        foreach (var left in (ReadOnlySpan<bool>)[true, false])
        {
            var side = left ? "Left" : "Right";
            var sign = left ? -1f : 1f;
            var arm = $"{Chest}/{side}UpperArm";
            var leg = $"{Hips}/{side}UpperLeg";

            // The arms are raised out to the side and wave in opposite beats; the elbows curl them over the head.
            var beat = left ? 0f : 1f;
            clip.SetEulerCurves(
                arm,
                Smooth((0f, 10f), (2f, 10f)),
                Smooth((0f, 0f), (2f, 0f)),
                Smooth((0f, sign * (125f + (15f * beat))), (1f, sign * (140f - (15f * beat))), (2f, sign * (125f + (15f * beat)))));
            clip.SetEulerCurves(
                arm + $"/{side}LowerArm",
                Smooth((0f, 0f), (2f, 0f)),
                Smooth((0f, 0f), (2f, 0f)),
                Smooth((0f, sign * 45f), (0.5f, sign * 70f), (1f, sign * 45f), (1.5f, sign * 70f), (2f, sign * 45f)));

            // Each knee comes up on its own beat: the left in the first second, the right in the second.
            var start = left ? 0f : 1f;
            clip.SetEulerCurves(leg, Beat(start, -30f), Smooth((0f, 0f), (2f, 0f)), Smooth((0f, sign * 3f), (2f, sign * 3f)));
            clip.SetEulerCurves(leg + $"/{side}LowerLeg", Beat(start, 45f), Smooth((0f, 0f), (2f, 0f)), Smooth((0f, 0f), (2f, 0f)));
            clip.SetEulerCurves(leg + $"/{side}LowerLeg/{side}Foot", Beat(start, -15f), Smooth((0f, 0f), (2f, 0f)), Smooth((0f, 0f), (2f, 0f)));
        }

        return clip;
    }

    /// <summary>
    /// The bike's stunt, played once: both feet leave the pegs and kick back and up behind the seat (the rider
    /// flies along holding the bars), hold for a moment and come back to the pegs, 1.3 s in all. It moves the
    /// peg markers of <paramref name="setup"/> only; the rider follows them in his pose pass.
    /// </summary>
    public static AnimationClip Stunt(BikeSetup setup)
    {
        var clip = new AnimationClip(MotoXCharacter.StuntState, WrapMode.Once);
        foreach (var (name, side) in (ReadOnlySpan<(string, float)>)[("LeftPeg", -1f), ("RightPeg", 1f)])
        {
            var peg = setup.PegOffset with { X = side * setup.PegOffset.X };
            var kicked = peg + new Vector3(side * 0.1f, 0.5f, -0.7f);
            clip.SetPositionCurves(
                name,
                Smooth((0f, peg.X), (0.35f, kicked.X), (0.85f, kicked.X), (1.3f, peg.X)),
                Smooth((0f, peg.Y), (0.35f, kicked.Y), (0.85f, kicked.Y), (1.3f, peg.Y)),
                Smooth((0f, peg.Z), (0.35f, kicked.Z), (0.85f, kicked.Z), (1.3f, peg.Z)));
        }

        return clip;
    }

    /// <summary>0 over the 2 s loop but for one beat: up to <paramref name="peak"/> half a second after <paramref name="start"/>, back at start + 1.</summary>
    private static AnimationCurve Beat(float start, float peak) => start <= 0f
        ? Smooth((0f, 0f), (0.5f, peak), (1f, 0f), (2f, 0f))
        : Smooth((0f, 0f), (start, 0f), (start + 0.5f, peak), (start + 1f, 0f));

    /// <summary>A curve through the keys with flat tangents: eases in and out of every key.</summary>
    private static AnimationCurve Smooth(params (float Time, float Value)[] keys) =>
        new([.. keys.Select(k => new Keyframe(k.Time, k.Value))]);
}
