using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;

namespace ThrottleRidge.Game.Level;

/// <summary>
/// The floor under a course: a bike or rider that falls <see cref="Depth"/> metres below the lowest solid of the level
/// is crashed as a kill volume crashes it, so the revive offer or the lose panel follows instead of a fall for ever.
/// </summary>
public sealed class CourseFloor : Behaviour
{
    /// <summary>How far under the lowest solid of the course the floor lies.</summary>
    public const float Depth = 20f;

    /// <summary>The player's bike; its rider is found through it.</summary>
    public MotoX? bike;

    /// <summary>World height of the floor, set from the course's solids at start.</summary>
    public float floorY = float.NegativeInfinity;

    private bool struck;

    protected override void Start()
    {
        var lowest = float.PositiveInfinity;
        foreach (var collider in GetComponentsInChildren<Collider>())
        {
            if (!collider.IsTrigger)
            {
                lowest = MathF.Min(lowest, collider.Bounds.Min.Y);
            }
        }

        if (float.IsPositiveInfinity(lowest))
        {
            lowest = bike.IsAlive() ? bike!.Transform.Position.Y : 0f;
            Log.Info($"CourseFloor: the course \"{GameObject.Name}\" has no solid; the floor lies {Depth} m under the bike's start");
        }

        floorY = lowest - Depth;
    }

    protected override void FixedUpdate()
    {
        if (struck || !bike.IsAlive())
        {
            return;
        }

        var rider = bike!.character;
        if (bike.Transform.Position.Y < floorY || (rider.IsAlive() && rider!.Transform.Position.Y < floorY))
        {
            struck = true;
            Log.Info($"CourseFloor: the bike fell below the course (floor at {floorY:0.0} m); crashed");
            bike.GameObject.SendMessage("Kill", null, SendMessageOptions.DontRequireReceiver);
        }
    }
}
