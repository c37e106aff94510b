using System.Collections;
using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;

namespace ThrottleRidge.Game.Bike;

public sealed partial class MotoXController
{
    /// <summary>Downward acceleration on the rider body while crouching before a jump, m/s².</summary>
    public const float CrouchAcceleration = 60f;

    /// <summary>Length of the crouch, seconds.</summary>
    public const float CrouchSeconds = 0.1f;

    /// <summary>Physics steps after the push before the next jump may start (one second).</summary>
    public const int JumpRestSteps = 50;

    /// <summary>Starts the jump unless one is running.</summary>
    public void Jump()
    {
        if (!isJumping)
        {
            StartCoroutine(JumpSequence());
        }
    }

    private IEnumerator JumpSequence()
    {
        var riderBody = bodyJoint.IsAlive() ? bodyJoint.ConnectedBody : null;
        if (isJumping)
        {
            yield break;
        }

        isJumping = true;
        var elapsed = 0f;
        while (riderBody.IsAlive())
        {
            riderBody.AddForce(new Vector3(0f, -CrouchAcceleration, 0f), ForceMode.Acceleration);
            elapsed += Time.FixedDeltaTime;
            yield return WaitForFixedUpdate.Instance;
            if (elapsed >= CrouchSeconds)
            {
                break;
            }
        }

        // The pushes wait for physics steps, not frames, so a jump lands on the same steps at any frame rate and a
        // recorded ride replays exactly.
        yield return WaitForFixedUpdate.Instance;
        if (riderBody.IsAlive())
        {
            riderBody.AddForce(new Vector3(0f, 2f * JumpPower, 0f), ForceMode.VelocityChange);
        }

        yield return WaitForFixedUpdate.Instance;
        if (rb.IsAlive())
        {
            rb.AddForce(new Vector3(0f, JumpPower, 0f), ForceMode.VelocityChange);
        }

        for (var step = 0; step < JumpRestSteps; step++)
        {
            yield return WaitForFixedUpdate.Instance;
        }

        isJumping = false;
    }
}
