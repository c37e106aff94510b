using System.Numerics;

namespace ThrottleRidge.Engine.UI;

/// <summary>What a pointer handler is told: where the pointer is (window pixels), how it moved, what it pressed.</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame, window pixels (y down).</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>The object that got the press (the handler of pointer down or click), null once a drag took over.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object receiving drag events.</summary>
    public GameObject? PointerDrag { get; internal set; }

    /// <summary>The top-most object under the pointer.</summary>
    public GameObject? PointerCurrent { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>False once the press turned into a drag of something else: releasing then does not click.</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>Wheel notches this frame, positive away from the user.</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>Window pixels per canvas unit of the canvas under the pointer, to turn deltas into canvas units.</summary>
    public float CanvasScale { get; internal set; } = 1f;
}
