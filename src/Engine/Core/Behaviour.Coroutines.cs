using System.Collections;

namespace ThrottleRidge.Engine;

public abstract partial class Behaviour
{
    /// <summary>Starts a timed sequence owned by this behaviour; it runs up to its first wait before this returns.</summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        return EngineContext.Current.Coroutines.Start(this, routine);
    }

    public void StopCoroutine(Coroutine? coroutine) => EngineContext.Current.Coroutines.Stop(coroutine);

    public void StopCoroutine(IEnumerator routine) => EngineContext.Current.Coroutines.Stop(this, routine);

    public void StopAllCoroutines() => EngineContext.Current.Coroutines.StopAll(this);
}
