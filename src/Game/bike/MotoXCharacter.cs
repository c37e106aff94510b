using System.Collections;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Animation;

namespace ThrottleRidge.Game.Bike;

/// <summary>
/// The rider: finds the bike and, at every pose pass of his animator, puts his body, hands and feet on the bike's
/// markers and points his head at its look-at marker; forwards kills to the bike; hands over to the ragdoll at death.
/// </summary>
public sealed class MotoXCharacter : Behaviour, IPoseGoalProvider
{
    /// <summary>The bike root animator's stunt state, played by the tab key.</summary>
    public const string StuntState = "Stunt1";

    private static readonly IKGoal[] Limbs = [IKGoal.LeftFoot, IKGoal.RightFoot, IKGoal.LeftHand, IKGoal.RightHand];

    public Animator? animator;

    public MotoXCharacterRagdoll? characterRagdoll;

    /// <summary>Pose control allowed; set again once the bike's markers are found.</summary>
    public bool ready = true;

    public MotoX? motoX;

    /// <summary>The ragdoll's root object: hidden while riding, shown at death.</summary>
    public Transform? root;

    /// <summary>Pose control switched on; the finish animation clears it.</summary>
    public bool ikEnabled = true;

    /// <summary>Master switch of the pose pass.</summary>
    public bool autoEnabled = true;

    /// <summary>The rider's visible body: disabling it hides the riding renderers (the garage does while it swaps riders).</summary>
    public Looks.RiderLooks? mesh;

    public MotoXCharacterIK? setup;

    /// <summary>Forwards a kill from a hazard to the bike.</summary>
    public void Kill()
    {
        if (motoX.IsAlive())
        {
            motoX.GameObject.SendMessage(nameof(Kill), null, SendMessageOptions.DontRequireReceiver);
        }
    }

    /// <summary>Plays the stunt state on the bike root's animator (not the rider's own); a stunt that has ended plays again.</summary>
    public void PlayAnim()
    {
        if (motoX.IsAlive() && motoX.GetComponent<Animator>() is { } bikeAnimator)
        {
            var playing = bikeAnimator.GetCurrentStateInfo();
            bikeAnimator.Play(StuntState, playing.IsName(StuntState) && playing.NormalizedTime >= 1f ? 0f : float.NegativeInfinity);
        }
    }

    /// <summary>The pose pass: the markers while riding, the authored animation otherwise.</summary>
    public void OnAnimatorIK(int layer)
    {
        if (!animator.IsAlive() || !autoEnabled)
        {
            return;
        }

        if (ready && ikEnabled && setup.IsAlive() && setup.riderBody.IsAlive())
        {
            foreach (var goal in Limbs)
            {
                animator.SetIKPositionWeight(goal, 1f);
                animator.SetIKRotationWeight(goal, 1f);
            }

            animator.SetLookAtWeight(1f, 0.3f, 0.6f, 1f, 0.5f);
            animator.BodyPosition = setup.riderBody.Position;
            animator.BodyRotation = setup.riderBody.Rotation;
            if (setup.lookAt.IsAlive())
            {
                animator.SetLookAtPosition(setup.lookAt.Position);
            }

            Place(IKGoal.LeftFoot, setup.leftFoot);
            Place(IKGoal.LeftHand, setup.leftHand);
            Place(IKGoal.RightFoot, setup.rightFoot);
            Place(IKGoal.RightHand, setup.rightHand);
            return;
        }

        foreach (var goal in Limbs)
        {
            animator.SetIKPositionWeight(goal, 0f);
            animator.SetIKRotationWeight(goal, 0f);
        }

        animator.SetLookAtWeight(0f, 0.3f, 0.6f, 1f, 0.5f);
    }

    protected override void Awake()
    {
        animator = GetComponent<Animator>();
        characterRagdoll = GetComponent<MotoXCharacterRagdoll>();
        if (characterRagdoll is not null)
        {
            characterRagdoll.Enabled = false;
        }

        if (root.IsAlive())
        {
            root.GameObject.SetActive(false);
        }
    }

    protected override void Start() => StartCoroutine(FindBike());

    protected override void LateUpdate()
    {
        if (Input.GetKeyDown(Key.Tab))
        {
            PlayAnim();
        }
    }

    private IEnumerator FindBike()
    {
        motoX = SceneQuery.FindFirstObjectByType<MotoX>();
        while (!motoX.IsAlive())
        {
            yield return null;
        }

        setup = motoX.GetComponent<MotoXCharacterIK>();
        if (setup is not null)
        {
            ready = true;
        }

        if (animator.IsAlive())
        {
            animator.UpdateMode = AnimatorUpdateMode.Normal;
        }
    }

    private void Place(IKGoal goal, Transform? marker)
    {
        if (marker.IsAlive())
        {
            animator!.SetIKPosition(goal, marker.Position);
            animator.SetIKRotation(goal, marker.Rotation);
        }
    }
}
