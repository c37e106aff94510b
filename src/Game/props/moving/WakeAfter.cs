using System.Collections;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Content;
using ThrottleRidge.Engine.Physics;

namespace ThrottleRidge.Game.Props.Moving;

/// <summary>A body held in place until touched, then let fall <see cref="delay"/> seconds later (each touch starts its own wait).</summary>
public sealed class WakeAfter : Behaviour
{
    public float delay;

    [ContentIgnore]
    public Rigidbody? rb;

    protected override void Awake()
    {
        rb = GetComponent<Rigidbody>();
        if (rb is not null)
        {
            rb.IsKinematic = true;
        }
    }

    protected override void OnTriggerEnter(Collider other) => StartCoroutine(Release());

    private IEnumerator Release()
    {
        yield return new WaitForSeconds(delay);
        if (rb.IsAlive())
        {
            rb.IsKinematic = false;
            rb.WakeUp();
        }
    }
}
