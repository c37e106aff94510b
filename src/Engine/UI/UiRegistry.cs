namespace ThrottleRidge.Engine.UI;

/// <summary>The enabled canvases of one running engine, in the order they were enabled, and its press sound.</summary>
internal sealed class UiRegistry
{
    private readonly List<Canvas> canvases = [];

    public static UiRegistry Current => EngineContext.Current.Ui;

    /// <summary>Played by every selectable when it is pressed; see <see cref="Selectable.PressSound"/>.</summary>
    public Action<Selectable>? PressSound { get; set; }

    public IReadOnlyList<Canvas> Canvases => canvases;

    public void Add(Canvas canvas)
    {
        if (!canvases.Contains(canvas))
        {
            canvases.Add(canvas);
        }
    }

    public void Remove(Canvas canvas) => canvases.Remove(canvas);
}
