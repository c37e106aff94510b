using System.Collections.Immutable;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Storage;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Game.GameUi;

// The first level's lessons: a darkened screen, one instruction and the control to press lifted above it.
public sealed partial class GameUI
{
    /// <summary>Any prompt value outside 0..4 clears the tutorial; the game uses 8.</summary>
    public const int TutorialCleared = 8;

    /// <summary>Written (with 8) whenever the prompts are cleared.</summary>
    public const string TutorialValueKey = "tutorialvaule";

    public static readonly ImmutableArray<string> TutorialTexts =
    [
        "HOLD THE GAS BUTTON  TO MOVE FORWORD!",
        "HOLD THE REVERSE BUTTON  TO BRAKE !",
        "HOLD THE RIGHT BUTTON  TO LEAN FORWARD!",
        "HOLD THE LEFT BUTTON  TO LEAN BACKWARD!",
        "HOLD THE GAS BUTTON TO LOOP FINISH!",
    ];

    public GameObject? tutorialBg;
    public Label? tutriolinfotext;

    /// <summary>
    /// Per control: entries 0 and 1 are the buttons of the two layouts (each with a sorting canvas and a pulse on
    /// its child 1); later entries are hints shown only while the control is highlighted.
    /// </summary>
    public GameObject[] ThrottleButton = [];
    public GameObject[] BrakeButton = [];
    public GameObject[] LeanForwardButton = [];
    public GameObject[] LeanBackwardButton = [];

    /// <summary>The last prompt shown (0 to 4); clearing keeps it.</summary>
    public int templooptutorialstate;

    /// <summary>A prompt is on show: from <see cref="Tutorialstate"/> with 0 to 4 until it is cleared or the gas prompt ends.</summary>
    public bool TutorialPromptOnShow { get; private set; }

    /// <summary>Shows prompt 0 to 4, or clears every prompt for any other value.</summary>
    public void Tutorialstate(int value)
    {
        if (value is < 0 or > 4)
        {
            TutorialPromptOnShow = false;
            tutorialBg?.SetActive(false);
            Highlight(BrakeButton, false);
            Highlight(LeanBackwardButton, false);
            Highlight(LeanForwardButton, false);
            Highlight(ThrottleButton, false);
            PlayerPrefs.SetInt(TutorialValueKey, TutorialCleared);
            return;
        }

        templooptutorialstate = value;
        TutorialPromptOnShow = true;
        tutorialBg?.SetActive(true);
        if (tutriolinfotext is not null)
        {
            tutriolinfotext.Text = TutorialTexts[value];
        }

        switch (value)
        {
            case 0:
                Lower(BrakeButton);
                Lower(LeanBackwardButton);
                Lower(LeanForwardButton);
                Highlight(ThrottleButton, true);
                break;
            case 1:
                Highlight(BrakeButton, true);
                Lower(LeanBackwardButton);
                Lower(LeanForwardButton);
                Lower(ThrottleButton);
                break;
            case 2:
                Lower(BrakeButton);
                Lower(LeanBackwardButton);
                Highlight(LeanForwardButton, true);
                Lower(ThrottleButton);
                break;
            case 3:
                Lower(BrakeButton);
                Highlight(LeanBackwardButton, true);
                Lower(LeanForwardButton);
                Lower(ThrottleButton);
                break;
            case 4:
                Highlight(BrakeButton, false);
                Highlight(LeanBackwardButton, true);

                // The gas buttons are lifted without the pulse, over as many entries as the lean-forward array has.
                for (var j = 0; j < LeanForwardButton.Length && j < ThrottleButton.Length; j++)
                {
                    SetSortOverride(ThrottleButton[j], j < 2);
                }

                break;
        }
    }

    /// <summary>Ends the opening gas prompt.</summary>
    public void Tutorialoffac()
    {
        if (templooptutorialstate == 0)
        {
            Time.TimeScale = 1f;
            TutorialPromptOnShow = false;
            tutorialBg?.SetActive(false);
        }

        Highlight(ThrottleButton, false);
    }

    /// <summary>The tutorial background's button: unfreeze and clear.</summary>
    public void TutorialPageOff()
    {
        Time.TimeScale = 1f;
        Tutorialstate(TutorialCleared);
    }

    /// <summary>Whether the opening gas prompt is still waiting for the player (the level freezes the ride only then).</summary>
    public bool OpeningPromptWaiting => TutorialPromptOnShow && templooptutorialstate == 0;

    /// <summary>
    /// The keys and pad answer a prompt on show exactly as the on-screen buttons do, every frame, because no
    /// physics step runs while the prompt holds the game frozen: any riding control ends the gas prompt; brake,
    /// the leans and jump (not the throttle) clear a lesson and let the game go on. A control already held when a
    /// prompt appears answers it at once.
    /// </summary>
    private void AnswerPromptWithControls(bool riding)
    {
        if (!TutorialPromptOnShow || !riding)
        {
            return;
        }

        var controls = PlayerControls.Current;
        var plainControl = controls.Held(RideAction.Brake) || controls.Held(RideAction.LeanBack)
            || controls.Held(RideAction.LeanForward) || controls.Held(RideAction.Jump);
        if (templooptutorialstate == 0 && (plainControl || controls.Held(RideAction.Throttle)))
        {
            Tutorialoffac();
        }
        else if (templooptutorialstate is >= 1 and <= 4 && plainControl)
        {
            Time.TimeScale = 1f;
            Tutorialstate(TutorialCleared);
        }
    }

    /// <summary>
    /// The rider leaned or braked in a physics step, which clears the prompts. A lesson cleared that way also lets
    /// the game go on: a frame that runs two steps can freeze for a lesson in its first and clear it in its second.
    /// </summary>
    public void ClearedByRider(int value)
    {
        if (TutorialPromptOnShow && templooptutorialstate is >= 1 and <= 4)
        {
            Time.TimeScale = 1f;
        }

        Tutorialstate(value);
    }

    private static void Highlight(GameObject[] entries, bool on)
    {
        for (var j = 0; j < entries.Length; j++)
        {
            var entry = entries[j];
            if (!entry.IsAlive())
            {
                continue;
            }

            SetSortOverride(entry, on);
            if (j >= 2)
            {
                entry.SetActive(on);
            }
            else if (entry.Transform.ChildCount > 1 && entry.Transform.GetChild(1).GameObject.GetComponent<PulseAnimator>() is { } pulse)
            {
                pulse.Enabled = on;
            }
        }
    }

    private static void Lower(GameObject[] entries)
    {
        foreach (var entry in entries)
        {
            SetSortOverride(entry, false);
        }
    }

    private static void SetSortOverride(GameObject? entry, bool on)
    {
        if (entry.IsAlive() && entry.GetComponent<Canvas>() is { } canvas)
        {
            canvas.OverrideSorting = on;
        }
    }
}
