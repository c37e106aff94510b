using System.Collections;

namespace ThrottleRidge.Engine;

/// <summary>
/// A running timed sequence. Yield it from another sequence to wait for its end. It ends when its routine
/// finishes, when stopped, or when its owner is destroyed or its object deactivated.
/// </summary>
public sealed class Coroutine : YieldInstruction
{
    private readonly Stack<IEnumerator> nested = new();

    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        Routine = routine;
    }

    public Behaviour Owner { get; }

    /// <summary>The routine it was started with (for stopping by routine).</summary>
    public IEnumerator Routine { get; }

    public bool IsDone { get; internal set; }

    internal WaitKind Wait { get; set; }
    internal double WaitUntilTime { get; set; }
    internal Coroutine? WaitingFor { get; set; }
    internal Func<bool>? WaitCondition { get; set; }
    internal bool WaitWhileCondition { get; set; }

    internal IEnumerator Current => nested.Count > 0 ? nested.Peek() : Routine;

    internal void Push(IEnumerator routine) => nested.Push(routine);

    internal bool Pop()
    {
        if (nested.Count == 0)
        {
            return false;
        }

        nested.Pop();
        return true;
    }
}

internal enum WaitKind
{
    NextFrame,
    FixedStep,
    ScaledSeconds,
    RealSeconds,
    EndOfFrame,
    OtherCoroutine,
    Condition,
}
