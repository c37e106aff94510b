using System.Collections;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Audio;
using ThrottleRidge.Engine.Physics;

namespace ThrottleRidge.Game.Bike;

public sealed partial class MotoXCharacterRagdoll
{
    /// <summary>Squared relative speed a bone hit must exceed to be heard, (m/s)².</summary>
    public const float AudibleHitSpeedSquared = 1f;

    /// <summary>A bone hit: sounded unless it is the rider's own part or too soft; the first sounded hit starts the cry.</summary>
    public void OnBoneCollision(Collision collision)
    {
        if (collision.GameObject.Layer == RiderLayer || collision.RelativeVelocity.LengthSquared() <= AudibleHitSpeedSquared)
        {
            return;
        }

        // Clips are not held in content files: without its own the ragdoll sounds the synthesised ones.
        IReadOnlyList<AudioClip> sounds = hits.Length > 0 ? hits : BikeSounds.HardHits;
        SoundManager.PlayClipAtPoint(sounds[Random.Next(sounds.Count)], collision.Transform.Position);

        if (!cryPlayed)
        {
            StartCoroutine(Cry());
        }
    }

    protected override void OnEnable()
    {
        if (!headAudio.IsAlive())
        {
            return;
        }

        headAudio.PlayOnAwake = false;
        headAudio.Stop();
        if (!StaticVariables.SoundOn)
        {
            EngineObject.Destroy(headAudio);
            headAudio = null;
        }
    }

    private IEnumerator Cry()
    {
        cryPlayed = true;
        if (isCrying || !headAudio.IsAlive())
        {
            yield break;
        }

        isCrying = true;
        IReadOnlyList<AudioClip> voices = cries.Length > 0 ? cries : BikeSounds.Cries;
        var clip = voices[Random.Next(voices.Count)];
        headAudio.Clip = clip;
        headAudio.Play();
        yield return new WaitForSeconds(clip.Length + 0.3f);
        isCrying = false;
    }
}
