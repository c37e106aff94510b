using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Game.GameUi;

/// <summary>
/// Builds the game scene's whole interface in code: a landscape canvas with the riding display (the five
/// control buttons in a normal and a mirrored layout, timer, level, coins, pause, camera button and progress
/// bar), the pause, revive, win, lose, rate, mode and garage panels, the tutorial overlay and the fades, and
/// wires them into a <see cref="GameUI"/>. Call it while the scene is being built; the screen starts on the
/// riding panel at its first frame.
/// </summary>
public static partial class GameScreenBuilder
{
    public const int CanvasOrder = 10;

    /// <summary>Sorting order of a control lifted above the tutorial background.</summary>
    public const int LiftedOrder = 60;

    public static GameUI Build()
    {
        UiSystem.Install();
        var canvas = Ui.Canvas("Game Canvas", CanvasOrder);
        var ui = canvas.GameObject.AddComponent<GameUI>();

        BuildHud(canvas, ui);
        BuildPause(canvas, ui);
        BuildRevive(canvas, ui);
        BuildWin(canvas, ui);
        BuildLose(canvas, ui);
        BuildRateUs(canvas, ui);
        BuildMode(canvas, ui);
        BuildGarage(canvas, ui);
        BuildTutorial(canvas, ui);
        BuildFades(canvas, ui);
        BuildReplay(canvas, ui);

        ui.UIPanels = [ui.inGamePanel!, ui.pausePanel!, ui.revivePanel!, ui.finishPanel!, ui.losePanel!, ui.bikesPanel!, ui.charactersPanel!, ui.rateUsPanel!, ui.modePanel!];
        ui.SetUIPanelsFalse();
        return ui;
    }
}
