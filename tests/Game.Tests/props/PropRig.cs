using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Audio;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Engine.Testing;

namespace ThrottleRidge.Game.Tests.Props;

/// <summary>Small scenes for the props: one physics step per frame of 0.02 s, trigger volumes and probes to poke them.</summary>
internal sealed class PropRig : IDisposable
{
    public const float Step = 0.02f;

    public HeadlessHost Host { get; } = new(Step);

    /// <summary>A trigger box at <paramref name="centre"/> carrying a <typeparamref name="T"/>.</summary>
    public static T Volume<T>(Vector3 centre, Vector3 size, string name = "Prop")
        where T : Behaviour, new()
    {
        var go = new GameObject(name);
        go.Transform.Position = centre;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        return go.AddComponent<T>();
    }

    /// <summary>A weightless ball (no gravity) of mass <paramref name="mass"/>, for triggering volumes and feeling forces.</summary>
    public static Rigidbody Ball(Vector3 position, float mass = 1f, int layer = 0, float radius = 0.1f, string name = "Ball", Transform? parent = null)
    {
        var go = new GameObject(name) { Layer = layer };
        if (parent is not null)
        {
            go.Transform.SetParent(parent, false);
        }

        go.Transform.Position = position;
        go.AddComponent<SphereCollider>().Radius = radius;
        var body = go.AddComponent<Rigidbody>();
        body.Mass = mass;
        body.UseGravity = false;
        body.AngularDrag = 0f;
        return body;
    }

    /// <summary>A static solid box (ground, a wall).</summary>
    public static BoxCollider Solid(Vector3 centre, Vector3 size)
    {
        var go = new GameObject("Solid");
        go.Transform.Position = centre;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    public void Run(float seconds) => Host.RunFrames((int)MathF.Round(seconds / Step));

    /// <summary>The one-shot sounds of that name now playing.</summary>
    public static int Sounds(string name) => SceneQuery.FindObjectsByType<AudioSource>().Count(s => s.GameObject.Name == AudioSystem.OneShotObjectName && s.Clip?.Name == name);

    public void Dispose() => Host.Dispose();
}

/// <summary>Counts the <c>Kill</c> messages its object receives.</summary>
internal sealed class KillCounter : Behaviour
{
    public int Kills { get; private set; }

    public void Kill() => Kills++;
}
