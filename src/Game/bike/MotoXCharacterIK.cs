using ThrottleRidge.Engine;

namespace ThrottleRidge.Game.Bike;

/// <summary>The bike's riding-pose markers: where the rider's body, hands and feet go and where he looks.</summary>
public sealed class MotoXCharacterIK : Behaviour
{
    public Transform? lookAt;

    public Transform? leftHand;

    public Transform? leftFoot;

    public Transform? rightHand;

    public Transform? rightFoot;

    public Transform? riderBody;
}
