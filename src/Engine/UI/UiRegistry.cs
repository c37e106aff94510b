/*
 * Keeps one list of canvases per EngineContext, created on first use and held through a weak key,
 * so a registry does not keep its context alive; adding a canvas again leaves its position
 * unchanged.
 */
using System.Runtime.CompilerServices;

namespace ThrottleRidge.Engine.UI;

/// <summary>The enabled canvases of one running engine, in the order they were enabled.</summary>
internal sealed class UiRegistry
{
    private static readonly ConditionalWeakTable<EngineContext, UiRegistry> PerContext = [];
    private readonly List<Canvas> canvases = [];

    public static UiRegistry Current => PerContext.GetValue(EngineContext.Current, static _ => new UiRegistry());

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
