namespace ThrottleRidge.Desktop.Tests;

/// <summary>A test that needs a display (run under xvfb-run in CI); skipped, not failed, when DISPLAY is unset.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Skip = "No display: run under xvfb-run to draw in a window";
        }
    }
}
