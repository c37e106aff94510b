using System.Collections;
using ThrottleRidge.Engine;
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

        if (hits.Length > 0)
        {
            BikeLinks.PlayClipAtPoint?.Invoke(hits[Random.Next(hits.Length)], collision.Transform.Position);
        }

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
        if (!(BikeLinks.SoundOn?.Invoke() ?? true))
        {
            EngineObject.Destroy(headAudio);
            headAudio = null;
        }
    }

    private IEnumerator Cry()
    {
        cryPlayed = true;
        if (isCrying || !headAudio.IsAlive() || cries.Length == 0)
        {
            yield break;
        }

        isCrying = true;
        var clip = cries[Random.Next(cries.Length)];
        headAudio.Clip = clip;
        headAudio.Play();
        yield return new WaitForSeconds(clip.Length + 0.3f);
        isCrying = false;
    }
}
