using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Storage;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Game;

// The first level's lessons: a darkened screen, one instruction and the control to press lifted above it.
public sealed partial class GameUI
{
    /// <summary>Any prompt value outside 0..4 clears the tutorial; the game uses 8.</summary>
    public const int TutorialCleared = 8;

    /// <summary>Written (with 8) whenever the prompts are cleared.</summary>
    public const string TutorialValueKey = "tutorialvaule";

    public static readonly string[] TutorialTexts =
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

    /// <summary>Shows prompt 0 to 4, or clears every prompt for any other value.</summary>
    public void Tutorialstate(int value)
    {
        if (value is < 0 or > 4)
        {
            tutorialBg?.SetActive(false);
            Highlight(BrakeButton, false);
            Highlight(LeanBackwardButton, false);
            Highlight(LeanForwardButton, false);
            Highlight(ThrottleButton, false);
            PlayerPrefs.SetInt(TutorialValueKey, TutorialCleared);
            return;
        }

        templooptutorialstate = value;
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
