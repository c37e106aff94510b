/*
 * Flattens the canvas hierarchies into one sorted list of draw items and finds the item under a
 * point. Build walks each usable root canvas depth-first, and Walk hands a WalkState down by
 * value, collecting items into a Group for each root canvas or active sorting override. The groups
 * are then sorted and joined, and Raycast reads the result from the end. Items and groups are
 * pooled, so Build must run before the list is read, and a later Build may overwrite items handed
 * out earlier.
 */
using System.Numerics;

namespace ThrottleRidge.Engine.UI;

/// <summary>
/// Every visible graphic of every canvas in drawing order: canvases and sorting overrides by increasing sorting
/// order (ties in the order they were enabled), and inside each, the hierarchy depth first, parents before
/// children. The last item is the top-most. Hit-testing and drawing both read this list.
/// </summary>
public sealed class UiDrawList
{
    private readonly List<UiDrawItem> items = [];
    private readonly List<UiDrawItem> pool = [];
    private readonly List<Group> groups = [];
    private readonly List<Selectable> selectables = [];
    private readonly List<Group> ordered = [];
    private int groupCount;

    public IReadOnlyList<UiDrawItem> Items => items;

    /// <summary>The active, enabled selectables met while building, in drawing order.</summary>
    public IReadOnlyList<Selectable> Selectables => selectables;

    /// <summary>Rebuilds the list for the current canvases at the current window size.</summary>
    public void Build(Selectable? focused = null)
    {
        foreach (var item in items)
        {
            pool.Add(item);
        }

        items.Clear();
        selectables.Clear();
        groupCount = 0;
        var canvases = UiRegistry.Current.Canvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            // Nested canvases are skipped here because Walk reaches them from their root.
            if (!canvas.IsAlive() || !canvas.IsActiveAndEnabled || !canvas.IsRootCanvas)
            {
                continue;
            }

            var size = canvas.Size;
            var state = new WalkState(1f, true, null, null, NewGroup(canvas.SortingOrder), canvas.ScaleFactor, focused, Color.White, false);
            var toScreen = canvas.CanvasToScreen;
            Walk(canvas.RectTransform, new UiRect(0f, 0f, size.X, size.Y), toScreen, toScreen, state);
        }

        ordered.Clear();
        // Only the first groupCount groups belong to this build; pooled ones beyond that may still
        // hold items from an earlier one.
        for (var i = 0; i < groupCount; i++)
        {
            ordered.Add(groups[i]);
        }

        ordered.Sort(CompareGroups);
        foreach (var group in ordered)
        {
            items.AddRange(group.Items);
        }
    }

    /// <summary>The top-most item under a window-pixel point that takes the pointer, or null.</summary>
    public UiDrawItem? Raycast(Vector2 screenPoint)
    {
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (item.Graphic.RaycastTarget && item.BlocksRaycasts && item.Contains(screenPoint))
            {
                return item;
            }
        }

        return null;
    }

    private Group NewGroup(int order)
    {
        if (groupCount == groups.Count)
        {
            groups.Add(new Group());
        }

        var group = groups[groupCount];
        group.Order = order;
        group.Sequence = groupCount++;
        group.Items.Clear();
        return group;
    }

    /// <summary>
    /// List.Sort is not stable, so equal orders need the creation sequence to stay in a fixed
    /// order.
    /// </summary>
    private static int CompareGroups(Group a, Group b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Sequence.CompareTo(b.Sequence);

    /// <summary>
    /// Changes to state reach this object's graphics and its descendants but not its siblings,
    /// since the struct is passed by value.
    /// </summary>
    private void Walk(RectTransform rect, UiRect parentRect, Matrix3x2 parentToScreen, Matrix3x2 parentHitToScreen, WalkState state)
    {
        var go = rect.GameObject;
        if (!go.ActiveInHierarchy || go.IsDestroyed)
        {
            return;
        }

        var local = rect.LocalMatrix(parentRect);
        var size = rect.SizeIn(parentRect);
        // The origin is the pivot: size 100 × 40 with pivot (0.5, 0.5) gives a rectangle from
        // (−50, −20) to (50, 20).
        var own = new UiRect(-size.X * rect.Pivot.X, -size.Y * rect.Pivot.Y, size.X, size.Y);
        Shine? shine = null;
        Selectable? selectable = null;
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas { IsActiveAndEnabled: true, OverrideSorting: true } canvas when !canvas.IsRootCanvas:
                    state = state with { Group = NewGroup(canvas.SortingOrder) };
                    break;
                case CanvasGroup { IsActiveAndEnabled: true } group:
                    // Nested alphas multiply, 0.5 within 0.5 giving 0.25, unless the group ignores
                    // its parents and starts afresh.
                    state = state with
                    {
                        Alpha = group.IgnoreParentGroups ? group.Alpha : state.Alpha * group.Alpha,
                        BlocksRaycasts = (group.IgnoreParentGroups || state.BlocksRaycasts) && group.BlocksRaycasts,
                    };
                    break;
                case UiEffect { IsActiveAndEnabled: true } effect:
                    state = state with { Effect = effect };
                    break;
                case Shine { IsActiveAndEnabled: true } found:
                    // Kept out of state, so a shine covers this object's graphics but not its
                    // children's.
                    shine = found;
                    break;
                case Selectable { IsActiveAndEnabled: true } found:
                    selectable = found;
                    selectables.Add(found);
                    break;
            }
        }

        if (selectable is not null)
        {
            // Tints multiply through nested selectables, while Disabled is taken from the nearest
            // one alone.
            state = state with { Tint = state.Tint * selectable.CurrentTint, Disabled = !selectable.IsInteractable() };
        }

        // Taken before the visual scale is applied below. Points are row vectors multiplied from
        // the left, so the local matrix acts first.
        var hitToScreen = local * parentHitToScreen;
        if (selectable is not null && selectable.VisualScale != 1f)
        {
            local = Matrix3x2.CreateScale(selectable.VisualScale, own.Center) * local;
        }

        var toScreen = local * parentToScreen;
        if (go.GetComponent<RectMask>() is { IsActiveAndEnabled: true })
        {
            // Using the hit matrix keeps the clip steady while a button above is scaled. Nested
            // masks intersect, and the mask limits its own object's graphics too.
            var bounds = UiRect.Bounds(own, hitToScreen);
            state = state with { Clip = state.Clip is { } clip ? clip.Intersect(bounds) : bounds };
        }

        // A second pass, so that groups, effects and selectables listed after a graphic on the
        // same object still apply to it.
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true } graphic)
            {
                var item = pool.Count > 0 ? pool[^1] : new UiDrawItem();
                if (pool.Count > 0)
                {
                    pool.RemoveAt(pool.Count - 1);
                }

                // A pooled item carries old values, so every property has to be set here; one
                // added to UiDrawItem needs a line as well.
                item.Graphic = graphic;
                item.ToScreen = toScreen;
                item.HitToScreen = hitToScreen;
                item.Rect = own;
                item.Alpha = state.Alpha;
                item.Tint = state.Tint;
                item.Disabled = state.Disabled;
                item.Effect = state.Effect;
                item.Shine = shine;
                item.Clip = state.Clip;
                item.BlocksRaycasts = state.BlocksRaycasts;
                item.SortingOrder = state.Group.Order;
                item.CanvasScale = state.Scale;
                item.Focused = state.Focused is not null && state.Focused.TargetGraphic == graphic;
                state.Group.Items.Add(item);
            }
        }

        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            // A child without a RectTransform is skipped together with everything below it.
            if (children[i].GameObject.GetComponent<RectTransform>() is { } child)
            {
                Walk(child, own, toScreen, hitToScreen, state);
            }
        }
    }

    private sealed class Group
    {
        public int Order { get; set; }

        public int Sequence { get; set; }

        public List<UiDrawItem> Items { get; } = [];
    }

    private readonly record struct WalkState(float Alpha, bool BlocksRaycasts, UiEffect? Effect, UiRect? Clip, Group Group, float Scale, Selectable? Focused, Color Tint, bool Disabled);
}
