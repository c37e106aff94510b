using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Animation;

namespace ThrottleRidge.Game.Props.Effects;

/// <summary>
/// Events of a prop's animation: while its object's legacy animation plays <see cref="clip"/>, each cue's message is
/// sent to the object (its behaviours' methods of that name) once as the clip passes the cue's time, again on every
/// replay. A chest's sparkle shows as its lid comes up and goes once the lid has settled.
/// </summary>
public sealed class AnimationCue : Behaviour
{
    public string clip = string.Empty;

    public List<Cue> cues = [];

    private LegacyAnimation? animation;

    /// <summary>The clip time seen last frame; below every cue before the clip first plays.</summary>
    private float seen = float.NegativeInfinity;

    protected override void Awake() => animation = GetComponent<LegacyAnimation>();

    protected override void LateUpdate()
    {
        if (!animation.IsAlive() || animation.CurrentClip?.Name != clip)
        {
            return;
        }

        var now = animation.Time;
        if (now < seen)
        {
            // Played again from the start.
            seen = float.NegativeInfinity;
        }

        foreach (var cue in cues)
        {
            if (cue.time > seen && cue.time <= now)
            {
                GameObject.SendMessage(cue.message, null, SendMessageOptions.DontRequireReceiver);
            }
        }

        seen = now;
    }

    /// <summary>A message sent at a time of the clip, seconds.</summary>
    public sealed class Cue
    {
        public float time;

        public string message = string.Empty;
    }
}
