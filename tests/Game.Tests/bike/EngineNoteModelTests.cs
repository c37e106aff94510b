
/*
 * Drives the engine sound model with plain numbers and checks the levels and pitches of its idle,
 * gear and acceleration loops, plus the rule that matches a layer with a hit sound's mask. The
 * model tests go through Run, which calls SetTargets and then Fade once per frame, so the frame
 * count decides how far levels have moved towards their targets. To change inputs in mid-ride, a
 * test passes the same model back to Run.
 */
namespace ThrottleRidge.Game.Tests.Bike;

public sealed class EngineNoteModelTests
{
    private const float Dt = 0.02f;

    /// <summary>
    /// Continues with the model passed in, or starts a fresh one, and returns it so its state
    /// carries over between calls.
    /// </summary>
    private static EngineNoteModel Run(int frames, float throttle, bool contact, float rearRpm = 0f, bool soundOn = true, bool controller = true, EngineNoteModel? model = null)
    {
        model ??= new EngineNoteModel();
        for (var i = 0; i < frames; i++)
        {
            model.SetTargets(soundOn, controller, throttle, contact, rearRpm, Dt);
            model.Fade(Dt);
        }

        return model;
    }

    /// <summary>
    /// 300 frames are 6 s, long enough for the fades to settle within two decimals. The
    /// acceleration loop needs both contact and a throttle of at least 0.9; 0.89 still idles, and
    /// full throttle in the air plays the gear loop at 0.7.
    /// </summary>
    [Theory]
    [InlineData(0.9f, true, 0f, 0f, 1f)]
    [InlineData(1f, true, 0f, 0f, 1f)]
    [InlineData(0.89f, true, 1f, 0f, 0f)]
    [InlineData(1f, false, 0f, 0.7f, 0f)]
    [InlineData(0f, false, 1f, 0f, 0f)]
    public void SetTargets_ThrottleAndContact_PicksTheLoop(float throttle, bool contact, float idle, float gear, float acceleration)
    {
        var model = Run(300, throttle, contact);
        Assert.Equal(idle, model.IdleLevel, 2);
        Assert.Equal(gear, model.GearLevel, 2);
        Assert.Equal(acceleration, model.AccelerationLevel, 2);
    }

    [Fact]
    public void Fade_FullThrottleOnTheGround_AccelerationJumpsToFullAtOnce()
    {
        var model = Run(1, 1f, true);
        Assert.Equal(1f, model.AccelerationLevel);
        // The load rises by 5 per second: 5 * 0.02 = 0.1 after one frame.
        Assert.Equal(0.1f, model.rpm, 4);
    }

    [Fact]
    public void SetTargets_ThrottleReleased_LoadFallsFiveTimesSlowerThanItRose()
    {
        var model = Run(100, 1f, true);
        var before = model.rpm;
        Run(1, 0f, true, model: model);
        Assert.Equal(before * (1f - Dt), model.rpm, 5);
    }

    /// <summary>
    /// Both pitches are linear in wheel rpm, backwards too: gear is 0.6 + 0.3 per 1000 rpm, so -500
    /// gives 0.45, and acceleration is 0.8 + 0.2 per 1000.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.6f, 0.8f)]
    [InlineData(1000f, 0.9f, 1.0f)]
    [InlineData(-500f, 0.45f, 0.7f)]
    public void SetTargets_RearWheelRpm_SetsGearAndAccelerationPitches(float rearRpm, float gear, float acceleration)
    {
        var model = Run(1, 1f, true, rearRpm);
        Assert.Equal(0.8f, model.IdlePitch, 4);
        Assert.Equal(gear, model.GearPitch, 4);
        Assert.Equal(acceleration, model.AccelerationPitch, 4);
    }

    [Fact]
    public void SetTargets_Detune_AddsToEveryPitch()
    {
        var model = new EngineNoteModel { randomPunch = -0.1f };
        Run(1, 1f, true, 0f, model: model);
        Assert.Equal(0.7f, model.IdlePitch, 4);
        Assert.Equal(0.5f, model.GearPitch, 4);
        Assert.Equal(0.7f, model.AccelerationPitch, 4);
    }

    [Fact]
    public void Fade_SoundSwitchedOff_AllLoopsFadeOutAndPitchesStay()
    {
        var model = Run(100, 1f, false, 2000f);
        var gearPitch = model.GearPitch;
        var gearBefore = model.GearLevel;
        // The rpm drops from 2000 to 0 in the same call that switches the sound off, so a pitch
        // that still followed the wheel would show at the end.
        Run(1, 1f, false, 0f, soundOn: false, model: model);
        Assert.Equal(gearBefore * (1f - (10f * Dt)), model.GearLevel, 4);
        Run(300, 1f, false, 0f, soundOn: false, model: model);
        Assert.Equal(0f, model.IdleLevel, 3);
        Assert.Equal(0f, model.GearLevel, 3);
        Assert.Equal(0f, model.AccelerationLevel, 3);
        Assert.Equal(gearPitch, model.GearPitch);
    }

    [Fact]
    public void SetTargets_ControllerGone_OnlyIdlePlays()
    {
        var model = Run(300, 1f, true, controller: false);
        Assert.Equal(1f, model.IdleLevel, 2);
        Assert.Equal(0f, model.GearLevel, 2);
        Assert.Equal(0f, model.AccelerationLevel, 2);
    }

    /// <summary>
    /// The rows fit an AND of the mask with the layer number itself, which must come out unchanged:
    /// 4096 &amp; 12 is 0, so no match, while -1 has every bit set and keeps 9.
    /// </summary>
    [Theory]
    [InlineData(1 << 12, 12, false)]
    [InlineData(12, 12, true)]
    [InlineData(-1, 9, true)]
    [InlineData(0, 0, true)]
    [InlineData(0, 4, false)]
    public void SoundHitMatches_LayerNumberAgainstMaskValue_AndsTheNumber(int mask, int layer, bool expected) =>
        Assert.Equal(expected, SoundHit.Matches(mask, layer));
}
