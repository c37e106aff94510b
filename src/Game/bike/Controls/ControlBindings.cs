using System.Collections.Immutable;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Storage;

namespace ThrottleRidge.Game.Bike.Controls;

/// <summary>
/// One key and one pad control per ride action, as the player chose them on the controls page and the profile
/// keeps them ("KeyBinding" and "PadBinding" + the action's name, holding the key's or button's name). Two actions
/// never share a key or a pad control: binding one that another action has swaps the two.
/// </summary>
public sealed class ControlBindings
{
    public const string KeyPrefix = "KeyBinding";
    public const string PadPrefix = "PadBinding";

    public static readonly ImmutableArray<RideAction> Actions = [.. Enum.GetValues<RideAction>()];

    private readonly Key[] keys = new Key[Actions.Length];
    private readonly GamepadButton[] pads = new GamepadButton[Actions.Length];

    private ControlBindings()
    {
        ResetToDefaults(save: false);
    }

    /// <summary>Rises with every change, so labels that show a binding know when to write it again.</summary>
    public int Version { get; private set; }

    public static ControlBindings Defaults() => new();

    public static Key DefaultKey(RideAction action) => action switch
    {
        RideAction.Throttle => Key.UpArrow,
        RideAction.Brake => Key.DownArrow,
        RideAction.LeanBack => Key.LeftArrow,
        RideAction.LeanForward => Key.RightArrow,
        RideAction.Jump => Key.Space,
        RideAction.Pause => Key.Escape,
        RideAction.Restart => Key.R,
        RideAction.Camera => Key.C,
        RideAction.Checkpoint => Key.T,
        _ => Key.None,
    };

    public static GamepadButton DefaultPad(RideAction action) => action switch
    {
        RideAction.Throttle => GamepadButton.RightTrigger,
        RideAction.Brake => GamepadButton.LeftTrigger,
        RideAction.LeanBack => GamepadButton.DPadLeft,
        RideAction.LeanForward => GamepadButton.DPadRight,
        RideAction.Jump => GamepadButton.South,
        RideAction.Pause => GamepadButton.Start,
        RideAction.Restart => GamepadButton.Back,
        RideAction.Camera => GamepadButton.North,
        RideAction.Checkpoint => GamepadButton.West,
        _ => GamepadButton.None,
    };

    public Key KeyFor(RideAction action) => keys[(int)action];

    public GamepadButton PadFor(RideAction action) => pads[(int)action];

    /// <summary>The action bound to <paramref name="key"/>, or null.</summary>
    public RideAction? ActionOf(Key key) => Array.IndexOf(keys, key) is var i and >= 0 ? Actions[i] : null;

    public RideAction? ActionOf(GamepadButton pad) => Array.IndexOf(pads, pad) is var i and >= 0 ? Actions[i] : null;

    /// <summary>Binds <paramref name="key"/> to <paramref name="action"/>; an action that had it takes this one's old key. Saved at once.</summary>
    public void Rebind(RideAction action, Key key)
    {
        if (key == Key.None)
        {
            return;
        }

        Swap(keys, (int)action, key);
        Save();
    }

    public void Rebind(RideAction action, GamepadButton pad)
    {
        if (pad == GamepadButton.None)
        {
            return;
        }

        Swap(pads, (int)action, pad);
        Save();
    }

    /// <summary>Every action back to its default key and pad control (saved unless told otherwise).</summary>
    public void ResetToDefaults(bool save = true)
    {
        foreach (var action in Actions)
        {
            keys[(int)action] = DefaultKey(action);
            pads[(int)action] = DefaultPad(action);
        }

        Version++;
        if (save)
        {
            Save();
        }
    }

    /// <summary>
    /// The bindings the profile holds. A value that names no key or pad control falls back to the action's default
    /// with a log line; a column where two actions came out sharing a control falls back to the defaults whole.
    /// </summary>
    public static ControlBindings Load()
    {
        var bindings = new ControlBindings();
        foreach (var action in Actions)
        {
            bindings.keys[(int)action] = Read(KeyPrefix, action, DefaultKey(action));
            bindings.pads[(int)action] = Read(PadPrefix, action, DefaultPad(action));
        }

        FixClashes(bindings.keys, DefaultKey, "keys");
        FixClashes(bindings.pads, DefaultPad, "pad buttons");
        return bindings;
    }

    public void Save()
    {
        foreach (var action in Actions)
        {
            PlayerPrefs.SetString(KeyPrefix + action, KeyFor(action).ToString());
            PlayerPrefs.SetString(PadPrefix + action, PadFor(action).ToString());
        }
    }

    private void Swap<T>(T[] column, int index, T value)
        where T : struct, Enum
    {
        var other = Array.IndexOf(column, value);
        if (other >= 0 && other != index)
        {
            column[other] = column[index];
        }

        column[index] = value;
        Version++;
    }

    private static T Read<T>(string prefix, RideAction action, T fallback)
        where T : struct, Enum
    {
        var stored = PlayerPrefs.GetString(prefix + action, string.Empty);
        if (stored.Length == 0)
        {
            return fallback;
        }

        if (Enum.TryParse<T>(stored, ignoreCase: false, out var value) && Enum.IsDefined(value) && !value.Equals(default(T)) && !char.IsDigit(stored[0]))
        {
            return value;
        }

        Log.Warning($"Controls: the stored {prefix} for {action} names nothing the game knows; using {fallback}");
        return fallback;
    }

    private static void FixClashes<T>(T[] column, Func<RideAction, T> fallback, string what)
        where T : struct, Enum
    {
        for (var i = 0; i < column.Length; i++)
        {
            if (Array.IndexOf(column, column[i]) != i)
            {
                Log.Warning($"Controls: two actions were stored with the same {what}; every action takes its default");
                foreach (var action in Actions)
                {
                    column[(int)action] = fallback(action);
                }

                return;
            }
        }
    }
}
