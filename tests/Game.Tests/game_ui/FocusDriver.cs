using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Testing;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Game.Tests.GameUi;

/// <summary>Drives the interface as a player without a mouse: the focus ring moved with the arrows or the d-pad, Enter or A to press, Escape or B to go back.</summary>
public sealed class FocusDriver(HeadlessHost host, bool pad)
{
    /// <summary>Moves the focus onto <paramref name="target"/> one arrow (or d-pad) press at a time, towards it.</summary>
    public void Steer(Selectable target)
    {
        var ui = UiSystem.Current!;
        for (var moves = 0; ui.Selected != target; moves++)
        {
            Assert.True(moves < 30, $"the focus did not reach {target.GameObject.Name} (it is on {ui.Selected?.GameObject.Name})");
            var d = GameUiFixture.CenterOf(target) - (ui.Selected is { } focus ? GameUiFixture.CenterOf(focus) : Vector2.Zero);
            var (key, button) = ui.Selected is null ? (Key.DownArrow, GamepadButton.DPadDown)
                : MathF.Abs(d.X) > MathF.Abs(d.Y) ? (d.X > 0f ? (Key.RightArrow, GamepadButton.DPadRight) : (Key.LeftArrow, GamepadButton.DPadLeft))
                : d.Y > 0f ? (Key.DownArrow, GamepadButton.LeftStickDown) : (Key.UpArrow, GamepadButton.LeftStickUp);
            Tap(key, button);
        }
    }

    public void Press(Selectable target)
    {
        Steer(target);
        Tap(Key.Enter, GamepadButton.South);
    }

    public void Back() => Tap(Key.Escape, GamepadButton.East);

    public void Tap(Key key, GamepadButton button)
    {
        if (pad)
        {
            host.Input.Press(button);
        }
        else
        {
            host.Input.Press(key);
        }

        host.RunFrame();
        host.Input.Release(key);
        host.Input.Release(button);
        host.RunFrame();
    }
}
