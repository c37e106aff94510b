/*
 * Tests how ride controls are rebound, stored and read. Changes go through
 * PlayerControls.Current.Bindings, and ControlBindings.Load builds a second set from the stored
 * preferences to prove what was kept. The GameTestContext supplies the game for each test and its
 * host feeds the key presses.
 */
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Storage;

namespace ThrottleRidge.Game.Tests.Bike.Controls;

public sealed class ControlBindingsTests : IDisposable
{
    private readonly GameTestContext game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Rebind_KeyAnotherActionHas_SwapsTheTwoAndKeepsThemAcrossALoad()
    {
        var bindings = PlayerControls.Current.Bindings;
        // Jump takes Throttle's key, so Throttle gets Jump's old Space. Pad buttons swap on their
        // own: Camera takes South and Jump gets North, while Throttle stays on RT.
        bindings.Rebind(RideAction.Jump, Key.UpArrow);
        bindings.Rebind(RideAction.Camera, GamepadButton.South);

        Assert.Equal(Key.UpArrow, bindings.KeyFor(RideAction.Jump));
        Assert.Equal(Key.Space, bindings.KeyFor(RideAction.Throttle));
        Assert.Equal(GamepadButton.North, bindings.PadFor(RideAction.Jump));
        // Nothing is saved explicitly in between, so Rebind itself must have stored the change;
        // ResetToDefaults is held to the same rule below.
        var loaded = ControlBindings.Load();
        Assert.Equal(Key.Space, loaded.KeyFor(RideAction.Throttle));
        Assert.Equal(GamepadButton.South, loaded.PadFor(RideAction.Camera));
        Assert.Equal("Space / RT", PlayerControls.Current.Hint(RideAction.Throttle));

        loaded.ResetToDefaults();
        Assert.Equal(Key.UpArrow, ControlBindings.Load().KeyFor(RideAction.Throttle));
    }

    /// <summary>
    /// The "7" row matters because .NET enum parsing accepts numbers, which must not pass as key
    /// names here. In the last row the name is valid but belongs to Throttle, so Jump goes back to
    /// Space and Throttle keeps its key.
    /// </summary>
    [Theory]
    [InlineData("KeyBindingJump", "Spacebar", "names nothing")]
    [InlineData("KeyBindingJump", "7", "names nothing")]
    [InlineData("KeyBindingJump", "None", "names nothing")]
    [InlineData("PadBindingJump", "Triangle", "names nothing")]
    [InlineData("KeyBindingJump", "UpArrow", "same keys")]
    public void Load_CorruptOrClashingValue_FallsBackToTheDefaultWithALogLine(string key, string value, string logged)
    {
        PlayerPrefs.SetString(key, value);
        using var log = Log.Capture();

        var loaded = ControlBindings.Load();

        Assert.Equal(Key.Space, loaded.KeyFor(RideAction.Jump));
        Assert.Equal(GamepadButton.South, loaded.PadFor(RideAction.Jump));
        Assert.Equal(Key.UpArrow, loaded.KeyFor(RideAction.Throttle));
        Assert.True(log.Contains(logged), string.Join("\n", log.Lines.Select(l => l.Message)));
    }

    [Fact]
    public void SecondKeys_StepAsideWhenBoundToAnotherAction()
    {
        var controls = PlayerControls.Current;
        game.Host.Input.Press(Key.W);
        game.Host.RunFrame();
        Assert.True(controls.Held(RideAction.Throttle));

        // W works for Throttle only as a second key. Once Jump owns it, the same press, never
        // released, counts for Jump alone from the next frame.
        controls.Bindings.Rebind(RideAction.Jump, Key.W);
        game.Host.RunFrame();
        Assert.False(controls.Held(RideAction.Throttle));
        Assert.True(controls.Held(RideAction.Jump));
    }
}
