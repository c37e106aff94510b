/*
 * Turns the JSON of one object tree into live game objects, in two passes over a dormant staging
 * scene. ReadObject first walks the tree recursively, creating objects and components, recording
 * ids and queueing component fields and poses in a shared TreeBuild. ReadTree then reads the
 * queued fields, reapplies the poses and moves the finished tree to the target scene. Any
 * exception on the way destroys what was staged and is thrown on, so the caller gets either a
 * whole tree or an error.
 */
using System.Numerics;
using System.Text.Json;

namespace ThrottleRidge.Engine.Content;

public static partial class ContentLoader
{
    /// <summary>A component created in the first pass whose fields are read in the second, once every id is known.</summary>
    private readonly record struct PendingFields(Component Component, JsonElement Fields, ContentPath Path);

    /// <summary>A local pose read from the file, applied again after the fields so that no setter can move it.</summary>
    private readonly record struct Pose(Transform Transform, Vector3 Position, Quaternion Rotation, Vector3 Scale);

    /// <summary>
    /// State shared by the whole recursion. Both lists fill in tree order, an object before its
    /// children, and are drained in that order. The queued JsonElements still point into the parsed
    /// document, so it must not be disposed before ReadTree returns.
    /// </summary>
    private sealed class TreeBuild(ReadContext context, Scene staging)
    {
        public ReadContext Context { get; } = context;

        public Scene Staging { get; } = staging;

        public List<PendingFields> Pending { get; } = [];

        public List<Pose> Poses { get; } = [];
    }

    private static GameObject ReadTree(JsonElement root, ReadContext context, Scene scene, string? defaultName)
    {
        var build = new TreeBuild(context, Scene.CreateDormant($"Loading {context.Source}"));
        try
        {
            var tree = ReadObject(root, null, build, ContentPath.Root, defaultName ?? "GameObject");
            foreach (var pending in build.Pending)
            {
                ContentModel.ReadMembers(pending.Component.GetType(), ContentModel.Of(pending.Component.GetType()), pending.Component, pending.Fields, context, pending.Path);
            }

            foreach (var pose in build.Poses)
            {
                Apply(pose);
            }

            // This comes last so that the target scene receives the tree only after all fields and
            // poses have been applied.
            SceneManager.MoveGameObjectToScene(tree, scene);
            return tree;
        }
        catch
        {
            // When ReadObject throws there is no returned tree to destroy, so the partial objects
            // are found through the staging scene instead.
            foreach (var partial in build.Staging.GetRootGameObjects())
            {
                EngineObject.DestroyImmediate(partial);
            }

            throw;
        }
    }

    private static GameObject ReadObject(JsonElement json, Transform? parent, TreeBuild build, ContentPath path, string defaultName)
    {
        var context = build.Context;
        ExpectObject(json, context, path);
        // The name is looked up ahead of the loop because the constructor needs it; the loop then
        // only has to accept the key.
        var name = json.TryGetProperty("name", out var nameJson) ? ReadString(nameJson, context, path["name"]) : defaultName;
        var gameObject = new GameObject(name, build.Staging);
        if (parent is not null)
        {
            gameObject.Transform.SetParent(parent, worldPositionStays: false);
        }

        // These three are held back until all keys have been seen, so the order of keys in the
        // file does not matter: the pose is applied first, then components are added, then
        // children are built.
        JsonElement? components = null;
        JsonElement? children = null;
        Pose? pose = null;
        foreach (var property in json.EnumerateObject())
        {
            var keyPath = path[property.Name];
            var value = property.Value;
            switch (property.Name)
            {
                // Only the root may carry a format version; in a child the guard fails and the key
                // ends up as unknown.
                case "formatVersion" when parent is null:
                case "name":
                    break;
                case "id":
                    AddId(gameObject, value, context, keyPath);
                    break;
                case "layer":
                    // The kind is tested first because TryGetInt32 throws on anything but a
                    // number. Both 32 and 2.5 are refused, the second because it is not an
                    // integer.
                    gameObject.Layer = value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var layer) && layer is >= 0 and <= 31
                        ? layer
                        : throw context.Fail(keyPath, $"expected a layer from 0 to 31, found {value.GetRawText()}");
                    break;
                case "tag":
                    gameObject.Tag = ReadString(value, context, keyPath);
                    break;
                case "active":
                    gameObject.SetActive(value.ValueKind switch
                    {
                        JsonValueKind.True => true,
                        JsonValueKind.False => false,
                        _ => throw context.Fail(keyPath, $"expected true or false, found {value.GetRawText()}"),
                    });
                    break;
                case "transform":
                    pose = ReadPose(gameObject.Transform, value, context, keyPath);
                    break;
                case "components":
                    components = ExpectArray(value, context, keyPath);
                    break;
                case "children":
                    children = ExpectArray(value, context, keyPath);
                    break;
                default:
                    throw context.Fail(keyPath, $"unknown key '{property.Name}' in an object (it has name, id, layer, tag, active, transform, components, children)");
            }
        }

        // An object without a "transform" key gets no entry in Poses, so nothing resets its
        // transform after the fields are read.
        if (pose is { } read)
        {
            Apply(read);
            build.Poses.Add(read);
        }

        if (components is { } list)
        {
            var i = 0;
            foreach (var component in list.EnumerateArray())
            {
                ReadComponent(gameObject, component, build, path["components"][i++]);
            }
        }

        if (children is { } kids)
        {
            var i = 0;
            foreach (var child in kids.EnumerateArray())
            {
                ReadObject(child, gameObject.Transform, build, path["children"][i++], "GameObject");
            }
        }

        return gameObject;
    }

    private static void Apply(Pose pose)
    {
        pose.Transform.SetLocalPositionAndRotation(pose.Position, pose.Rotation);
        pose.Transform.LocalScale = pose.Scale;
    }

    private static void AddId(GameObject gameObject, JsonElement value, ReadContext context, ContentPath path)
    {
        var id = ReadString(value, context, path);
        // The refused characters are ones that references and paths use as separators, as in
        // "#id/Type".
        if (id.Length == 0 || id.AsSpan().IndexOfAny("/#[]") >= 0)
        {
            throw context.Fail(path, $"an id is a non-empty name without '/', '#', '[' or ']', found \"{id}\"");
        }

        // The id table belongs to the read context, so an id must be unique in the whole tree, not
        // just among siblings.
        if (!context.Ids.TryAdd(id, gameObject))
        {
            throw context.Fail(path, $"the id '{id}' is already used by '{context.Ids[id].Name}'");
        }
    }

    /// <summary>
    /// Keys left out keep the identity values set below: a transform with only a position gets no
    /// rotation and a scale of one.
    /// </summary>
    private static Pose ReadPose(Transform transform, JsonElement json, ReadContext context, ContentPath path)
    {
        ExpectObject(json, context, path);
        var position = Vector3.Zero;
        var rotation = Quaternion.Identity;
        var scale = Vector3.One;
        foreach (var property in json.EnumerateObject())
        {
            var keyPath = path[property.Name];
            switch (property.Name)
            {
                case "position":
                    position = (Vector3)ValueCodecs.For(typeof(Vector3))!.Read(property.Value, context, keyPath)!;
                    break;
                case "rotation":
                    rotation = QuaternionCodec.ReadRotation(property.Value, context, keyPath);
                    // The limit is on the squared length, so it refuses quaternions shorter than
                    // 1e-6, which could not be normalized meaningfully. A NaN passes this
                    // comparison and is caught by the finite check below.
                    if (rotation.LengthSquared() < 1e-12f)
                    {
                        throw context.Fail(keyPath, "a rotation quaternion cannot be zero");
                    }

                    break;
                // A single number scales all axes alike: 2 becomes (2, 2, 2). This case must stay
                // ahead of the general one, which reads a vector.
                case "scale" when property.Value.ValueKind == JsonValueKind.Number:
                    scale = new Vector3(property.Value.GetSingle());
                    break;
                case "scale":
                    scale = (Vector3)ValueCodecs.For(typeof(Vector3))!.Read(property.Value, context, keyPath)!;
                    break;
                default:
                    throw context.Fail(keyPath, $"unknown key '{property.Name}' in a transform (it has position, rotation, scale)");
            }

            // Checked after each key, so the error names the key that brought in the bad value. A
            // number such as 1e39 is valid JSON but becomes infinity as a float.
            if (!Mathf.IsFinite(position) || !Mathf.IsFinite(rotation) || !Mathf.IsFinite(scale))
            {
                throw context.Fail(keyPath, "transform values must be finite");
            }
        }

        // Files may give a rotation of any usable length: (0, 0, 0, 2) is stored as (0, 0, 0, 1).
        return new Pose(transform, position, Quaternion.Normalize(rotation), scale);
    }

    private static void ReadComponent(GameObject gameObject, JsonElement json, TreeBuild build, ContentPath path)
    {
        var context = build.Context;
        ExpectObject(json, context, path);
        if (!json.TryGetProperty("type", out var typeJson))
        {
            throw context.Fail(path, "a component needs a \"type\"");
        }

        var type = ResolveType(typeJson, typeof(Component), context, path["type"]);
        if (type == typeof(Transform))
        {
            throw context.Fail(path["type"], "every object has its transform: give it as \"transform\", not as a component");
        }

        Component component;
        // Failures while adding the component are reported with the place in the file. A
        // reflection wrapper is opened first, because its own message hides the real cause; a
        // ContentException already has its place and passes through.
        try
        {
            component = gameObject.AddComponent(type);
        }
        catch (Exception e) when (e is not ContentException)
        {
            throw context.Fail(path["type"], $"adding a {type.Name} failed: {(e as System.Reflection.TargetInvocationException)?.InnerException?.Message ?? e.Message}");
        }

        foreach (var property in json.EnumerateObject())
        {
            var keyPath = path[property.Name];
            switch (property.Name)
            {
                case "type":
                    break;
                // The flag is set during the first pass, before the component's fields are read.
                // Components that are not behaviours fall to the next case, which refuses the key.
                case "enabled" when component is Behaviour behaviour:
                    behaviour.Enabled = property.Value.ValueKind switch
                    {
                        JsonValueKind.True => true,
                        JsonValueKind.False => false,
                        _ => throw context.Fail(keyPath, $"expected true or false, found {property.Value.GetRawText()}"),
                    };
                    break;
                case "enabled":
                    throw context.Fail(keyPath, $"{type.Name} is not a behaviour and has no enabled flag");
                case "fields":
                    // Only the outer shape is checked now; the values wait, since they may refer
                    // to objects further on in the file.
                    build.Pending.Add(new PendingFields(component, ExpectObject(property.Value, context, keyPath), keyPath));
                    break;
                default:
                    throw context.Fail(keyPath, $"unknown key '{property.Name}' in a component (it has type, enabled, fields)");
            }
        }
    }

    /// <summary>
    /// JSON null is refused like any other non-string, so a key with a null value is an error and
    /// not the same as a missing key.
    /// </summary>
    private static string ReadString(JsonElement json, ReadContext context, ContentPath path) =>
        json.ValueKind == JsonValueKind.String ? json.GetString()! : throw context.Fail(path, $"expected a string, found {json.ValueKind}");
}
