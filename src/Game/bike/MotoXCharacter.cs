using System.Collections;
using ThrottleRidge.Engine;

namespace ThrottleRidge.Game.Bike;

/// <summary>
/// The rider: finds the bike, follows its pose markers while riding, forwards kills to the bike and hands over to
/// the ragdoll at death. The pose itself is solved by the character's animator when it is present.
/// </summary>
public sealed class MotoXCharacter : Behaviour
{
    /// <summary>The character's animator; the take-apart disables it.</summary>
    public Behaviour? animator;

    public MotoXCharacterRagdoll? characterRagdoll;

    public bool ready = true;

    public MotoX? motoX;

    /// <summary>The ragdoll's root object: hidden while riding, shown at death.</summary>
    public Transform? root;

    public bool ikEnabled = true;

    public bool autoEnabled = true;

    public MotoXCharacterIK? setup;

    /// <summary>Forwards a kill from a hazard to the bike.</summary>
    public void Kill()
    {
        if (motoX.IsAlive())
        {
            motoX.GameObject.SendMessage(nameof(Kill), null, SendMessageOptions.DontRequireReceiver);
        }
    }

    protected override void Awake()
    {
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
    }

    /// <summary>
    /// Places the character on the bike's markers while the pose control is on; the body follows the rider-body marker.
    /// Without a rig the body pose is all there is.
    /// </summary>
    protected override void LateUpdate()
    {
        if (!autoEnabled || !ready || !ikEnabled || !setup.IsAlive() || !setup.riderBody.IsAlive())
        {
            return;
        }

        Transform.Position = setup.riderBody.Position;
        Transform.Rotation = setup.riderBody.Rotation;
    }
}
