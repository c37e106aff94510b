namespace ThrottleRidge.Engine.Rendering;

/// <summary>Draws a frame's render list: the window's renderer, or nothing headless.</summary>
public interface IRenderBackend
{
    /// <summary>Called once per frame in the render stage, on the main thread. The list is only valid during the call.</summary>
    void Draw(RenderList list);
}

/// <summary>Draws nothing; counts frames and remembers the last list's size, for headless runs and tests.</summary>
public sealed class NullRenderBackend : IRenderBackend
{
    public int FramesDrawn { get; private set; }

    public int LastItemCount { get; private set; }

    public int LastParticleCount { get; private set; }

    public void Draw(RenderList list)
    {
        FramesDrawn++;
        LastItemCount = list.ItemCount;
        LastParticleCount = list.ParticleCount;
    }
}
