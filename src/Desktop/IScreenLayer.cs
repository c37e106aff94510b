namespace ThrottleRidge.Desktop;

/// <summary>
/// Something the window draws in 2D over the 3D scene each frame (the interface, toasts, the debug overlay),
/// in increasing <see cref="Order"/>. Called on the window's thread between the 3D pass and the frame's end.
/// </summary>
public interface IScreenLayer
{
    int Order { get; }

    void Draw(int screenWidth, int screenHeight);
}
