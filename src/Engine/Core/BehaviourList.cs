namespace ThrottleRidge.Engine;

/// <summary>
/// The behaviours of one per-frame stage. Removal leaves a hole that is compacted after the stage runs, so
/// behaviours can enable, disable or destroy each other while the stage is being walked, without allocation.
/// Behaviours added while a stage runs get their first call in the next frame's run of that stage.
/// </summary>
internal sealed class BehaviourList(int kind)
{
    private Behaviour?[] items = new Behaviour?[64];
    private int count;
    private int holes;
    private bool walking;

    public int Count => count - holes;

    public void Add(Behaviour behaviour)
    {
        if (behaviour.Slots[kind] >= 0)
        {
            return;
        }

        if (count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
        }

        behaviour.Slots[kind] = count;
        items[count++] = behaviour;
    }

    public void Remove(Behaviour behaviour)
    {
        var slot = behaviour.Slots[kind];
        if (slot < 0)
        {
            return;
        }

        items[slot] = null;
        behaviour.Slots[kind] = -1;
        holes++;
    }

    public void Run(Action<Behaviour> stage, string stageName)
    {
        walking = true;
        var end = count;
        for (var i = 0; i < end; i++)
        {
            var behaviour = items[i];
            if (behaviour is null || !behaviour.Running || behaviour.IsDestroyPending)
            {
                continue;
            }

            Lifecycle.Call(behaviour, stage, stageName);
        }

        walking = false;
        Compact();
    }

    private void Compact()
    {
        if (walking || holes == 0)
        {
            return;
        }

        var write = 0;
        for (var read = 0; read < count; read++)
        {
            var behaviour = items[read];
            if (behaviour is null)
            {
                continue;
            }

            behaviour.Slots[kind] = write;
            items[write++] = behaviour;
        }

        Array.Clear(items, write, count - write);
        count = write;
        holes = 0;
    }
}
