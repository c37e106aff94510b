/*
 * Holds the rigid bodies and legacy animations under its object still until something wakes them.
 * Start puts the group to sleep; a trigger entry then wakes it directly, while a collision goes
 * through the WakeSoon coroutine to WakeUp. Both routes finish with PlayAll and Spend, and once
 * Spend has set the spent flag, the wake routes and exit handlers do nothing.
 */
using System.Collections;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Animation;
using ThrottleRidge.Engine.Physics;

namespace ThrottleRidge.Game.Props.Moving;

/// <summary>
/// Keeps a group of physics props and animations (its children) asleep until the bike arrives: the bike's trigger
/// body entering wakes them, a collision wakes them 0.1 s later (making the bodies dynamic). With
/// <see cref="sleepOnExit"/> they sleep again when it leaves; with <see cref="playOnce"/> it acts once and is removed.
/// </summary>
public sealed class Activator : Behaviour
{
    public const float CollisionWakeDelay = 0.1f;

    public bool sleepOnExit;

    public bool playOnce;

    private bool spent;

    protected override void Start()
    {
        if (GetComponent<BoxCollider>() is { } box)
        {
            box.IsTrigger = true;
        }

        Sleep();
    }

    public void Sleep()
    {
        foreach (var body in GameObject.GetComponentsInChildren<Rigidbody>())
        {
            // Leftover motion is zeroed before the sleep, so a later wake starts the body from
            // rest; kinematic bodies are only put to sleep.
            if (!body.IsKinematic)
            {
                body.Velocity = default;
                body.AngularVelocity = default;
            }

            body.Sleep();
        }

        foreach (var animation in GameObject.GetComponentsInChildren<LegacyAnimation>())
        {
            animation.PlayAutomatically = false;
            animation.Stop();
        }
    }

    /// <summary>
    /// Clears the kinematic flag on each body before waking it. Sleep does not set the flag again,
    /// so the bodies stay dynamic through later sleeps.
    /// </summary>
    public void WakeUp()
    {
        if (spent)
        {
            return;
        }

        foreach (var body in GameObject.GetComponentsInChildren<Rigidbody>())
        {
            body.IsKinematic = false;
            body.WakeUp();
        }

        PlayAll();
        Spend();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (spent || other.GameObject.Layer != PropLayers.BikeTrigger)
        {
            return;
        }

        // Unlike WakeUp, this route leaves IsKinematic as it is, so a kinematic body stays
        // kinematic.
        foreach (var body in GameObject.GetComponentsInChildren<Rigidbody>())
        {
            body.WakeUp();
        }

        PlayAll();
        Spend();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!spent && sleepOnExit && other.GameObject.Layer == PropLayers.BikeTrigger)
        {
            Sleep();
        }
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!spent)
        {
            StartCoroutine(WakeSoon());
        }
    }

    protected override void OnCollisionExit(Collision collision)
    {
        if (!spent && sleepOnExit)
        {
            Sleep();
        }
    }

    private IEnumerator WakeSoon()
    {
        yield return new WaitForSeconds(CollisionWakeDelay);
        WakeUp();
    }

    private void PlayAll()
    {
        foreach (var animation in GameObject.GetComponentsInChildren<LegacyAnimation>())
        {
            animation.Play();
        }
    }

    private void Spend()
    {
        if (playOnce)
        {
            // Set before Destroy so that a WakeSoon still waiting finds it and stops in WakeUp.
            // Without playOnce it stays false and the group can be woken repeatedly.
            spent = true;
            Destroy(this);
        }
    }
}
