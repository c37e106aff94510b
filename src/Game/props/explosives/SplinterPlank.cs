using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Rendering;

namespace ThrottleRidge.Game.Props.Explosives;

/// <summary>The plank a breaking prop throws when its level gives it no splinter templates.</summary>
public static class SplinterPlank
{
    /// <summary>One plank mesh for every splinter; renderers only read it.</summary>
    private static readonly Mesh Plank = MeshBuilder.Box(new Vector3(0.12f, 0.05f, 0.8f));

    public static GameObject Make(Vector3 position, Quaternion rotation, Color colour)
    {
        var go = new GameObject("Splinter");
        go.Transform.SetPositionAndRotation(position, rotation);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = Plank;
        renderer.SharedMaterial = new Material(colour, "Splinter");
        renderer.CastShadows = false;
        return go;
    }
}
