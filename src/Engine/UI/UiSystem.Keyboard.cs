/*
 * Moves and fires the keyboard focus, once per frame after the pointer has been handled.
 * ProcessKeyboard first drops a focus that can no longer be used, then lets Enter, a sideways
 * nudge or a move of the focus use up the frame, in that order. Candidates and the reachability
 * raycast both come from the draw list built at the start of the same frame.
 */
using System.Numerics;

namespace ThrottleRidge.Engine.UI;

public sealed partial class UiSystem
{
    private void ProcessKeyboard()
    {
        if (!KeyboardNavigation)
        {
            return;
        }

        var focus = Selected;
        if (focus is not null && (!focus.IsInteractable() || !IsReachable(focus)))
        {
            // Clearing the local as well makes the rest of this call run unfocused, so an arrow
            // pressed now starts again from FirstReachable.
            Selected = focus = null;
        }

        if (focus is not null && Input.GetKeyDown(Key.Enter))
        {
            focus.Submit();
            return;
        }

        var direction = Input.GetKeyDown(Key.LeftArrow) ? new Vector2(-1f, 0f)
            : Input.GetKeyDown(Key.RightArrow) ? new Vector2(1f, 0f)
            : Input.GetKeyDown(Key.UpArrow) ? new Vector2(0f, -1f)
            : Input.GetKeyDown(Key.DownArrow) ? new Vector2(0f, 1f)
            : Vector2.Zero;
        if (direction == Vector2.Zero)
        {
            return;
        }

        // Left and right are offered to the focused element first; when Nudge returns true it has
        // used the key and the focus stays put.
        if (focus is not null && direction.Y == 0f && focus.Nudge(direction.X))
        {
            return;
        }

        Selected = focus is null ? FirstReachable() : NextInDirection(focus, direction) ?? focus;
    }

    /// <summary>Whether the pointer could press the element at its centre: visible and not covered by something else.</summary>
    private bool IsReachable(Selectable selectable)
    {
        if (selectable.Navigation == NavigationMode.None || !selectable.IsInteractable())
        {
            return false;
        }

        var hit = DrawList.Raycast(ScreenCenter(selectable))?.Graphic.Transform;
        return hit is not null && hit.IsChildOf(selectable.Transform);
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
