using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Game.Props.Effects;
using ThrottleRidge.Game.Props.Explosives;
using ThrottleRidge.Game.Props.Forces;
using ThrottleRidge.Game.Props.Moving;

namespace ThrottleRidge.Benchmarks.Props;

/// <summary>
/// Forty props along the first 200 m of the sandbox course, as a level spreads them: ten moving kinematic props
/// beside the track (sliding platforms, pendulums, spinners), ten 6 m force volumes one every 10 m from the start (air
/// currents and streams too weak to change the ride much; the bike is in one at a time), and twenty waiting props
/// further on (coins, barrels, fences, bombs, mines, springs) that the timed steps never reach.
/// </summary>
internal static class PropField
{
    public const int Count = 40;

    public static void Build()
    {
        for (var i = 0; i < 10; i++)
        {
            var mover = new GameObject("Mover " + i);
            mover.Transform.Position = new Vector3(6f + (i % 2), 1f, 2f + (i * 3f));
            mover.AddComponent<BoxCollider>().Size = new Vector3(1f, 0.4f, 2f);
            mover.AddComponent<Rigidbody>().IsKinematic = true;
            switch (i % 3)
            {
                case 0:
                    mover.AddComponent<ToAndFro>().zValues.max = mover.Transform.Position.Z + 3f;
                    break;
                case 1:
                    var swing = mover.AddComponent<PendulumController>();
                    swing.direction = Vector3.UnitX;
                    swing.angleToRotate = 30f;
                    break;
                default:
                    mover.AddComponent<ThrottleRidge.Game.Props.Moving.Rotation>().rotation = new Vector3(2f, 0f, 0f);
                    break;
            }
        }

        for (var i = 0; i < 10; i++)
        {
            var volume = Trigger("Force " + i, new Vector3(0f, 1f, 3f + (i * 10f)), new Vector3(4f, 4f, 6f));
            if (i % 2 == 0)
            {
                volume.AddComponent<AirCurrent>().localForce = new Vector3(0f, 0.05f, 0f);
            }
            else
            {
                var flow = volume.AddComponent<Flow>();
                flow.drag = 0.01f;
                flow.torrent = 0.1f;
            }
        }

        for (var i = 0; i < 20; i++)
        {
            var at = new Vector3(0f, 0.6f, 110f + (i * 4f));
            var go = Trigger("Waiting " + i, at, new Vector3(3f, 1.2f, 1f));
            switch (i % 6)
            {
                case 0:
                    go.AddComponent<Coin>();
                    break;
                case 1:
                    go.AddComponent<ExplodeOnEnter>();
                    break;
                case 2:
                    go.AddComponent<DestroyableWood>();
                    break;
                case 3:
                    go.AddComponent<Bomb>();
                    break;
                case 4:
                    go.AddComponent<LandMine>();
                    break;
                default:
                    go.AddComponent<Spring>();
                    break;
            }
        }
    }

    private static GameObject Trigger(string name, Vector3 centre, Vector3 size)
    {
        var go = new GameObject(name);
        go.Transform.Position = centre;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        return go;
    }
}
