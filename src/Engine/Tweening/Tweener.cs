namespace ThrottleRidge.Engine.Tweening;

/// <summary>
/// Tweens one value through a getter and a setter. The start value is read when the tween first starts (after
/// its delay); a relative end is added to it then. <see cref="From(bool)"/> reverses the direction at once.
/// </summary>
public sealed class Tweener<T> : Tween
    where T : struct
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly ValueOps<T> ops;
    private T endSetting;
    private T start;
    private T end;
    private bool hasFixedStart;
    private bool startAndEndFixed;

    internal Tweener(TweenSystem? owner, Func<T> getter, Action<T> setter, T end, float duration, ValueOps<T> ops)
        : base(owner)
    {
        this.getter = getter;
        this.setter = setter;
        this.ops = ops;
        endSetting = end;
        this.duration = float.IsFinite(duration) ? Math.Max(duration, 0f) : 0f;
    }

    /// <summary>The value the tween starts from (known once started, or after From).</summary>
    public T StartValue => start;

    /// <summary>The value the tween ends on (known once started, or after From).</summary>
    public T EndValue => startupDone ? end : endSetting;

    /// <summary>
    /// Makes the tween run from its end value (added to the current one when <paramref name="isRelative"/>)
    /// back to the current value, and shows the from-value at once.
    /// </summary>
    public Tweener<T> From(bool isRelative = false)
    {
        if (isKilled || startupDone)
        {
            return this;
        }

        var current = getter();
        start = isRelative ? ops.Add(current, endSetting) : endSetting;
        end = ops.AdjustEnd(start, current);
        startAndEndFixed = true;
        ApplyStart();
        return this;
    }

    /// <summary>Makes the tween run from <paramref name="fromValue"/> to its end value, showing the from-value at once.</summary>
    public Tweener<T> From(T fromValue)
    {
        if (isKilled || startupDone)
        {
            return this;
        }

        start = fromValue;
        hasFixedStart = true;
        ApplyStart();
        return this;
    }

    /// <summary>
    /// Sets a new end value. A started tween begins again from where its value stands now towards the new end,
    /// over its full duration (a coin counter told about more coins counts on from what it shows).
    /// </summary>
    public Tweener<T> ChangeEndValue(T newEnd)
    {
        if (isKilled)
        {
            return this;
        }

        endSetting = newEnd;
        if (startupDone)
        {
            start = getter();
            end = ops.AdjustEnd(start, isRelative ? ops.Add(start, newEnd) : newEnd);
            loopIndex = 0;
            position = 0f;
            isComplete = false;
        }

        return this;
    }

    internal override bool Startup()
    {
        if (!startAndEndFixed)
        {
            if (!hasFixedStart)
            {
                start = getter();
            }

            end = ops.AdjustEnd(start, isRelative ? ops.Add(start, endSetting) : endSetting);
        }

        if (isSpeedBased)
        {
            // The duration was given as units (or degrees) per second.
            var speed = duration;
            duration = speed > 0f ? ops.Distance(start, end) / speed : 0f;
        }

        return true;
    }

    internal override void Render(float from, float to, bool fireCallbacks)
    {
        var value = ops.Lerp(start, end, EasedFraction(to));
        if (loopType == LoopType.Incremental && loopIndex > 0 && ops.CanIncrement)
        {
            value = ops.Add(value, ops.Scale(ops.Subtract(end, start), loopIndex));
        }

        setter(value);
    }

    private void ApplyStart()
    {
        try
        {
            setter(start);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Tween {Describe()} setting its from-value");
            Kill();
        }
    }
}
