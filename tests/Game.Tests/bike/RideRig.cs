using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Engine.Testing;

namespace ThrottleRidge.Game.Tests.Bike;

/// <summary>A headless ride: one physics step per frame of 0.02 s, a main camera, the starter bike and its rider.</summary>
internal sealed class RideRig : IDisposable
{
    public const float Step = 0.02f;

    public RideRig()
    {
        Host = new HeadlessHost(Step);
        Camera = new GameObject("Main Camera") { Tag = MotoX.MainCameraTag };
        Camera.Transform.Position = new Vector3(10f, 2f, 0f);
        MotoXCharacterRagdoll.RagdollStarted += Ragdolls.Add;
    }

    public HeadlessHost Host { get; }

    public GameObject Camera { get; }

    public MotoX Bike { get; private set; } = null!;

    public MotoXController Controller { get; private set; } = null!;

    public Rigidbody Frame { get; private set; } = null!;

    public List<MotoXCharacterRagdoll> Ragdolls { get; } = [];

    /// <summary>Spawns the bike with its wheels resting on ground whose top is at <paramref name="groundTop"/>.</summary>
    public MotoX Spawn(float z = 0f, float groundTop = 0f, BikeSetup? setup = null)
    {
        setup ??= new BikeSetup();
        Bike = BikeTemplateBuilder.Spawn(new Vector3(0f, groundTop + BikeTemplateBuilder.RideHeight(setup) + 0.01f, z), setup);
        Controller = Bike.GetComponent<MotoXController>()!;
        Frame = Bike.GetComponent<Rigidbody>()!;
        BikeLinks.LevelBike = Bike;
        Host.RunFrame();
        return Bike;
    }

    public void Hold(params Key[] keys)
    {
        Host.Input.ReleaseAll();
        foreach (var key in keys)
        {
            Host.Input.Press(key);
        }
    }

    /// <summary>Runs whole physics steps, calling <paramref name="each"/> after every one.</summary>
    public void Run(float seconds, Action? each = null)
    {
        var steps = (int)MathF.Round(seconds / Step);
        for (var i = 0; i < steps; i++)
        {
            Host.RunFrame();
            each?.Invoke();
        }
    }

    /// <summary>The frame's pitch in degrees, positive nose up.</summary>
    public float Pitch
    {
        get
        {
            var forward = Bike.Transform.Forward;
            return MathF.Atan2(forward.Y, forward.Z) * Mathf.Rad2Deg;
        }
    }

    public bool Crashed => Ragdolls.Count > 0;

    public void Dispose()
    {
        MotoXCharacterRagdoll.RagdollStarted -= Ragdolls.Add;
        Host.Dispose();
    }
}
