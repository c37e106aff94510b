using System.Numerics;
using ThrottleRidge.Engine;

namespace ThrottleRidge.Game.Bike.Sandbox;

/// <summary>
/// Runs the sandbox like a tiny level manager: spawns the bike and rider at the start, hands the bike to the camera
/// switches, turns the camera onto the ragdoll after a crash, restarts on R and toggles the far view on C. B and V
/// restart on the next bike or rider of the garage.
/// </summary>
public sealed class SandboxDirector : Behaviour
{
    public const Key RestartKey = Key.R;
    public const Key CameraKey = Key.C;
    public const Key NextBikeKey = Key.B;
    public const Key NextRiderKey = Key.V;

    /// <summary>Stands the rider beside the bike and plays the finish dance (R rides again).</summary>
    public const Key DanceKey = Key.F;

    /// <summary>The garage's bike and rider the next spawn uses (0-based).</summary>
    public int bikeIndex;

    public int riderIndex;

    private MotoX? bike;
    private GameObject? rider;
    private GameObject? cameraSwitch;
    private bool spawnPending = true;

    public MotoX? Bike => bike;

    /// <summary>Destroys the bike, rider and ragdoll and spawns a fresh pair at the start on the next frame.</summary>
    public void Restart()
    {
        StopAllCoroutines();
        Despawn();
        spawnPending = true;
    }

    protected override void Awake()
    {
        MotoXCharacterRagdoll.RagdollStarted += OnRagdollStarted;
    }

    protected override void Update()
    {
        if (spawnPending)
        {
            Spawn();
            return;
        }

        if (Input.GetKeyDown(RestartKey))
        {
            Restart();
        }
        else if (Input.GetKeyDown(NextBikeKey))
        {
            bikeIndex = (bikeIndex + 1) % BikeModels.Count;
            Restart();
        }
        else if (Input.GetKeyDown(NextRiderKey))
        {
            riderIndex = (riderIndex + 1) % RiderModels.Count;
            Restart();
        }
        else if (Input.GetKeyDown(DanceKey))
        {
            Dance();
        }
        else if (Input.GetKeyDown(CameraKey) && bike.IsAlive() && !bike.died)
        {
            MotoX.camMode = MotoX.camMode == CamMode.dynamic ? CamMode.far : CamMode.dynamic;
            if (MotoX.camMode == CamMode.far)
            {
                bike.FarCam();
            }
            else
            {
                bike.DynamicCam();
            }
        }
    }

    protected override void OnDestroy()
    {
        MotoXCharacterRagdoll.RagdollStarted -= OnRagdollStarted;
        BikeLinks.LevelBike = null;
        CameraArea.current.Clear();
    }

    private void Spawn()
    {
        spawnPending = false;
        CameraArea.current.Clear();
        FlipCalculator.noOfFrontFlips = 0;
        FlipCalculator.noOfBackFlips = 0;
        MotoX.camMode = CamMode.dynamic;
        var setup = BikeModels.Setup(bikeIndex);
        var position = BikeSandbox.Start + new Vector3(0f, BikeTemplateBuilder.RideHeight(setup) + 0.01f, 0f);
        rider = RiderModels.Build(riderIndex, position + setup.RiderOffset).GameObject;
        bike = BikeModels.Build(bikeIndex, position);
        BikeLinks.LevelBike = bike;
        cameraSwitch = BikeSandbox.AddCameraSwitch();
    }

    /// <summary>As at a finish: the pose control off and the rider on the ground a step beside the bike, dancing.</summary>
    private void Dance()
    {
        var character = rider.IsAlive() ? rider!.GetComponent<MotoXCharacter>() : null;
        if (!character.IsAlive() || !character.animator.IsAlive() || !character.animator.Enabled || !bike.IsAlive())
        {
            return;
        }

        character.ikEnabled = false;
        var setup = BikeModels.Setup(bikeIndex);
        rider!.Transform.Position = bike!.Transform.Position + new Vector3(1.2f, -BikeTemplateBuilder.RideHeight(setup), 0.3f);
        character.animator.Play(BikeClips.DanceState);
    }

    private void Despawn()
    {
        foreach (var go in (ReadOnlySpan<GameObject?>)[bike.IsAlive() ? bike!.GameObject : null, rider, cameraSwitch])
        {
            if (go.IsAlive())
            {
                EngineObject.Destroy(go);
            }
        }

        bike = null;
        rider = null;
        cameraSwitch = null;
        CameraArea.current.Clear();
    }

    private void OnRagdollStarted(MotoXCharacterRagdoll ragdoll)
    {
        if (bike.IsAlive())
        {
            StartCoroutine(bike!.CameraFollowRagdoll(ragdoll));
        }
    }
}
