/*
 * Start works out one fixed wait and hands it to an endless coroutine that replays all the effects
 * together.
 */
using System.Collections;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Content;
using ThrottleRidge.Engine.Rendering;

namespace ThrottleRidge.Game.Props.Effects;

/// <summary>Plays its particle effects, waits <see cref="loopDelay"/> plus the first effect's duration, and again, for ever.</summary>
public sealed class ParticleLoopDelay : Behaviour
{
    public ParticleSystem[]? particles;

    public float loopDelay = 2f;

    [ContentIgnore]
    public WaitForSeconds? ws;

    protected override void Start()
    {
        if (particles is not { Length: > 0 } effects)
        {
            return;
        }

        // Worked out once, so later changes to the delay or duration have no effect. A delay of 2
        // and a duration of 1.5 start the effects every 3.5 s.
        ws = new WaitForSeconds(loopDelay + (effects[0].IsAlive() ? effects[0].Duration : 0f));
        StartCoroutine(Loop(effects, ws));
    }

    private static IEnumerator Loop(ParticleSystem[] effects, WaitForSeconds wait)
    {
        while (true)
        {
            foreach (var effect in effects)
            {
                // A destroyed effect is skipped and the others keep looping.
                if (effect.IsAlive())
                {
                    effect.Play();
                }
            }

            yield return wait;
        }
    }
}
