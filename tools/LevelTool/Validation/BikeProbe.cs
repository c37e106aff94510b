using System.Numerics;

namespace ThrottleRidge.Tools.LevelTool.Validation;

/// <summary>The starter bike's solid parts as balls around its root, for the spawn checks: wheels, frame, rider body and head.</summary>
internal sealed class BikeProbe
{
    /// <summary>Contact slack, metres: a wheel resting on the ground touches it.</summary>
    private const float Slack = 0.03f;

    private BikeProbe(Vector3 root, BikeSetup setup)
    {
        WheelRadius = setup.WheelRadius;
        var rear = root + new Vector3(0f, setup.AxleHeight, -setup.WheelBase / 2f);
        var front = root + new Vector3(0f, setup.AxleHeight, setup.WheelBase / 2f);
        Wheels = [(rear, "rear"), (front, "front")];
        var balls = new List<(Vector3, float)> { (rear, setup.WheelRadius - Slack), (front, setup.WheelRadius - Slack) };
        var halfFrame = setup.FrameSize / 2f;
        for (var z = -halfFrame.Z; z <= halfFrame.Z + 1e-3f; z += halfFrame.Z / 2f)
        {
            balls.Add((root + new Vector3(0f, 0f, z), MathF.Min(halfFrame.X, halfFrame.Y)));
        }

        var body = root + setup.RiderOffset;
        var reach = (setup.RiderHeight / 2f) - 0.22f;
        foreach (var k in (ReadOnlySpan<float>)[-1f, -0.5f, 0f, 0.5f, 1f])
        {
            balls.Add((body + new Vector3(0f, k * reach, 0f), 0.22f));
        }

        balls.Add((body + new Vector3(0f, 0.5f, 0.8f), 0.15f));
        Balls = balls;
    }

    public float WheelRadius { get; }

    public (Vector3 Centre, string Name)[] Wheels { get; }

    public List<(Vector3 Centre, float Radius)> Balls { get; }

    public static BikeProbe At(Vector3 root) => new(root, new BikeSetup());
}
