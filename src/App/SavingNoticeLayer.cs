using System.Numerics;
using Raylib_cs;
using ThrottleRidge.Desktop;
using ThrottleRidge.Engine.Storage;

namespace ThrottleRidge.App;

/// <summary>
/// A red line across the top of the window while the player's progress is not being saved (the profile is open in
/// another copy of the game, cannot be written, or the disk refuses writes), so nobody plays on believing it is.
/// </summary>
internal sealed class SavingNoticeLayer(TextRenderer text, PreferenceStore store) : IScreenLayer
{
    private const string Lead = "Progress is not being saved: ";

    private string? _shownProblem;
    private string _line = string.Empty;

    public int Order => 10_000;

    public void Draw(int screenWidth, int screenHeight)
    {
        var problem = store.SavingProblem;
        if (problem is null)
        {
            return;
        }

        if (!ReferenceEquals(problem, _shownProblem))
        {
            _shownProblem = problem;
            _line = Lead + problem;
        }

        var scale = screenHeight / 720f;
        var size = 22f * scale;
        text.Begin().Append(_line);
        var measured = text.Measure(size);
        var height = measured.Y + (12f * scale);
        Raylib.DrawRectangle(0, 0, screenWidth, (int)height, new Color(170, 20, 24, 235));
        text.Draw(new Vector2((screenWidth - measured.X) * 0.5f, 6f * scale), size, new Color(255, 255, 255, 255));
    }
}
