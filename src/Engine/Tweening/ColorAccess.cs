using System.Linq.Expressions;
using System.Numerics;
using System.Reflection;

namespace ThrottleRidge.Engine.Tweening;

/// <summary>
/// Finds the colour of something on a game object so a tween can fade or tint it without knowing its type:
/// the first component with a public read/write property named Color, Colour or Tint whose type is a
/// <see cref="Vector4"/>, a <see cref="Color"/>, or another colour struct (float R, G, B and A and a constructor
/// taking them in that order).
/// The accessors are compiled once, so tweening through them allocates nothing per frame.
/// </summary>
public static class ColorAccess
{
    private static readonly string[] PropertyNames = ["Color", "Colour", "Tint"];

    /// <summary>Getter and setter of the colour as red, green, blue, alpha; false when the object has none.</summary>
    public static bool TryFind(GameObject gameObject, out Component? owner, out Func<Vector4>? getter, out Action<Vector4>? setter)
    {
        ArgumentNullException.ThrowIfNull(gameObject);
        foreach (var component in gameObject.Components)
        {
            foreach (var name in PropertyNames)
            {
                var property = component.GetType().GetProperty(name, BindingFlags.Public | BindingFlags.Instance);
                if (property is { CanRead: true, CanWrite: true } && TryCompile(component, property, out getter, out setter))
                {
                    owner = component;
                    return true;
                }
            }
        }

        owner = null;
        getter = null;
        setter = null;
        return false;
    }

    private static bool TryCompile(Component component, PropertyInfo property, out Func<Vector4>? getter, out Action<Vector4>? setter)
    {
        getter = null;
        setter = null;
        var type = property.PropertyType;
        var instance = Expression.Convert(Expression.Constant(component), component.GetType());
        var access = Expression.Property(instance, property);
        var value = Expression.Parameter(typeof(Vector4), "value");
        if (type == typeof(Vector4))
        {
            getter = Expression.Lambda<Func<Vector4>>(access).Compile();
            setter = Expression.Lambda<Action<Vector4>>(Expression.Assign(access, value), value).Compile();
            return true;
        }

        var channels = new[] { "R", "G", "B", "A" };
        var members = new MemberInfo[4];
        for (var i = 0; i < 4; i++)
        {
            var member = Channel(type, channels[i]);
            if (member is null)
            {
                return false;
            }

            members[i] = member;
        }

        var constructor = type.GetConstructor([typeof(float), typeof(float), typeof(float), typeof(float)]);
        if (constructor is null)
        {
            return false;
        }

        var current = Expression.Variable(type, "current");
        var read = Expression.Block(
            [current],
            Expression.Assign(current, access),
            Expression.New(
                typeof(Vector4).GetConstructor([typeof(float), typeof(float), typeof(float), typeof(float)])!,
                members.Select(m => (Expression)Expression.MakeMemberAccess(current, m))));
        var built = Expression.New(
            constructor,
            Expression.Field(value, nameof(Vector4.X)),
            Expression.Field(value, nameof(Vector4.Y)),
            Expression.Field(value, nameof(Vector4.Z)),
            Expression.Field(value, nameof(Vector4.W)));
        getter = Expression.Lambda<Func<Vector4>>(read).Compile();
        setter = Expression.Lambda<Action<Vector4>>(Expression.Assign(access, built), value).Compile();
        return true;
    }

    private static MemberInfo? Channel(Type type, string name)
    {
        var property = type.GetProperty(name, BindingFlags.Public | BindingFlags.Instance);
        if (property is { CanRead: true } && property.PropertyType == typeof(float))
        {
            return property;
        }

        var field = type.GetField(name, BindingFlags.Public | BindingFlags.Instance);
        return field is not null && field.FieldType == typeof(float) ? field : null;
    }
}
