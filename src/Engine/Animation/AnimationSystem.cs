namespace ThrottleRidge.Engine.Animation;

/// <summary>
/// Advances animations in the frame's animation stage (after updates and sequences, before late updates):
/// first undoes last frame's pose pass on the rigs that will be posed again, then samples legacy animations,
/// then animators, then runs each humanoid rig's pose pass (goal callbacks, then the solver). Components
/// register themselves while enabled; the system adds itself to the running engine on first use.
/// </summary>
public sealed class AnimationSystem : EngineSystem
{
    private readonly List<LegacyAnimation> legacyAnimations = [];
    private readonly List<Animator> animators = [];
    private readonly List<HumanoidRig> rigs = [];
    private readonly List<Component> snapshot = [];

    /// <summary>The animation system of the running engine, added if it has none yet.</summary>
    public static AnimationSystem Current
    {
        get
        {
            var context = EngineContext.Current;
            return context.GetSystem<AnimationSystem>() ?? context.AddSystem(new AnimationSystem());
        }
    }

    internal void Register(LegacyAnimation animation) => AddOnce(legacyAnimations, animation);

    internal void Register(Animator animator) => AddOnce(animators, animator);

    internal void Register(HumanoidRig rig) => AddOnce(rigs, rig);

    internal void Unregister(LegacyAnimation animation) => legacyAnimations.Remove(animation);

    internal void Unregister(Animator animator) => animators.Remove(animator);

    internal void Unregister(HumanoidRig rig) => rigs.Remove(rig);

    protected internal override void Animate()
    {
        Snapshot(rigs);
        foreach (var component in snapshot)
        {
            var rig = (HumanoidRig)component;
            if (rig.ShouldPose)
            {
                rig.UndoPosePass();
            }
            else
            {
                rig.ForgetPosePass();
            }
        }

        Snapshot(legacyAnimations);
        foreach (var component in snapshot)
        {
            var animation = (LegacyAnimation)component;
            if (animation.IsActiveAndEnabled)
            {
                Guard(animation, static a => ((LegacyAnimation)a).Advance(Time.DeltaTime));
            }
        }

        Snapshot(animators);
        foreach (var component in snapshot)
        {
            var animator = (Animator)component;
            if (animator.IsActiveAndEnabled)
            {
                Guard(animator, static a => ((Animator)a).Advance());
            }
        }

        Snapshot(rigs);
        foreach (var component in snapshot)
        {
            var rig = (HumanoidRig)component;
            if (rig.ShouldPose)
            {
                Guard(rig, static r => ((HumanoidRig)r).RunPosePass());
            }
        }

        snapshot.Clear();
    }

    private static void AddOnce<T>(List<T> list, T item)
    {
        if (!list.Contains(item))
        {
            list.Add(item);
        }
    }

    private static void Guard(Component component, Action<Component> step)
    {
        try
        {
            step(component);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{component.GetType().Name} on '{component.Name}'");
        }
    }

    // Callbacks may enable, disable or destroy components; iterate over a copy.
    private void Snapshot<T>(List<T> source)
        where T : Component
    {
        snapshot.Clear();
        foreach (var item in source)
        {
            snapshot.Add(item);
        }
    }
}
