using ThrottleRidge.Engine;

namespace ThrottleRidge.Game.Bike.Controls;

/// <summary>The brake, lean and jump buttons: a press also ends the gas prompt and any frozen lesson prompt.</summary>
public sealed class MotoXMobileButtons : MotoXHoldButton
{
    protected override void OnPressedForTutorial(GameUI? screen)
    {
        if (screen is null)
        {
            return;
        }

        if (screen.templooptutorialstate == 0)
        {
            screen.Tutorialoffac();
        }

        if (screen.templooptutorialstate is >= 1 and <= 4)
        {
            Time.TimeScale = 1f;
            screen.Tutorialstate(GameUI.TutorialCleared);
        }
    }
}
