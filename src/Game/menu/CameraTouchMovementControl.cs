using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Rendering;

namespace ThrottleRidge.Game.Menu;

/// <summary>
/// Turns a camera pivot with one-finger swipes that keep gliding and slow down after the finger lifts, and eases the
/// pivot towards <see cref="targetPos"/>. Touches in the bottom quarter of the screen (where the garage buttons sit)
/// are ignored. The mouse's left button acts as the one finger.
/// </summary>
public sealed class CameraTouchMovementControl : Behaviour
{
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE1006", Justification = "The camera mode keeps the name the garage's tuning records use.")]
    public enum eCAMERA_MODE
    {
        FreeHand = 0,
        Static = 1,
    }

    public static CameraTouchMovementControl? Instance
    {
        get => GameRun.Current.CameraTouchMovementControl;
        set => GameRun.Current.CameraTouchMovementControl = value;
    }

    /// <summary>Degrees of turn per pixel of finger movement.</summary>
    public float response = 0.1f;

    /// <summary>Pitch limits in degrees.</summary>
    public float yMinLimit = 10f;

    public float yMaxLimit = 80f;

    public float zoomMinimum = 25f;
    public float zoomMaximum = 75f;
    public float zoomResponse = 0.1f;
    public float zoomOffset;
    public float FreeHandCameraZoomValue;
    public eCAMERA_MODE mCameraMode = eCAMERA_MODE.FreeHand;
    public bool Is_ResetRot;
    public Transform? moto;
    public Camera? cam;
    public Transform? cameraObj;

    /// <summary>The pivot reacts to touches only while this is set.</summary>
    public bool Is_CanRotate;

    /// <summary>The local position the pivot eases towards, at <see cref="f_PosLerpSpeed"/> per second.</summary>
    public Vector3 targetPos;

    public float f_PosLerpSpeed = 2f;

    public bool isSingleTouchEnabled;
    public Vector2 initialPos;
    public float xDiff;
    public float yDiff;

    /// <summary>Current turn speed in degrees per frame.</summary>
    public float xOffset;

    public float yOffset;
    public Vector3 eulerAngle;
    public float fieldOfView;
    public float touchLeftLimit;
    public float touchRightLimit;

    /// <summary>The bottom quarter of the screen in window pixels (y down): touches there are ignored.</summary>
    public (float X, float Y, float Width, float Height) Bounds;

    protected override void Awake()
    {
        Instance = this;
        cameraObj = Transform.ChildCount > 0 ? Transform.GetChild(0) : null;
    }

    protected override void Start()
    {
        eulerAngle = Transform.EulerAngles;
        fieldOfView = Camera.Main?.FieldOfView ?? 60f;
        touchLeftLimit = 0f;
        touchRightLimit = Screen.Width;
        Bounds = (0f, Screen.Height * 0.75f, Screen.Width, Screen.Height * 0.25f);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    protected override void Update()
    {
        if (!Is_CanRotate)
        {
            return;
        }

        ReadTouch();
        xOffset *= 0.97f;
        yOffset *= 0.92f;
        eulerAngle.Y -= xOffset;
        var pitch = ClampAngle(Transform.EulerAngles.X - yOffset, yMinLimit, yMaxLimit);
        Transform.EulerAngles = new Vector3(pitch, eulerAngle.Y, 0f);
        EasePosition();
    }

    public void ResetRotation() => Transform.EulerAngles = new Vector3(0f, 45f, 0f);

    public void resetZoom()
    {
        if (cam is not null)
        {
            cam.FieldOfView = zoomMaximum;
        }
    }

    /// <summary>Wraps <paramref name="angle"/> once by ±360 when it lies beyond ±360, then clamps it to [min, max].</summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        if (angle < -360f)
        {
            angle += 360f;
        }

        if (angle > 360f)
        {
            angle -= 360f;
        }

        return Math.Clamp(angle, min, max);
    }

    private void ReadTouch()
    {
        var position = Input.PointerPosition;
        var inBottom = position.Y >= Bounds.Y && position.Y <= Bounds.Y + Bounds.Height && position.X >= Bounds.X && position.X <= Bounds.X + Bounds.Width;
        var fingerDown = Input.GetPointer() || Input.GetPointerUp();
        var counts = fingerDown && !Input.GetPointer(PointerButton.Right) && position.X > touchLeftLimit && position.X < touchRightLimit && !inBottom;
        if (!counts)
        {
            isSingleTouchEnabled = false;
            return;
        }

        if (Input.GetPointerDown())
        {
            initialPos = position;
            isSingleTouchEnabled = true;
        }
        else if (Input.GetPointerUp())
        {
            isSingleTouchEnabled = false;
        }
        else if (isSingleTouchEnabled)
        {
            xDiff = position.X - initialPos.X;
            yDiff = position.Y - initialPos.Y;
            initialPos = position;
            if (Math.Abs(xDiff) > 0.01f)
            {
                xOffset = xDiff * response;
            }

            if (Math.Abs(yDiff) > 0.01f)
            {
                yOffset = yDiff * response;
            }
        }
    }

    private void EasePosition()
    {
        var local = Transform.LocalPosition;
        if (Vector3.DistanceSquared(local, targetPos) < 1e-10f)
        {
            return;
        }

        Transform.LocalPosition = Vector3.Lerp(local, targetPos, Math.Clamp(f_PosLerpSpeed * Time.DeltaTime, 0f, 1f));
    }
}
