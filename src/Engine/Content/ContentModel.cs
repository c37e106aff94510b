using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json;

namespace ThrottleRidge.Engine.Content;

/// <summary>
/// Which members of a type are content: public instance fields (not read-only) and public read/write
/// properties, declared on the type or its bases up to (not including) Component, Behaviour, Transform or
/// ContentAsset, except those marked <see cref="ContentIgnoreAttribute"/>. Files hold the members whose type
/// content can express (<see cref="Of"/>); Instantiate copies those and also carries the others over as shared
/// references (<see cref="Copied"/>), so a code-built template keeps its meshes, clips and the like. Base
/// members come first, then each derived type's in declaration order. Worked out once per type.
/// </summary>
internal static class ContentModel
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;
    private static readonly ConcurrentDictionary<Type, ContentMember[]> Copies = new();
    private static readonly ConcurrentDictionary<Type, ContentMember[]> Files = new();

    /// <summary>The members files read and write.</summary>
    public static IReadOnlyList<ContentMember> Of(Type type) => Files.GetOrAdd(type, static t => [.. Copied(t).Where(m => m.InFiles)]);

    /// <summary>The members Instantiate copies: those of <see cref="Of"/> and the shared-reference ones.</summary>
    public static IReadOnlyList<ContentMember> Copied(Type type) => Copies.GetOrAdd(type, Build);

    /// <summary>Reads the members present in a JSON object into <paramref name="target"/>; unknown names are errors.</summary>
    public static void ReadMembers(Type type, IReadOnlyList<ContentMember> members, object target, JsonElement json, ReadContext context, ContentPath path)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var property in json.EnumerateObject())
        {
            var memberPath = path[property.Name];
            var member = Find(members, property.Name) ?? throw context.Fail(memberPath, Explain(type, property.Name));
            if (!seen.Add(property.Name))
            {
                throw context.Fail(memberPath, $"'{property.Name}' is given twice");
            }

            var value = member.Codec.Read(property.Value, context, memberPath);
            try
            {
                member.Set(target, value);
            }
            catch (Exception e) when (e is not ContentException)
            {
                throw context.Fail(memberPath, $"{type.Name}.{member.Name} refused the value: {e.Message}");
            }
        }
    }

    private static ContentMember? Find(IReadOnlyList<ContentMember> members, string name)
    {
        foreach (var member in members)
        {
            if (member.Name == name)
            {
                return member;
            }
        }

        return null;
    }

    private static bool IsBoundary(Type type) =>
        type == typeof(object) || type == typeof(ValueType) || type == typeof(EngineObject) || type == typeof(Component)
        || type == typeof(Behaviour) || type == typeof(Transform) || type == typeof(ContentAsset);

    private static IEnumerable<Type> Chain(Type type)
    {
        var chain = new List<Type>();
        for (var current = type; current is not null && !IsBoundary(current); current = current.BaseType)
        {
            chain.Add(current);
        }

        chain.Reverse();
        return chain;
    }

    private static ContentMember[] Build(Type type)
    {
        var members = new List<ContentMember>();
        foreach (var level in Chain(type))
        {
            foreach (var field in level.GetFields(Declared))
            {
                if (IsContentField(field))
                {
                    var codec = ValueCodecs.For(field.FieldType);
                    Replace(members, ContentMember.Of(field, codec ?? SharedReferenceCodec.Instance, codec is not null));
                }
            }

            foreach (var property in level.GetProperties(Declared))
            {
                if (IsContentProperty(property))
                {
                    var codec = ValueCodecs.For(property.PropertyType);
                    Replace(members, ContentMember.Of(property, codec ?? SharedReferenceCodec.Instance, codec is not null));
                }
            }
        }

        return [.. members];
    }

    private static bool IsContentField(FieldInfo field) =>
        !field.IsInitOnly && !field.IsLiteral && !field.IsDefined(typeof(ContentIgnoreAttribute), true);

    private static bool IsContentProperty(PropertyInfo property) =>
        property.GetIndexParameters().Length == 0 && property.GetMethod is { IsPublic: true } && property.SetMethod is { IsPublic: true }
        && !property.IsDefined(typeof(ContentIgnoreAttribute), true);

    /// <summary>A member of a derived type hides the base one of the same name.</summary>
    private static void Replace(List<ContentMember> members, ContentMember member)
    {
        var index = members.FindIndex(m => m.Name == member.Name);
        if (index >= 0)
        {
            members.RemoveAt(index);
        }

        members.Add(member);
    }

    /// <summary>Why a name in a file matches no content member of the type, with a hint where one helps.</summary>
    private static string Explain(Type type, string name)
    {
        var unknown = $"{type.Name} has no content field '{name}'";
        foreach (var level in Chain(type))
        {
            var field = level.GetField(name, Declared);
            var property = level.GetProperty(name, Declared);
            var memberType = field?.FieldType ?? property?.PropertyType;
            if (memberType is null)
            {
                continue;
            }

            var member = (MemberInfo?)field ?? property!;
            if (member.IsDefined(typeof(ContentIgnoreAttribute), true))
            {
                return $"{unknown}: it is marked [ContentIgnore]";
            }

            if (field is { IsInitOnly: true } || (property is not null && !IsContentProperty(property)))
            {
                return $"{unknown}: it cannot be written";
            }

            return $"{unknown}: content cannot hold its type {memberType.Name}";
        }

        var similar = Of(type).FirstOrDefault(m => string.Equals(m.Name, name, StringComparison.OrdinalIgnoreCase));
        return similar is null ? unknown : $"{unknown} (names match case: did you mean '{similar.Name}'?)";
    }
}
