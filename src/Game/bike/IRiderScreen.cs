namespace ThrottleRidge.Game.Bike;

/// <summary>
/// The in-game screen (`GameUI`) as the bike reaches it: its riding buttons, its tutorial prompts, its stunt
/// pop-ups and its lose panel. Without a screen the keyboard alone drives the bike.
/// </summary>
public interface IRiderScreen
{
    /// <summary>The screen's control set: the mirrored one when <paramref name="mirrored"/>, else the normal one.</summary>
    IBikeControlSet? ControlSet(bool mirrored);

    /// <summary>The rider leaned or braked: the tutorial's prompts go to <paramref name="state"/> (8 ends the button prompts).</summary>
    void ClearedByRider(int state);

    /// <summary>The flip and air-time banners.</summary>
    IStuntPopups? Popups { get; }

    /// <summary>Whether the lose panel is shown (bone hits go silent then).</summary>
    bool LosePanelShown { get; }
}
