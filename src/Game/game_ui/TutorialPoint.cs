using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;

namespace ThrottleRidge.Game.GameUi;

/// <summary>
/// A place of the first level where a lesson freezes the ride. The level's trigger volume forwards the layer of
/// each collider that enters it to <see cref="OnTriggerEnterLayer"/>; only the bike's wheels (layer 12) count,
/// and each point fires once per level load.
/// </summary>
public sealed class TutorialPoint : Behaviour
{
    public const int BikeWheelLayer = 12;

    /// <summary>The prompt to show (0 to 4).</summary>
    public int Tutorialstate;

    private bool fired;

    protected override void OnTriggerEnter(Collider other) => OnTriggerEnterLayer(other.GameObject.Layer);

    public void OnTriggerEnterLayer(int layer)
    {
        if (layer != BikeWheelLayer || fired)
        {
            return;
        }

        fired = true;

        if (Tutorialstate is >= 1 and <= 4)
        {
            Time.TimeScale = 0f;
        }

        if (GameUI.instance.IsAlive())
        {
            GameUI.instance.Tutorialstate(Tutorialstate);
        }
        else
        {
            GameLinks.Missing("GameUI", nameof(TutorialPoint));
        }

        Destroy(GameObject);
    }
}
