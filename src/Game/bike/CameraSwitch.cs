using System.Collections;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;

namespace ThrottleRidge.Game.Bike;

/// <summary>A one-shot trigger: the bike crossing it gets the far view for two seconds.</summary>
public sealed class CameraSwitch : Behaviour
{
    /// <summary>The layer of the bike's trigger body.</summary>
    public const int BikeTriggerLayer = 17;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Layer != BikeTriggerLayer)
        {
            return;
        }

        EngineObject.Destroy(GetComponent<Collider>());
        StartCoroutine(ShowFarView());
    }

    private static IEnumerator ShowFarView()
    {
        var bike = BikeLinks.LevelBike;
        if (!bike.IsAlive())
        {
            yield break;
        }

        bike.FarCam();
        yield return new WaitForSeconds(2f);
        if (bike.IsAlive())
        {
            bike.DynamicCam();
        }
    }
}
