using System.Numerics;

namespace ThrottleRidge.Engine.UI;

public sealed partial class UiSystem
{
    /// <summary>True in a frame where Escape or the pad's East button pressed a back element; the game leaves that press alone.</summary>
    public bool BackPressedThisFrame { get; private set; }

    /// <summary>The focus is moved with the arrows, the pad's d-pad or its left stick; Enter or South presses it.</summary>
    private void ProcessKeyboard()
    {
        BackPressedThisFrame = false;
        if (!KeyboardNavigation)
        {
            return;
        }

        var focus = Selected;
        if (focus is not null && (!focus.IsInteractable() || !IsReachable(focus)))
        {
            Selected = focus = null;
        }

        if (Input.GetKeyDown(Key.Escape) || Input.GetGamepadButtonDown(GamepadButton.East))
        {
            if (TopBackElement() is { } back)
            {
                BackPressedThisFrame = true;
                back.Submit();
                return;
            }
        }

        if (Input.GetKeyDown(Key.Enter) || Input.GetGamepadButtonDown(GamepadButton.South))
        {
            // With nothing focused yet, the first press shows the focus ring instead of pressing something unseen.
            if (focus is null)
            {
                Selected = FirstReachable();
            }
            else
            {
                focus.Submit();
            }

            return;
        }

        var direction = NavigationDirection();
        if (direction == Vector2.Zero)
        {
            return;
        }

        if (focus is not null && direction.Y == 0f && focus.Nudge(direction.X))
        {
            return;
        }

        Selected = focus is null ? FirstReachable() : NextInDirection(focus, direction) ?? focus;
        if (Selected is { } moved && moved != focus && ScrollHolding(moved) is { } scroll)
        {
            // A focus that moves along a scrolled list brings its element into view.
            scroll.SnapTo(moved.GetComponent<RectTransform>()!, 0.2f);
        }
    }

    private static Vector2 NavigationDirection()
    {
        static bool Went(Key key, GamepadButton pad, GamepadButton stick) =>
            Input.GetKeyDown(key) || Input.GetGamepadButtonDown(pad) || Input.GetGamepadButtonDown(stick);

        return Went(Key.LeftArrow, GamepadButton.DPadLeft, GamepadButton.LeftStickLeft) ? new Vector2(-1f, 0f)
            : Went(Key.RightArrow, GamepadButton.DPadRight, GamepadButton.LeftStickRight) ? new Vector2(1f, 0f)
            : Went(Key.UpArrow, GamepadButton.DPadUp, GamepadButton.LeftStickUp) ? new Vector2(0f, -1f)
            : Went(Key.DownArrow, GamepadButton.DPadDown, GamepadButton.LeftStickDown) ? new Vector2(0f, 1f)
            : Vector2.Zero;
    }

    /// <summary>The back element drawn last (on top) that the pointer could press.</summary>
    private Selectable? TopBackElement()
    {
        var selectables = DrawList.Selectables;
        for (var i = selectables.Count - 1; i >= 0; i--)
        {
            var candidate = selectables[i];
            if (candidate.IsBack && candidate.IsInteractable() && IsUncovered(candidate))
            {
                return candidate;
            }
        }

        return null;
    }

    /// <summary>
    /// Whether the focus may go to the element: the pointer could press it at its centre (visible, not covered by
    /// something else), or it lies in a scroll view's content, scrolled out of sight, and the view itself is on show.
    /// </summary>
    private bool IsReachable(Selectable selectable) =>
        selectable.Navigation != NavigationMode.None && selectable.IsInteractable() && (IsUncovered(selectable) || ScrollHolding(selectable) is not null);

    private bool IsUncovered(Selectable selectable) => IsUncoveredAt(selectable.Transform, ScreenCenter(selectable));

    private bool IsUncoveredAt(Transform owner, Vector2 point)
    {
        var hit = DrawList.Raycast(point)?.Graphic.Transform;
        return hit is not null && hit.IsChildOf(owner);
    }

    /// <summary>The scroll view whose content holds the element, when that view is on show; else null.</summary>
    private ScrollRect? ScrollHolding(Selectable selectable)
    {
        for (var t = selectable.Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<ScrollRect>() is { IsActiveAndEnabled: true } scroll
                && scroll.Content is { } content && content.IsAlive() && selectable.Transform.IsChildOf(content.Transform))
            {
                var view = (scroll.Viewport.IsAlive() ? scroll.Viewport : scroll.GetComponent<RectTransform>())!;
                return IsUncoveredAt(scroll.Transform, view.ScreenRect.Center) ? scroll : null;
            }
        }

        return null;
    }

    private static Vector2 ScreenCenter(Selectable selectable) => selectable.GetComponent<RectTransform>()!.ScreenRect.Center;

    /// <summary>The reachable element nearest the top, then the left, of the window.</summary>
    private Selectable? FirstReachable()
    {
        Selectable? best = null;
        var bestPoint = Vector2.Zero;
        foreach (var candidate in DrawList.Selectables)
        {
            if (!IsReachable(candidate))
            {
                continue;
            }

            var p = ScreenCenter(candidate);
            // Centres within 1 pixel vertically count as one row: at Y 100 and 100.6 the smaller X
            // wins, whichever comes first.
            if (best is null || p.Y < bestPoint.Y - 1f || (MathF.Abs(p.Y - bestPoint.Y) <= 1f && p.X < bestPoint.X))
            {
                best = candidate;
                bestPoint = p;
            }
        }

        return best;
    }

    /// <summary>The reachable element that lies in <paramref name="direction"/> (window pixels), preferring those in line.</summary>
    private Selectable? NextInDirection(Selectable from, Vector2 direction)
    {
        var origin = ScreenCenter(from);
        Selectable? best = null;
        var bestScore = float.MaxValue;
        foreach (var candidate in DrawList.Selectables)
        {
            if (candidate == from || !IsReachable(candidate))
            {
                continue;
            }

            var offset = ScreenCenter(candidate) - origin;
            var along = Vector2.Dot(offset, direction);
            if (along <= 1f)
            {
                continue;
            }

            var across = MathF.Abs((offset.X * direction.Y) - (offset.Y * direction.X));
            // Sideways distance costs 2.5 times as much as forward distance: 100 ahead in line
            // scores 100 and beats 60 ahead but 20 aside, which scores 110.
            var score = along + (2.5f * across);
            if (score < bestScore)
            {
                bestScore = score;
                best = candidate;
            }
        }

        return best;
    }
}
