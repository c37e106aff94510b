using ThrottleRidge.Engine;

namespace ThrottleRidge.Game.Menu;

/// <summary>Keeps the sky object centred on the main camera, after every other per-frame update; its rotation is left alone.</summary>
public sealed class Sky : Behaviour
{
    public Transform? tr;
    public Transform? cam;

    protected override void Start()
    {
        tr = Transform;
        cam ??= MenuPlatform.MainCamera();
    }

    protected override void LateUpdate()
    {
        if (tr is not null && cam.IsAlive())
        {
            tr.Position = cam!.Position;
        }
    }
}
