/*
 * Stores references to engine objects and assets by name instead of by content: an id within the
 * saved tree, or a resource path. Saving needs two steps on one WriteContext: CollectReferences
 * enters the referenced owners in Ids, and Write later looks their ids up there. Reading goes
 * through ReferenceForm.Parse, which settles the form, and then resolves the text through
 * ReadContext.Ids or Resources and checks it against the declared type. A reference that cannot be
 * resolved on reading throws, while one that cannot be expressed on writing is logged and saved as
 * null.
 */
using System.Text.Json;

namespace ThrottleRidge.Engine.Content;

/// <summary>
/// A reference to a game object or component: null, {"ref": "#id"} or {"ref": "#id/Type"} (optionally
/// "#id/Type[k]" for the k-th of that type, from 0) for an object of the same file, or {"resource": "path"}
/// for a template (its root, or the component of the member's type on its root). Copies inside an
/// instantiated tree point at the copy; references outside it are kept.
/// </summary>
internal sealed class ObjectReferenceCodec(Type declared) : ValueCodec
{
    /// <summary>
    /// True when the member can hold a GameObject, which includes members declared as a base type
    /// such as EngineObject. For those a bare "#id" means the object itself, not a component on it.
    /// </summary>
    private readonly bool acceptsGameObject = declared.IsAssignableFrom(typeof(GameObject));

    public override bool IsPlainValue => false;

    public override object? Read(JsonElement json, ReadContext context, ContentPath path)
    {
        if (json.ValueKind == JsonValueKind.Null)
        {
            return null;
        }

        var (key, text) = ReferenceForm.Parse(json, context, path, declared.Name, allowLocal: true);
        return key == "ref" ? ResolveLocal(text, context, path["ref"]) : ResolveResource(text, context, path["resource"]);
    }

    public override void Write(Utf8JsonWriter writer, object? value, WriteContext context)
    {
        // A target that is no longer alive is saved like a missing one, with no warning.
        if (value is not EngineObject target || !target.IsAlive())
        {
            writer.WriteNullValue();
            return;
        }

        // Ids and resource paths belong to game objects, so a component is reached through its
        // owner.
        var owner = target as GameObject ?? ((Component)target).GameObject;
        // The tree is tested before resources, so an owner inside it gets a local reference even
        // if it also has a resource path.
        if (context.InTree.Contains(owner))
        {
            writer.WriteStartObject();
            // The lookup relies on CollectReferences having entered this owner earlier.
            writer.WriteString("ref", LocalReference(target, owner, context.Ids[owner]));
            writer.WriteEndObject();
            return;
        }

        // A path names only the template's root, so it is written only if reading it back gives
        // the same target: the root itself, or the component that GetComponent(declared) finds
        // there. When the member accepts game objects, a component cannot be written this way,
        // because the path would read back as the template.
        if (Resources.TryGetPath(owner, out var resourcePath) && (target == owner || (!acceptsGameObject && owner.GetComponent(declared) == target)))
        {
            ReferenceForm.WriteResource(writer, resourcePath);
            return;
        }

        Log.Warning($"{context.Source}: a reference to '{owner.Name}' leads outside the saved tree and to no resource; saved as null");
        writer.WriteNullValue();
    }

    public override object? Copy(object? value, CloneContext context) => context.Remap(value);

    public override void CollectReferences(object? value, WriteContext context)
    {
        if (value is EngineObject target && target.IsAlive())
        {
            var owner = target as GameObject ?? ((Component)target).GameObject;
            // Owners outside the tree need no id. The ContainsKey test keeps an owner from being
            // added to Referenced again when several members point at it.
            if (context.InTree.Contains(owner) && !context.Ids.ContainsKey(owner))
            {
                context.Ids[owner] = string.Empty;
                context.Referenced.Add(owner);
            }
        }
    }

    private string LocalReference(EngineObject target, GameObject owner, string id)
    {
        // The short form is used only where ResolveLocal would arrive at the same target: the game
        // object, or the component GetComponent(declared) returns.
        if (target is GameObject || (!acceptsGameObject && owner.GetComponent(declared) == target))
        {
            return "#" + id;
        }

        var type = target.GetType();
        var index = 0;
        // Counts the earlier components that match the target's type, derived types included,
        // because FindComponent counts with the same test. With components Base, Derived, Base,
        // the last one gets index 2. Changing one of the two loops alone would make saved
        // references point elsewhere.
        foreach (var component in owner.Components)
        {
            if (component == target)
            {
                break;
            }

            if (type.IsInstanceOfType(component))
            {
                index++;
            }
        }

        var name = ComponentTypes.NameOf(type);
        // Index 0 is left out, since FindComponent assumes 0 when there is no bracket.
        return index == 0 ? $"#{id}/{name}" : $"#{id}/{name}[{index}]";
    }

    private object ResolveLocal(string text, ReadContext context, ContentPath path)
    {
        if (!text.StartsWith('#') || text.Length < 2)
        {
            throw context.Fail(path, $"a local reference reads \"#id\" or \"#id/Type\", found \"{text}\"");
        }

        // The first slash splits the text: "#a3/Door[1]" gives the id "a3" and the type text
        // "Door[1]".
        var slash = text.IndexOf('/', StringComparison.Ordinal);
        var id = slash < 0 ? text[1..] : text[1..slash];
        // Only ids already in the context are found, so the file's objects must be registered
        // before their references are read.
        if (!context.Ids.TryGetValue(id, out var target))
        {
            throw context.Fail(path, $"no object in this file has the id '{id}'");
        }

        if (slash < 0)
        {
            if (acceptsGameObject)
            {
                return target;
            }

            return target.GetComponent(declared)
                ?? throw context.Fail(path, $"'{target.Name}' (#{id}) has no {declared.Name}");
        }

        var component = FindComponent(target, text[(slash + 1)..], context, path);
        // The text may name any component type, so the one found must still fit the member. A
        // member declared as GameObject refuses this form.
        return declared.IsInstanceOfType(component)
            ? component
            : throw context.Fail(path, $"'{text}' is a {component.GetType().Name}, not a {declared.Name}");
    }

    private static Component FindComponent(GameObject target, string typeText, ReadContext context, ContentPath path)
    {
        var index = 0;
        var bracket = typeText.IndexOf('[', StringComparison.Ordinal);
        if (bracket >= 0)
        {
            // For "Door[2]" the bracket is at 4 and the length is 7, so one character from
            // position 5 is parsed. EndsWith must come first: for "Door[" the length of the slice
            // would be -1 and AsSpan would throw.
            if (!typeText.EndsWith(']') || !int.TryParse(typeText.AsSpan(bracket + 1, typeText.Length - bracket - 2), out index) || index < 0)
            {
                throw context.Fail(path, $"'{typeText}' is not Type or Type[index]");
            }

            typeText = typeText[..bracket];
        }

        var type = ComponentTypes.Resolve(typeText, out var failure);
        if (type is null || !typeof(Component).IsAssignableFrom(type))
        {
            throw context.Fail(path, failure ?? $"'{typeText}' is not a component type");
        }

        var seen = 0;
        foreach (var component in target.Components)
        {
            // The counter moves only on a type match, so index 1 skips the first match and returns
            // the second. If the loop runs out, it holds the total for the message below.
            if (type.IsInstanceOfType(component) && seen++ == index)
            {
                return component;
            }
        }

        throw context.Fail(path, $"'{target.Name}' has {seen} {type.Name} component(s), so there is no {type.Name}[{index}]");
    }

    private object ResolveResource(string resourcePath, ReadContext context, ContentPath path)
    {
        var resource = Resources.LoadReferenced(resourcePath, out var failure);
        // The case for members that accept game objects must come before the general one, which
        // looks for a component instead. The object returned is the loaded template or its
        // component; nothing is instantiated here.
        switch (resource)
        {
            case null:
                throw context.Fail(path, failure ?? $"unknown resource path '{resourcePath}'");
            case GameObject template when acceptsGameObject:
                return template;
            case GameObject template:
                return template.GetComponent(declared)
                    ?? throw context.Fail(path, $"the root of resource '{resourcePath}' has no {declared.Name}");
            default:
                throw context.Fail(path, $"resource '{resourcePath}' is a {resource.GetType().Name}, not a {declared.Name}");
        }
    }
}

/// <summary>A reference to a data asset: null or {"resource": "path"}. Assets are shared, so copies keep the same one.</summary>
internal sealed class AssetReferenceCodec(Type declared) : ValueCodec
{
    public override object? Read(JsonElement json, ReadContext context, ContentPath path)
    {
        if (json.ValueKind == JsonValueKind.Null)
        {
            return null;
        }

        // Local references are switched off, so the key can only be "resource" and is dropped.
        var (_, resourcePath) = ReferenceForm.Parse(json, context, path, declared.Name, allowLocal: false);
        var resource = Resources.LoadReferenced(resourcePath, out var failure);
        // Null is matched first because the last arm calls GetType on the resource.
        return resource switch
        {
            null => throw context.Fail(path["resource"], failure ?? $"unknown resource path '{resourcePath}'"),
            _ when declared.IsInstanceOfType(resource) => resource,
            _ => throw context.Fail(path["resource"], $"resource '{resourcePath}' is a {resource.GetType().Name}, not a {declared.Name}"),
        };
    }

    public override void Write(Utf8JsonWriter writer, object? value, WriteContext context)
    {
        if (value is null)
        {
            writer.WriteNullValue();
        }
        else if (Resources.TryGetPath(value, out var resourcePath))
        {
            ReferenceForm.WriteResource(writer, resourcePath);
        }
        else
        {
            // The cast holds because ValueCodecs creates this codec only for ContentAsset types.
            Log.Warning($"{context.Source}: the {value.GetType().Name} asset '{((ContentAsset)value).Name}' is not a loaded or registered resource; saved as null");
            writer.WriteNullValue();
        }
    }
}

/// <summary>
/// The one-property object both reference codecs use, kept in one place so that they agree on its
/// shape.
/// </summary>
internal static class ReferenceForm
{
    /// <summary>Reads {"ref": "..."} or {"resource": "..."} and returns which key it was and its text.</summary>
    public static (string Key, string Text) Parse(JsonElement json, ReadContext context, ContentPath path, string typeName, bool allowLocal)
    {
        var expected = allowLocal
            ? $"null, {{\"ref\": \"#id\"}} or {{\"resource\": \"path\"}} for a {typeName}"
            : $"null or {{\"resource\": \"path\"}} for a {typeName}";
        if (json.ValueKind != JsonValueKind.Object)
        {
            throw context.Fail(path, $"expected {expected}");
        }

        string? key = null;
        string? text = null;
        foreach (var property in json.EnumerateObject())
        {
            var known = property.Name == "resource" || (allowLocal && property.Name == "ref");
            // Exactly one property is allowed: a second fails even if it repeats the first, and an
            // empty object leaves the key null and fails after the loop.
            if (!known || key is not null)
            {
                throw context.Fail(path[property.Name], $"expected {expected}");
            }

            if (property.Value.ValueKind != JsonValueKind.String)
            {
                throw context.Fail(path[property.Name], $"expected a string, found {property.Value.ValueKind}");
            }

            key = property.Name;
            text = property.Value.GetString()!;
        }

        return key is null ? throw context.Fail(path, $"expected {expected}") : (key, text!);
    }

    public static void WriteResource(Utf8JsonWriter writer, string resourcePath)
    {
        writer.WriteStartObject();
        writer.WriteString("resource", resourcePath);
        writer.WriteEndObject();
    }
}
