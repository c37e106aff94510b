using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;

namespace ThrottleRidge.Game.Bike;

/// <summary>A volume that shows the far view while the bike is inside, on its first visit only; every exit returns to the dynamic view.</summary>
public sealed class CameraSwitchArea : Behaviour
{
    public bool hasEntered;

    protected override void OnTriggerStay(Collider other)
    {
        if (other.GameObject.Layer != CameraSwitch.BikeTriggerLayer || hasEntered)
        {
            return;
        }

        var bike = BikeLinks.LevelBike;
        if (bike.IsAlive())
        {
            bike.FarCam();
        }

        hasEntered = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.Layer == CameraSwitch.BikeTriggerLayer)
        {
            BikeLinks.LevelBike?.DynamicCam();
        }
    }
}
