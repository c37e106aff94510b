using System.Linq.Expressions;
using System.Reflection;

namespace ThrottleRidge.Engine.Content;

/// <summary>
/// One content member of a type: a public field or a public read/write property, with its codec. Members of
/// classes are read and written through delegates compiled once; members of structs (which live boxed while
/// being filled) go through reflection.
/// </summary>
internal sealed class ContentMember
{
    private readonly Func<object, object?> get;
    private readonly Action<object, object?> set;

    private ContentMember(MemberInfo member, Type type, ValueCodec codec, bool inFiles, (Func<object, object?> Get, Action<object, object?> Set) accessors)
    {
        Name = member.Name;
        Type = type;
        Codec = codec;
        InFiles = inFiles;
        (get, set) = accessors;
    }

    /// <summary>The member's name as declared; files use it as the key, matching case.</summary>
    public string Name { get; }

    public Type Type { get; }

    public ValueCodec Codec { get; }

    /// <summary>False for members of types files cannot hold: Instantiate still carries them over, as shared references.</summary>
    public bool InFiles { get; }

    public object? Get(object target) => get(target);

    /// <summary>Sets the value; a property setter's exception comes out as thrown.</summary>
    public void Set(object target, object? value) => set(target, value);

    public static ContentMember Of(FieldInfo field, ValueCodec codec, bool inFiles) =>
        new(field, field.FieldType, codec, inFiles, Accessors(field, field.GetValue, field.SetValue));

    public static ContentMember Of(PropertyInfo property, ValueCodec codec, bool inFiles) =>
        new(property, property.PropertyType, codec, inFiles, Accessors(property, property.GetValue, (target, value) =>
        {
            try
            {
                property.SetValue(target, value);
            }
            catch (TargetInvocationException e) when (e.InnerException is not null)
            {
                System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(e.InnerException);
            }
        }));

    private static (Func<object, object?>, Action<object, object?>) Accessors(
        MemberInfo member, Func<object, object?> reflectedGet, Action<object, object?> reflectedSet)
    {
        var owner = member.DeclaringType!;
        if (owner.IsValueType)
        {
            return (reflectedGet, reflectedSet);
        }

        var target = Expression.Parameter(typeof(object), "target");
        var value = Expression.Parameter(typeof(object), "value");
        var access = Expression.MakeMemberAccess(Expression.Convert(target, owner), member);
        var memberType = access.Type;
        var getter = Expression.Lambda<Func<object, object?>>(Expression.Convert(access, typeof(object)), target).Compile();
        var setter = Expression.Lambda<Action<object, object?>>(Expression.Assign(access, Expression.Convert(value, memberType)), target, value).Compile();
        return (getter, setter);
    }
}
