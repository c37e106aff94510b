/*
 * Checks that the time since scene load restarts with each load while the engine's total time runs
 * on, using a behaviour that notes the clock in each physics step.
 */
using ThrottleRidge.Engine.Testing;

namespace ThrottleRidge.Engine.Tests.Core;

public sealed class SinceSceneLoadTests : IDisposable
{
    private readonly HeadlessHost host = new(0.02f);

    public void Dispose() => host.Dispose();

    private sealed class StepClock : Behaviour
    {
        public List<float> Steps { get; } = [];

        protected internal override void FixedUpdate() => Steps.Add(Time.SinceSceneLoad);
    }

    [Fact]
    public void SinceSceneLoad_StartsAgainWithEachScene_SoItsStepsReadTheSameHoweverLongTheEngineRan()
    {
        StepClock? clock = null;
        // Each load runs this callback again and replaces clock, which is why the first run's
        // steps are copied out beforehand.
        SceneManager.Register("Course", _ => clock = new GameObject("Clock").AddComponent<StepClock>());
        host.LoadScene("Course");
        host.RunFrames(3);
        var first = clock!.Steps.ToArray();

        // Brings the total to 3 + 137 + 3 = 143 frames of 0.02 s, or 2.86 s.
        host.RunFrames(137);
        host.LoadScene("Course");
        host.RunFrames(3);

        Assert.Equal([0.02f, 0.04f, 0.06f], first, (a, b) => MathF.Abs(a - b) < 1e-5f);
        Assert.Equal(first, clock.Steps, (a, b) => MathF.Abs(a - b) < 1e-5f);
        Assert.True(Time.Elapsed > 2.8f);
        Assert.Equal(0.06f, Time.SinceSceneLoad, 1e-5f);
    }
}
