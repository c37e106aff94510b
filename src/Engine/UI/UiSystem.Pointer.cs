/*
 * Turns the frame's pointer input into handler calls on interface objects. ProcessPointer raycasts
 * once, updates hover, then runs press, drag and release in that order, so a press and release
 * within one frame are both handled. The three steps share one PointerEventData and
 * pressClickTarget: Press fills them, Drag may cancel the click, and Release reads and then clears
 * them.
 */
namespace ThrottleRidge.Engine.UI;

public sealed partial class UiSystem
{
    private void ProcessPointer()
    {
        var position = Input.PointerPosition;
        var hit = DrawList.Raycast(position);
        var current = hit?.Graphic.GameObject;
        PointerOver = current;
        pointer.Position = position;
        pointer.Delta = Input.PointerDelta;
        pointer.PointerCurrent = current;
        // The scale stays frozen during a drag, so crossing onto another canvas does not change it
        // midway.
        if (!pointer.Dragging && hit is not null)
        {
            pointer.CanvasScale = hit.CanvasScale;
        }

        UpdateHover(current);

        if (Input.GetPointerDown())
        {
            Press(current);
        }

        if (Input.GetPointer())
        {
            Drag(position);
        }

        if (Input.GetPointerUp())
        {
            Release(current);
        }

        var scroll = Input.ScrollDelta;
        if (scroll != 0f)
        {
            pointer.ScrollDelta = scroll;
            Execute<IScrollHandler>(FindHandler<IScrollHandler>(current), h => h.OnScroll(pointer));
            pointer.ScrollDelta = 0f;
        }
    }

    private void Press(GameObject? current)
    {
        // A press anywhere, even on empty space, drops the keyboard focus; this runs before the
        // handlers, so one of them can still set a new focus.
        Selected = null;
        pointer.PressPosition = pointer.Position;
        pointer.EligibleForClick = true;
        pointer.Dragging = false;
        var downTarget = FindHandler<IPointerDownHandler>(current);
        pressClickTarget = FindHandler<IPointerClickHandler>(current);
        // Without a pointer-down handler the click target stands in, so it still gets the
        // pointer-up call.
        pointer.PointerPress = downTarget ?? pressClickTarget;
        pointer.PointerDrag = FindHandler<IDragHandler>(current);
        Execute<IPointerDownHandler>(downTarget, h => h.OnPointerDown(pointer));
    }

    private void Drag(System.Numerics.Vector2 position)
    {
        var dragTarget = pointer.PointerDrag;
        if (!dragTarget.IsAlive())
        {
            return;
        }

        // The distance is measured from the press point, not from the last frame: with the default
        // threshold of 10, an offset of (6, 8) has length 10 and starts the drag. OnDrag can
        // follow in the same frame.
        if (!pointer.Dragging && (position - pointer.PressPosition).Length() >= DragThreshold)
        {
            pointer.Dragging = true;
            Execute<IBeginDragHandler>(dragTarget, h => h.OnBeginDrag(pointer));
            if (pointer.PointerPress is { } press && press != dragTarget)
            {
                // Dragging something else (a list under a button) takes the press over: the button lets go, no click.
                Execute<IPointerUpHandler>(press, h => h.OnPointerUp(pointer));
                pointer.EligibleForClick = false;
                pointer.PointerPress = null;
            }
        }

        if (pointer.Dragging && pointer.Delta != System.Numerics.Vector2.Zero)
        {
            Execute<IDragHandler>(dragTarget, h => h.OnDrag(pointer));
        }
    }

    private void Release(GameObject? current)
    {
        var press = pointer.PointerPress;
        Execute<IPointerUpHandler>(press, h => h.OnPointerUp(pointer));
        var clickTarget = FindHandler<IPointerClickHandler>(current);
        // Both ends are compared after FindHandler, so pressing one child of a button and
        // releasing over another still clicks, while releasing over a different handler does not.
        if (pointer.EligibleForClick && clickTarget is not null && clickTarget == pressClickTarget)
        {
            Execute<IPointerClickHandler>(clickTarget, h => h.OnPointerClick(pointer));
        }

        if (pointer.Dragging)
        {
            Execute<IEndDragHandler>(pointer.PointerDrag, h => h.OnEndDrag(pointer));
        }

        // The state is cleared only after the up, click and end-drag calls, because those handlers
        // receive this same object.
        pointer.PointerPress = null;
        pointer.PointerDrag = null;
        pointer.Dragging = false;
        pointer.EligibleForClick = false;
        pressClickTarget = null;
    }

    /// <summary>Enter and exit go to every object from the one under the pointer up to its root.</summary>
    private void UpdateHover(GameObject? current)
    {
        newChain.Clear();
        for (var t = current?.Transform; t is not null; t = t.Parent)
        {
            newChain.Add(t.GameObject);
        }

        // Exits are sent before enters, and objects in both chains get neither: moving between two
        // children of one panel does not make the panel exit and enter again.
        foreach (var old in hoverChain)
        {
            if (!newChain.Contains(old))
            {
                Execute<IPointerExitHandler>(old, h => h.OnPointerExit(pointer));
            }
        }

        foreach (var now in newChain)
        {
            if (!hoverChain.Contains(now))
            {
                Execute<IPointerEnterHandler>(now, h => h.OnPointerEnter(pointer));
            }
        }

        hoverChain.Clear();
        hoverChain.AddRange(newChain);
    }
}
