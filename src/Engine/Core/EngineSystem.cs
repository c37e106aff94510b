namespace ThrottleRidge.Engine;

/// <summary>
/// A subsystem plugged into the frame loop (physics, tweens, animation, audio, rendering, interface). Each hook
/// runs at its stage of the frame, for every system in the order they were added. See docs/engine.md.
/// </summary>
public abstract class EngineSystem
{
    internal EngineContext? owner;

    /// <summary>The engine this system was added to; it reads its time, scenes and facilities there.</summary>
    public EngineContext Context => owner ?? throw new InvalidOperationException($"{GetType().Name} has not been added to an engine");

    /// <summary>After input and posted main-thread work, before the physics steps.</summary>
    protected internal virtual void FrameStarted()
    {
    }

    /// <summary>Once per physics step, after the behaviours' fixed updates: step the world, deliver contacts.</summary>
    protected internal virtual void FixedStep(float stepSeconds)
    {
    }

    /// <summary>After the behaviours' updates and the timed sequences resumed by them.</summary>
    protected internal virtual void AfterUpdate()
    {
    }

    /// <summary>Animation and the pose pass, before late updates.</summary>
    protected internal virtual void Animate()
    {
    }

    /// <summary>After late updates: draw the frame.</summary>
    protected internal virtual void Render()
    {
    }

    /// <summary>The last stage of the frame, after pending destruction.</summary>
    protected internal virtual void FrameEnded()
    {
    }

    /// <summary>A scene was replaced; its objects are already destroyed.</summary>
    protected internal virtual void SceneUnloaded(Scene scene)
    {
    }

    /// <summary>The context is shutting down.</summary>
    protected internal virtual void Shutdown()
    {
    }
}
