using System.Text.Json;

namespace ThrottleRidge.Engine.Content;

/// <summary>
/// Turns content files into object trees or data assets. A tree is built in a dormant staging scene (so no
/// Awake runs while it is incomplete) and moved into the caller's scene only when the whole file has been
/// read. A broken file throws a <see cref="ContentException"/> naming the file, the JSON path and the reason,
/// logs the same line, and leaves nothing built. See docs/content-format.md.
/// </summary>
public static partial class ContentLoader
{
    /// <summary>The format version this build reads and writes.</summary>
    public const int FormatVersion = 1;

    private static readonly JsonDocumentOptions Options = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
        MaxDepth = 256,
    };

    /// <summary>
    /// Reads a content file's text: an object tree (its root placed in <paramref name="scene"/>, returned as a
    /// <see cref="GameObject"/>) or a data asset (returned as a <see cref="ContentAsset"/>).
    /// </summary>
    /// <param name="json">The file's text.</param>
    /// <param name="source">The file's name for messages.</param>
    /// <param name="scene">Where the root of a tree goes once it is complete (usually a dormant scene).</param>
    /// <param name="defaultName">The root's or asset's name when the file gives none.</param>
    public static object Load(string json, string source, Scene scene, string? defaultName = null)
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(scene);
        try
        {
            using var document = Parse(json, source);
            var root = document.RootElement;
            var context = new ReadContext(source);
            CheckVersion(root, context);
            return root.TryGetProperty("asset", out _)
                ? ReadAsset(root, context, defaultName)
                : ReadTree(root, context, scene, defaultName);
        }
        catch (ContentException e)
        {
            Log.Error($"Content not loaded: {e.Message}");
            throw;
        }
        catch (Exception e) when (e is not ArgumentException)
        {
            // Code run while building (a constructor, an engine component's hook) failed in a way no check foresaw.
            throw Logged(new ContentException(source, "$", $"building the content failed: {e.GetType().Name}: {e.Message}", e));
        }
    }

    /// <summary>Reads a content file from disk (for tools); the file's name without extension names the root or asset.</summary>
    public static object LoadFile(string filePath, Scene scene)
    {
        string text;
        try
        {
            text = File.ReadAllText(filePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw Logged(new ContentException(filePath, "$", $"the file could not be read: {e.Message}", e));
        }

        return Load(text, filePath, scene, Path.GetFileNameWithoutExtension(filePath));
    }

    /// <summary>Like <see cref="Load"/> for a file that must hold an object tree.</summary>
    public static GameObject LoadObjectTree(string json, string source, Scene scene, string? defaultName = null) =>
        Load(json, source, scene, defaultName) as GameObject ?? throw Logged(new ContentException(source, "$", "the file holds a data asset, not an object tree"));

    /// <summary>Like <see cref="Load"/> for a file that must hold a data asset of type <typeparamref name="T"/>.</summary>
    public static T LoadAsset<T>(string json, string source, string? defaultName = null)
        where T : ContentAsset
    {
        var staging = Scene.CreateDormant($"Loading {source}");
        return Load(json, source, staging, defaultName) switch
        {
            T asset => asset,
            ContentAsset other => throw Logged(new ContentException(source, "$.asset", $"the file holds a {other.GetType().Name}, not a {typeof(T).Name}")),
            _ => throw Logged(new ContentException(source, "$", $"the file holds an object tree, not a {typeof(T).Name}")),
        };
    }

    private static ContentException Logged(ContentException e)
    {
        Log.Error($"Content not loaded: {e.Message}");
        return e;
    }

    private static JsonDocument Parse(string json, string source)
    {
        try
        {
            var document = JsonDocument.Parse(json, Options);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                document.Dispose();
                throw new ContentException(source, "$", "a content file holds one JSON object");
            }

            return document;
        }
        catch (JsonException e)
        {
            throw new ContentException(source, "$", $"not valid JSON (line {(e.LineNumber ?? 0) + 1}, byte {(e.BytePositionInLine ?? 0) + 1}): {e.Message}", e);
        }
    }

    private static void CheckVersion(JsonElement root, ReadContext context)
    {
        var path = ContentPath.Root["formatVersion"];
        if (!root.TryGetProperty("formatVersion", out var version))
        {
            throw context.Fail(path, $"formatVersion is missing (this build reads version {FormatVersion})");
        }

        if (version.ValueKind != JsonValueKind.Number || !version.TryGetInt32(out var number) || number != FormatVersion)
        {
            throw context.Fail(path, $"unsupported formatVersion {version.GetRawText()} (this build reads version {FormatVersion})");
        }
    }

    private static ContentAsset ReadAsset(JsonElement root, ReadContext context, string? defaultName)
    {
        var typePath = ContentPath.Root["asset"];
        JsonElement? fields = null;
        Type? type = null;
        foreach (var property in root.EnumerateObject())
        {
            switch (property.Name)
            {
                case "formatVersion":
                    break;
                case "asset":
                    type = ResolveType(property.Value, typeof(ContentAsset), context, typePath);
                    break;
                case "fields":
                    fields = ExpectObject(property.Value, context, ContentPath.Root["fields"]);
                    break;
                default:
                    throw context.Fail(ContentPath.Root[property.Name], $"unknown key '{property.Name}' in a data asset (it has formatVersion, asset, fields)");
            }
        }

        var asset = (ContentAsset)Create(type!, context, typePath);
        if (fields is { } values)
        {
            ContentModel.ReadMembers(type!, ContentModel.Of(type!), asset, values, context, ContentPath.Root["fields"]);
        }

        asset.Name = defaultName ?? type!.Name;
        return asset;
    }

    private static Type ResolveType(JsonElement json, Type baseType, ReadContext context, ContentPath path)
    {
        if (json.ValueKind != JsonValueKind.String)
        {
            throw context.Fail(path, $"expected a type name, found {json.ValueKind}");
        }

        var name = json.GetString()!;
        var type = ComponentTypes.Resolve(name, out var failure) ?? throw context.Fail(path, failure!);
        if (!baseType.IsAssignableFrom(type))
        {
            throw context.Fail(path, $"'{name}' is a {type.BaseType?.Name}, not a {baseType.Name}");
        }

        if (type.IsAbstract || type.GetConstructor(Type.EmptyTypes) is null)
        {
            throw context.Fail(path, $"'{name}' cannot be created (abstract, or no public constructor without arguments)");
        }

        return type;
    }

    private static object Create(Type type, ReadContext context, ContentPath path)
    {
        try
        {
            return Activator.CreateInstance(type)!;
        }
        catch (System.Reflection.TargetInvocationException e)
        {
            throw context.Fail(path, $"creating a {type.Name} failed: {e.InnerException?.Message ?? e.Message}");
        }
    }

    private static JsonElement ExpectObject(JsonElement json, ReadContext context, ContentPath path) =>
        json.ValueKind == JsonValueKind.Object ? json : throw context.Fail(path, $"expected an object, found {json.ValueKind}");

    private static JsonElement ExpectArray(JsonElement json, ReadContext context, ContentPath path) =>
        json.ValueKind == JsonValueKind.Array ? json : throw context.Fail(path, $"expected an array, found {json.ValueKind}");
}
