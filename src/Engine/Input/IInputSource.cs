namespace ThrottleRidge.Engine;

/// <summary>A device or script that writes the frame's input; polled once at the start of every frame.</summary>
public interface IInputSource
{
    void Poll(InputState state);
}

/// <summary>No input at all.</summary>
public sealed class NullInputSource : IInputSource
{
    public void Poll(InputState state)
    {
    }
}
