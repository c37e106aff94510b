namespace ThrottleRidge.Game.Bike.Controls;

/// <summary>
/// The gas button. It ends only the opening gas prompt: a lesson later in the level asks for another control,
/// so gas must not release the freeze there.
/// </summary>
public sealed class MotoXMobileButtonsthrottle : MotoXHoldButton
{
    protected override void OnPressedForTutorial(GameUI? screen)
    {
        if (screen is { templooptutorialstate: 0 })
        {
            screen.Tutorialoffac();
        }
    }
}
