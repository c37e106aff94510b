using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Animation;
using ThrottleRidge.Engine.Rendering;

namespace ThrottleRidge.Game.Props.Forces;

/// <summary>
/// The pop of a spring pad whose level gives it no animation of its own: its looks squash onto the coils, jump up
/// off them as the pad throws, and settle back in about half a second. The looks move to a child made for them, so
/// the pad's own object (and its volume) never moves.
/// </summary>
public static class SpringPop
{
    public const string ClipName = "Spring Pop";

    public const string PlateName = "Spring Plate";

    /// <summary>Highest lift of the looks above their rest, metres.</summary>
    public const float Height = 0.35f;

    /// <summary>The pad's pop, played by its spring; null when the pad draws nothing to pop.</summary>
    public static LegacyAnimation? Attach(GameObject pad)
    {
        var looks = pad.GetComponents<MeshRenderer>();
        if (looks.Length == 0)
        {
            return null;
        }

        var plate = new GameObject(PlateName);
        plate.Transform.SetParent(pad.Transform, false);
        foreach (var look in looks)
        {
            var copy = plate.AddComponent<MeshRenderer>();
            copy.Mesh = look.Mesh;
            copy.SharedMaterial = look.SharedMaterial;
            copy.CastShadows = look.CastShadows;
            copy.ReceiveShadows = look.ReceiveShadows;
            look.Enabled = false;
        }

        var still = new AnimationCurve(new Keyframe(0f, 0f));
        var lift = new AnimationCurve(
            new Keyframe(0f, 0f), new Keyframe(0.04f, -0.03f), new Keyframe(0.12f, Height), new Keyframe(0.3f, 0.02f), new Keyframe(0.4f, 0.08f), new Keyframe(0.55f, 0f));
        var stretch = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.04f, 0.75f), new Keyframe(0.12f, 1.2f), new Keyframe(0.3f, 0.95f), new Keyframe(0.55f, 1f));
        var whole = new AnimationCurve(new Keyframe(0f, 1f));
        var clip = new AnimationClip(ClipName)
            .SetPositionCurves(PlateName, still, lift, still)
            .SetScaleCurves(PlateName, whole, stretch, whole);
        var animation = pad.AddComponent<LegacyAnimation>();
        animation.PlayAutomatically = false;
        animation.AddClip(clip);
        return animation;
    }
}
