using ThrottleRidge.Engine;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Game.Bike.Controls;

/// <summary>A label that shows the key and pad button bound to one action ("Up / RT"), written again when the bindings change.</summary>
public sealed class ControlHint : Behaviour
{
    public RideAction action;

    public Label? label;

    private ControlBindings? shownBindings;
    private int shownVersion;

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        var controls = PlayerControls.Current;
        var bindings = controls.Bindings;
        if (label is null || (ReferenceEquals(bindings, shownBindings) && bindings.Version == shownVersion))
        {
            return;
        }

        shownBindings = bindings;
        shownVersion = bindings.Version;
        label.Text = controls.Hint(action);
    }
}
