using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Audio;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Engine.Rendering;

namespace ThrottleRidge.Game.Props.Explosives;

/// <summary>A prop that bursts the first time anything enters it: its look hides, its collider goes, its effect plays.</summary>
public sealed class ExplodeOnEnter : Behaviour
{
    /// <summary>The object that draws the intact prop (hidden at the burst).</summary>
    public GameObject? mesh;

    public Collider? coll;

    public ParticleSystem? particles;

    public bool hasPlayed;

    protected override void OnTriggerEnter(Collider other)
    {
        if (hasPlayed)
        {
            return;
        }

        if (coll.IsAlive())
        {
            coll.Enabled = false;
        }

        if (mesh.IsAlive())
        {
            mesh.SetActive(false);
        }

        if (particles.IsAlive())
        {
            particles.Play();
        }

        PropSounds.PlayAt(PropSounds.Named(SoundNames.Explosion), Transform.Position);
        hasPlayed = true;
    }
}
