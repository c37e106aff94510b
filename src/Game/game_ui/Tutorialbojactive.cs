using ThrottleRidge.Engine;

namespace ThrottleRidge.Game.GameUi;

/// <summary>Hides the objects that exist only for the tutorial once the player has won any level.</summary>
public sealed class Tutorialbojactive : Behaviour
{
    public GameObject[] tutorialobj = [];

    protected override void Start()
    {
        if (!StaticVariables.IsTutorialShown)
        {
            return;
        }

        foreach (var item in tutorialobj)
        {
            item?.SetActive(false);
        }
    }
}
