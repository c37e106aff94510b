using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Storage;

namespace ThrottleRidge.Game.Bike.Controls;

/// <summary>
/// The ride actions as the player's keyboard and pad give them, through the profile's bindings. One per engine,
/// found with <see cref="Current"/>. Besides its bound key, each riding action also answers a second key (W, S, A,
/// D) and the leans the left stick, as long as no action is bound to that key or stick direction.
/// Read in a physics step, <see cref="Pressed"/> holds a press until that step, as the engine's input does.
/// </summary>
public sealed class PlayerControls : EngineSystem
{
    private ControlBindings? bindings;
    private PreferenceStore? loadedFrom;

    /// <summary>The running engine's controls, added on first use.</summary>
    public static PlayerControls Current =>
        EngineContext.Current.GetSystem<PlayerControls>() ?? EngineContext.Current.AddSystem(new PlayerControls());

    /// <summary>The profile's bindings, read again whenever another profile store is in use.</summary>
    public ControlBindings Bindings
    {
        get
        {
            var store = PlayerPrefs.Current;
            if (bindings is null || !ReferenceEquals(store, loadedFrom))
            {
                loadedFrom = store;
                bindings = ControlBindings.Load();
            }

            return bindings;
        }
    }

    /// <summary>How far the action is pressed, 0 to 1: 1 for a key or button, the trigger's or stick's travel on a pad.</summary>
    public float Value(RideAction action)
    {
        var map = Bindings;
        if (Input.GetKey(map.KeyFor(action)) || (SecondKey(map, action) is var key and not Key.None && Input.GetKey(key)))
        {
            return 1f;
        }

        var value = Input.GetGamepadValue(map.PadFor(action));
        if (SecondPad(map, action) is var pad and not GamepadButton.None)
        {
            value = MathF.Max(value, Input.GetGamepadValue(pad));
        }

        return value;
    }

    public bool Held(RideAction action) => Value(action) >= InputState.PressThreshold;

    /// <summary>The action's key or pad control went down (this frame; inside a physics step, since the last step).</summary>
    public bool Pressed(RideAction action)
    {
        var map = Bindings;
        return Input.GetKeyDown(map.KeyFor(action))
            || (SecondKey(map, action) is var key and not Key.None && Input.GetKeyDown(key))
            || Input.GetGamepadButtonDown(map.PadFor(action))
            || (SecondPad(map, action) is var pad and not GamepadButton.None && Input.GetGamepadButtonDown(pad));
    }

    /// <summary>The action's key and pad button as a prompt shows them: "Up / RT".</summary>
    public string Hint(RideAction action)
    {
        var map = Bindings;
        return ControlNames.Of(map.KeyFor(action)) + " / " + ControlNames.Of(map.PadFor(action));
    }

    private static Key SecondKey(ControlBindings map, RideAction action)
    {
        var key = action switch
        {
            RideAction.Throttle => Key.W,
            RideAction.Brake => Key.S,
            RideAction.LeanBack => Key.A,
            RideAction.LeanForward => Key.D,
            _ => Key.None,
        };
        return key != Key.None && map.ActionOf(key) is null ? key : Key.None;
    }

    private static GamepadButton SecondPad(ControlBindings map, RideAction action)
    {
        var pad = action switch
        {
            RideAction.LeanBack => GamepadButton.LeftStickLeft,
            RideAction.LeanForward => GamepadButton.LeftStickRight,
            _ => GamepadButton.None,
        };
        return pad != GamepadButton.None && map.ActionOf(pad) is null ? pad : GamepadButton.None;
    }
}
