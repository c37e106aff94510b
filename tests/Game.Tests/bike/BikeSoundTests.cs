/*
 * Tests the bike's sounds at two levels: the loudness formula by itself, then knocks and crash
 * sounds from a simulated ride. The ride tests set StaticVariables.SoundOn before spawning, run
 * the RideRig, and pick out the one-shot sources in AudioSystem by object name to see which clips
 * played and where.
 */
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Audio;

namespace ThrottleRidge.Game.Tests.Bike;

/// <summary>The impact sounds of the bike's parts and the rider's crash: hits and the one cry.</summary>
public sealed class BikeSoundTests : IDisposable
{
    private readonly RideRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// From 1 m/s up, loudness is speed over impact speed: 1 / 8 = 0.125 and 4 / 8 = 0.5. It has a
    /// floor of 0.1, as 1.2 / 20 would be 0.06, and a cap of 1. An impact speed of zero gives full
    /// loudness, and NaN gives silence.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 8f, 0f)]
    [InlineData(1f, 8f, 0.125f)]
    [InlineData(0.2f, 8f, 0f)]
    [InlineData(1.2f, 20f, 0.1f)]
    [InlineData(4f, 8f, 0.5f)]
    [InlineData(30f, 8f, 1f)]
    [InlineData(3f, 0f, 1f)]
    [InlineData(float.NaN, 8f, 0f)]
    public void SoundHitLoudness_BySpeed_SilentBelowOneMetrePerSecondAndFullFromTheImpactSpeed(float speed, float impact, float expected) =>
        Assert.Equal(expected, SoundHit.Loudness(speed, impact), 3);

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void SoundHit_BikeDroppedOntoTheGround_PlaysAKnockUnlessSoundIsOff(bool soundOn, bool heard)
    {
        StaticVariables.SoundOn = soundOn;
        TestCourse.Flat(-50f, 100f);
        rig.Spawn(groundTop: 1.5f);
        rig.Run(1f);

        var knocks = AudioSystem.Current.Sources.Where(s => s.GameObject.Name == AudioSystem.OneShotObjectName).ToArray();
        // Carries the silent case alone, since Assert.All passes on an empty array.
        Assert.Equal(heard, knocks.Length > 0);
        Assert.All(knocks, s => Assert.Contains(s.Clip!, BikeSounds.HardHits.Concat(BikeSounds.SoftHits)));
        Assert.All(knocks, s => Assert.True(s.Transform.Position.Y < 0.2f, $"played at {s.Transform.Position}, not at the ground"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void RagdollSounds_CrashAtSpeed_HitsGoToTheSoundManagerAndOneCryWhenSoundIsOn(bool soundOn)
    {
        StaticVariables.SoundOn = soundOn;
        TestCourse.Flat(-50f, 200f);
        rig.Spawn();
        rig.Hold(Key.UpArrow);
        rig.Run(1.5f);
        rig.Controller.Kill();
        var oneShots = new HashSet<AudioSource>();
        // Gathered throughout the run, so that a one-shot which ends before the three seconds are
        // up still counts.
        rig.Run(3f, () => oneShots.UnionWith(AudioSystem.Current.Sources.Where(s => s.GameObject.Name == AudioSystem.OneShotObjectName)));

        var ragdoll = Assert.Single(rig.Ragdolls);
        Assert.Contains(oneShots, s => BikeSounds.HardHits.Contains(s.Clip!));
        if (!soundOn)
        {
            // The bike's own knocks are silent then: every one-shot is a bone hit, played whatever the setting.
            Assert.All(oneShots, s => Assert.Contains(s.Clip!, BikeSounds.HardHits));
        }

        // The cry is marked as played under both settings; only the presence of headAudio tells
        // whether it was heard.
        Assert.True(ragdoll.cryPlayed);
        if (soundOn)
        {
            Assert.Contains(ragdoll.headAudio!.Clip!, BikeSounds.Cries);
        }
        else
        {
            Assert.Null(ragdoll.headAudio);
        }
    }
}
