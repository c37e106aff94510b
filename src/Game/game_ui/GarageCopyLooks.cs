using ThrottleRidge.Engine;

namespace ThrottleRidge.Game.GameUi;

/// <summary>
/// Dresses the garage's live copies: the selectors switch off every behaviour on a copy's root so it neither drives
/// nor reads input, which also stops its looks from dressing it. This switches the looks back on, so the copy on
/// show is the bike or rider the player would ride.
/// </summary>
public sealed class GarageCopyLooks : Behaviour
{
    public BikeSelection? bikes;
    public CharacterSelection? riders;

    protected override void LateUpdate()
    {
        if (bikes.IsAlive() && bikes!.bike.IsAlive())
        {
            Dress<BikeLooks>(bikes.bike!);
        }

        if (riders.IsAlive() && riders!.character.IsAlive())
        {
            Dress<RiderLooks>(riders.character!);
        }
    }

    private static void Dress<T>(GameObject copy)
        where T : Behaviour
    {
        if (copy.GetComponent<T>() is { Enabled: false } looks)
        {
            looks.Enabled = true;
        }
    }
}
