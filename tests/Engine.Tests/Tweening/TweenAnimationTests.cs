/*
 * Checks the TweenAnimation component, which turns its fields into a tween and plays it on the
 * object it sits on. A test adds the component, sets the fields and then runs frames of 0.125 s.
 * The tween is built in Start during the first frame and moves from the second, so after n frames
 * it has advanced n - 1 steps. Fields may come from code or from a JSON object tree, and colour
 * animations work on a colour property of another component on the same object.
 */
using System.Numerics;
using ThrottleRidge.Engine.Content;
using ThrottleRidge.Engine.Testing;
using ThrottleRidge.Engine.Tweening;

namespace ThrottleRidge.Engine.Tests.Tweening;

public sealed class TweenAnimationTests : IDisposable
{
    private readonly HeadlessHost host = new(0.125f);

    public void Dispose() => host.Dispose();

    /// <summary>Something with a colour, as an interface image or a material would have.</summary>
    private sealed class Tinted : Behaviour
    {
        public Rgba Color { get; set; } = new(1f, 1f, 1f, 1f);
    }

    /// <summary>
    /// A colour type other than the engine's Color, so the colour tests also cover a foreign struct
    /// with four channels. Record equality compares all of them at once.
    /// </summary>
    private readonly record struct Rgba(float R, float G, float B, float A);

    /// <summary>
    /// The fields are set straight after the component is added and before any frame runs, because
    /// Start reads them when it builds the tween.
    /// </summary>
    private static TweenAnimation Add(GameObject gameObject, Action<TweenAnimation> configure)
    {
        var animation = gameObject.AddComponent<TweenAnimation>();
        configure(animation);
        return animation;
    }

    [Fact]
    public void Move_FromFields_BuildsOnStartAndPlays()
    {
        var lift = new GameObject("Lift");
        var animation = Add(lift, a =>
        {
            a.AnimationType = TweenAnimationType.Move;
            a.EndValue = new Vector3(0f, 4f, 0f);
            a.Duration = 0.5f;
            a.Delay = 0.25f;
            a.Ease = Ease.Linear;
        });

        // The tween is built in Start during the first frame and advances from the second.
        host.RunFrames(5);
        // Four advancing frames are 0.5 s, of which 0.25 s is delay, so the 0.5 s move is half
        // done at y = 2.
        Assert.NotNull(animation.Tween);
        Assert.Equal(new Vector3(0f, 2f, 0f), lift.Transform.Position);
        host.RunFrames(2);
        Assert.Equal(new Vector3(0f, 4f, 0f), lift.Transform.Position);
    }

    [Fact]
    public void FromAContentFile_APulsingLabelPlays()
    {
        const string json = """
            {
              "formatVersion": 1,
              "name": "TapToContinue",
              "components": [
                { "type": "TweenAnimation", "fields": {
                    "AnimationType": "Scale", "EndValue": [1.2, 1.2, 1], "Duration": 0.5, "Ease": "InOutSine",
                    "Loops": -1, "LoopType": "Yoyo", "IsIndependentUpdate": true, "Id": "tap" } }
              ]
            }
            """;
        var label = ContentLoader.LoadObjectTree(json, "tap.json", SceneManager.ActiveScene);
        // Scaled time stands still, so the label moves only because the file sets
        // IsIndependentUpdate.
        Time.TimeScale = 0f;

        host.RunFrames(3);
        // Two advancing frames are 0.25 s of 0.5 s; InOutSine passes its middle there, half-way
        // from 1 to 1.2.
        Assert.Equal(1.1f, label.Transform.LocalScale.X, 4);
        host.RunFrames(4);

        // At 0.75 s the yoyo is half-way back, which gives the same 1.1. The tween is still found
        // by its id because it loops for ever.
        Assert.Equal(1.1f, label.Transform.LocalScale.X, 4);
        Assert.True(Tween.IsTweening("tap"));
    }

    [Fact]
    public void NoAutoplay_WaitsForPlay_AndRestartReplaysAKeptTween()
    {
        var door = new GameObject("Door");
        var animation = Add(door, a =>
        {
            a.AnimationType = TweenAnimationType.LocalMove;
            a.EndValue = new Vector3(2f, 0f, 0f);
            a.Duration = 0.25f;
            a.Ease = Ease.Linear;
            a.Autoplay = false;
            a.Autokill = false;
            a.Id = "door";
        });

        // Start has run by now, yet with Autoplay off the object stays where it was until Play is
        // called.
        host.RunFrames(4);
        Assert.Equal(Vector3.Zero, door.Transform.LocalPosition);

        animation.Play();
        host.RunFrames(2);
        Assert.Equal(new Vector3(2f, 0f, 0f), door.Transform.LocalPosition);

        // Possible only because Autokill is off: the move finished in the two frames above and
        // would otherwise be gone. Restart puts the start value back at once, without waiting for
        // a frame.
        animation.Restart();
        Assert.Equal(Vector3.Zero, door.Transform.LocalPosition);
        host.RunFrame();
        Assert.Equal(new Vector3(1f, 0f, 0f), door.Transform.LocalPosition);

        animation.Rewind();
        Assert.Equal(Vector3.Zero, door.Transform.LocalPosition);
        // The rewound tween is paused but alive, so playing by id finds exactly one.
        Assert.Equal(1, Tween.Play("door"));
    }

    [Fact]
    public void PunchScaleForEver_PulsesALabelWhileTheGameIsPaused()
    {
        var label = new GameObject("TapToContinue");
        Add(label, a =>
        {
            a.AnimationType = TweenAnimationType.PunchScale;
            a.EndValue = new Vector3(0.1f, 0.1f, 0f);
            a.Duration = 1f;
            a.Vibrato = 2;
            a.Loops = -1;
            a.IsIndependentUpdate = true;
        });
        Time.TimeScale = 0f;
        var scales = new HashSet<float>();

        // 24 frames are 3 s, enough to go through the 1 s punch more than twice.
        for (var i = 0; i < 24; i++)
        {
            host.RunFrame();
            // Rounding keeps float noise from passing as a pulse, since the test counts distinct
            // scales.
            scales.Add(MathF.Round(label.Transform.LocalScale.X, 3));
        }

        Assert.True(scales.Count > 4, $"the label should pulse, saw {string.Join(", ", scales)}");
        // The punch of 0.1 swings around the resting scale of 1, so no sample may leave 0.9 to
        // 1.1.
        Assert.All(scales, s => Assert.InRange(s, 0.9f, 1.1f));
    }

    [Fact]
    public void RotateRelativeBeyond360_SpinsAPickupForEver()
    {
        var pickup = new GameObject("Coin");
        var animation = Add(pickup, a =>
        {
            a.AnimationType = TweenAnimationType.LocalRotate;
            a.EndValue = new Vector3(0f, 360f, 0f);
            // As an orientation 360 degrees equals 0, so a shortest-way rotation would not turn at
            // all; this mode keeps the full angle.
            a.RotateMode = RotateMode.FastBeyond360;
            a.IsRelative = true;
            a.Ease = Ease.Linear;
            a.Duration = 1f;
            a.Loops = -1;
        });

        host.RunFrames(3);
        Assert.Equal(90f, Rotation.Angle(pickup.Transform.LocalRotation, Quaternion.Identity), 2);
        // Eight frames are one whole turn, so the angle must be 90 degrees again, now in the
        // second loop.
        host.RunFrames(8);

        Assert.Equal(90f, Rotation.Angle(pickup.Transform.LocalRotation, Quaternion.Identity), 2);
        Assert.True(animation.Tween!.IsPlaying);
    }

    /// <summary>
    /// Each type reads its own end field: Fade takes EndAlpha and leaves red at 1, Colour takes
    /// EndColor with its alpha of 0 and ignores EndAlpha.
    /// </summary>
    [Theory]
    [InlineData(TweenAnimationType.Fade, 0.5f, 1f)]
    [InlineData(TweenAnimationType.Colour, 0f, 0.5f)]
    public void ColourAndFade_TweenTheColourOfAComponentOnTheObject(TweenAnimationType type, float expectedAlpha, float expectedRed)
    {
        var sign = new GameObject("Sign");
        var tinted = sign.AddComponent<Tinted>();
        Add(sign, a =>
        {
            a.AnimationType = type;
            a.EndAlpha = 0.5f;
            a.EndColor = new Color(0.5f, 1f, 1f, 0f);
            a.Duration = 0.25f;
        });

        host.RunFrames(3);

        Assert.Equal(new Rgba(expectedRed, 1f, 1f, expectedAlpha), tinted.Color);
    }

    /// <summary>
    /// Holds the engine's own Color under the spelling Colour, where Tinted has a foreign type
    /// under Color; the animation must find either.
    /// </summary>
    private sealed class Lamp : Behaviour
    {
        public Color Colour { get; set; } = Color.Black;
    }

    [Fact]
    public void Colour_OfAnEngineColourProperty_ReachesTheEndColour()
    {
        var lamp = new GameObject("Lamp");
        var colour = lamp.AddComponent<Lamp>();
        Add(lamp, a =>
        {
            a.AnimationType = TweenAnimationType.Colour;
            a.EndColor = Color.Red;
            a.Ease = Ease.Linear;
            a.Duration = 0.25f;
        });

        // One frame builds the tween and one advances it, which is half of 0.25 s and so half-way
        // from black to red.
        host.RunFrames(2);
        Assert.Equal(new Color(0.5f, 0f, 0f, 1f), colour.Colour);
        host.RunFrame();

        Assert.Equal(Color.Red, colour.Colour);
    }

    [Fact]
    public void Fade_WithNothingColoured_LogsAndPlaysNothing()
    {
        using var log = Log.Capture();
        var empty = new GameObject("Empty");
        var animation = Add(empty, a => a.AnimationType = TweenAnimationType.Fade);

        host.RunFrames(2);

        // With no colour to drive, no tween is made and a log line takes the place of an
        // exception.
        Assert.Null(animation.Tween);
        Assert.True(log.Contains("nothing with a colour"));
    }

    [Fact]
    public void DestroyedAnimation_KillsItsTween()
    {
        var sign = new GameObject("Sign");
        var animation = Add(sign, a =>
        {
            a.AnimationType = TweenAnimationType.Scale;
            a.EndValue = new Vector3(3f);
            a.Duration = 2f;
        });
        host.RunFrame();
        // The handle is taken before the component is destroyed, to ask the tween itself
        // afterwards. At 2 s long it cannot have ended by itself.
        var tween = animation.Tween!;

        EngineObject.Destroy(animation);
        host.RunFrame();

        Assert.False(tween.IsActive);
    }

    [Fact]
    public void IsFrom_StartsAtTheEndValueAndComesBack()
    {
        var panel = new GameObject("Panel");
        panel.Transform.LocalScale = Vector3.One;
        Add(panel, a =>
        {
            a.AnimationType = TweenAnimationType.Scale;
            a.EndValue = Vector3.Zero;
            a.IsFrom = true;
            a.Duration = 0.25f;
        });

        host.RunFrame();
        // The end value shows in the very frame that builds the tween, before it advances;
        // otherwise the panel would flash at full size first.
        Assert.Equal(Vector3.Zero, panel.Transform.LocalScale);
        host.RunFrames(2);

        Assert.Equal(Vector3.One, panel.Transform.LocalScale);
    }
}
