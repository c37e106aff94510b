using ThrottleRidge.Engine;

namespace ThrottleRidge.Game.Replay;

/// <summary>Feeds an input track to the engine's scripted input, one step's controls before each physics step.</summary>
public static class TrackPlayer
{
    /// <summary>Holds exactly the keys of <paramref name="step"/>: up for throttle, down for brake, left and right to lean back and forward, space to jump.</summary>
    public static void Apply(ScriptedInput input, TrackInput step)
    {
        input.ReleaseAll();
        if (step.Throttle)
        {
            input.Press(Key.UpArrow);
        }

        if (step.Brake)
        {
            input.Press(Key.DownArrow);
        }

        if (step.Lean < 0)
        {
            input.Press(Key.LeftArrow);
        }
        else if (step.Lean > 0)
        {
            input.Press(Key.RightArrow);
        }

        if (step.Jump)
        {
            input.Press(Key.Space);
        }
    }
}
