namespace ThrottleRidge.Engine.Content;

/// <summary>
/// Copies an object tree into a staging scene: every object (name, layer, tag, active flag, local pose), every
/// component and every content member, deep-copying collections, records and curves, and pointing references
/// to objects of the tree at their copies. References to anything outside the tree are kept, and members of
/// types files cannot hold (meshes, clips) are carried over as shared references.
/// </summary>
internal static class ContentCloner
{
    public static GameObject CloneTree(GameObject original, Scene staging)
    {
        var context = new CloneContext();
        var pairs = new List<(Component Original, Component Copy)>();
        var copy = CopyObject(original, null, staging, context, pairs);
        foreach (var (source, target) in pairs)
        {
            CopyMembers(source, target, context);
        }

        return copy;
    }

    private static GameObject CopyObject(GameObject original, Transform? parent, Scene staging, CloneContext context, List<(Component, Component)> pairs)
    {
        var copy = new GameObject(original.Name, staging);
        var transform = copy.Transform;
        if (parent is not null)
        {
            transform.SetParent(parent, worldPositionStays: false);
        }

        copy.Layer = original.Layer;
        copy.Tag = original.Tag;
        copy.SetActive(original.ActiveSelf);
        transform.SetLocalPositionAndRotation(original.Transform.LocalPosition, original.Transform.LocalRotation);
        transform.LocalScale = original.Transform.LocalScale;
        context.Copies[original] = copy;
        context.Copies[original.Transform] = transform;

        foreach (var component in original.Components)
        {
            if (component is Transform || component.IsDestroyed)
            {
                continue;
            }

            var added = copy.AddComponent(component.GetType());
            context.Copies[component] = added;
            pairs.Add((component, added));
        }

        foreach (var child in original.Transform.Children)
        {
            if (!child.IsDestroyed)
            {
                CopyObject(child.GameObject, transform, staging, context, pairs);
            }
        }

        return copy;
    }

    private static void CopyMembers(Component original, Component copy, CloneContext context)
    {
        if (original is Behaviour behaviour)
        {
            ((Behaviour)copy).Enabled = behaviour.Enabled;
        }

        foreach (var member in ContentModel.Copied(original.GetType()))
        {
            try
            {
                var value = member.Get(original);
                member.Set(copy, member.Codec.IsPlainValue ? value : member.Codec.Copy(value, context));
            }
            catch (Exception e)
            {
                Log.Exception(e, $"Copying {original.GetType().Name}.{member.Name} of '{original.Name}'");
            }
        }
    }
}
