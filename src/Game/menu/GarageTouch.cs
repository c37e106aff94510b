using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Rendering;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Game.Menu;

/// <summary>
/// A touch area of the garage set: a press on the 3D view whose ray from the main camera passes through this
/// object's box collider (and not through the interface) opens a garage page. Hidden in the game scene.
/// </summary>
public abstract class GarageTouch : Behaviour
{
    /// <summary>The touch box in the object's space, centred on it. No physics collider: the copies must not bump into it.</summary>
    public Vector3 size = Vector3.One;

    protected override void Start()
    {
        if (GameUI.instance.IsAlive())
        {
            GameObject.SetActive(false);
        }
    }

    protected override void Update()
    {
        if (!Input.GetPointerDown() || UiSystem.Current?.PointerOver is not null || Camera.Main is not { } camera)
        {
            return;
        }

        var (origin, direction) = camera.ScreenPointToRay(Input.PointerPosition);
        if (Hits(Transform, size, origin, direction))
        {
            OnTouched();
        }
    }

    /// <summary>What the press does when the menu's home page is the one on show.</summary>
    public abstract void OnTouched();

    /// <summary>Whether the home page is on show with neither the daily rewards nor the no-internet panel over it.</summary>
    protected static bool HomeIsFree(out MenuUI menu)
    {
        menu = MenuUI.instance!;
        return MenuUI.instance.IsAlive()
            && menu.homePanel is { ActiveInHierarchy: true }
            && menu.dailyRewardsPanel is not { ActiveInHierarchy: true }
            && !(CheckInternet.instance.IsAlive() && CheckInternet.instance!.noInternetPanel is { ActiveInHierarchy: true });
    }

    /// <summary>A ray against a box of <paramref name="size"/> centred on <paramref name="box"/>, in its space (slab test).</summary>
    internal static bool Hits(Transform box, Vector3 size, Vector3 origin, Vector3 direction)
    {
        if (!Matrix4x4.Invert(Matrix4x4.CreateScale(box.LossyScale) * Matrix4x4.CreateFromQuaternion(box.Rotation) * Matrix4x4.CreateTranslation(box.Position), out var toLocal))
        {
            return false;
        }

        var o = Vector3.Transform(origin, toLocal);
        var d = Vector3.TransformNormal(direction, toLocal);
        var half = size / 2f;
        var near = float.NegativeInfinity;
        var far = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            float oa = o[axis], da = d[axis], ha = half[axis];
            if (MathF.Abs(da) < 1e-8f)
            {
                if (oa < -ha || oa > ha)
                {
                    return false;
                }

                continue;
            }

            var t1 = (-ha - oa) / da;
            var t2 = (ha - oa) / da;
            near = MathF.Max(near, MathF.Min(t1, t2));
            far = MathF.Min(far, MathF.Max(t1, t2));
        }

        return near <= far && far >= 0f;
    }
}

/// <summary>On the garage set's bike: touching it on the home page opens the bike page.</summary>
public sealed class SelectBike : GarageTouch
{
    public override void OnTouched()
    {
        if (HomeIsFree(out var menu))
        {
            menu.UIBike(1);
        }
    }
}

/// <summary>On the garage set's rider: touching it on the home page opens the rider page.</summary>
public sealed class SelectCharacter : GarageTouch
{
    public override void OnTouched()
    {
        if (HomeIsFree(out var menu))
        {
            menu.UICharacter(1);
        }
    }
}
