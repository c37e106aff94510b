/*
 * Chooses how the values of a type are stored. For returns the cached codec, and Create picks one
 * by testing the type against a chain of cases. Nullable types, arrays and lists call For again
 * for their inner type, and an inner type without a codec makes the whole type unsupported. The
 * order matters: the record case is broad and comes last, since an enum of our own, for example,
 * would pass IsRecord too.
 */
using System.Collections.Concurrent;
using System.Numerics;
using ThrottleRidge.Engine.Animation;

namespace ThrottleRidge.Engine.Content;

/// <summary>Finds the codec of a member type, once per type; null for types content cannot hold.</summary>
internal static class ValueCodecs
{
    /// <summary>
    /// Null results are kept as well, so an unsupported type is not examined again. Threads that
    /// race may each run Create, but they all receive the one stored codec. Create may call For
    /// itself, because GetOrAdd runs the factory outside its locks.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, ValueCodec?> Cache = new();

    public static ValueCodec? For(Type type) => Cache.GetOrAdd(type, Create);

    private static ValueCodec? Create(Type type)
    {
        if (type == typeof(bool))
        {
            return new BoolCodec();
        }

        // The pattern matches only when the range is not null, so other types move on to the next
        // test.
        if (IntegerRange(type) is var (min, max))
        {
            return new IntegerCodec(type, min, max);
        }

        if (type == typeof(float))
        {
            return new FloatCodec();
        }

        if (type == typeof(double))
        {
            return new DoubleCodec();
        }

        if (type == typeof(string))
        {
            return new StringCodec();
        }

        if (type.IsEnum)
        {
            return new EnumCodec(type);
        }

        if (type == typeof(Vector2) || type == typeof(Vector3) || type == typeof(Vector4))
        {
            return new VectorCodec(type == typeof(Vector2) ? 2 : type == typeof(Vector3) ? 3 : 4);
        }

        if (type == typeof(Quaternion))
        {
            return new QuaternionCodec();
        }

        if (type == typeof(Color))
        {
            return new ColorCodec();
        }

        if (type == typeof(Keyframe))
        {
            return new KeyframeCodec();
        }

        if (type == typeof(AnimationCurve))
        {
            return new CurveCodec();
        }

        if (Nullable.GetUnderlyingType(type) is { } underlying)
        {
            return For(underlying) is { } inner ? new NullableCodec(inner) : null;
        }

        if (type.IsArray)
        {
            var elementType = type.GetElementType()!;
            // Arrays of rank 2 or more are refused. A jagged int[][] has rank 1 and works through
            // the codec of int[].
            return type.GetArrayRank() == 1 && For(elementType) is { } element ? new ArrayCodec(elementType, element) : null;
        }

        // Only List<T> itself matches; an interface such as IList<T> passes through the remaining
        // tests and ends as null.
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var elementType = type.GetGenericArguments()[0];
            return For(elementType) is { } element ? new ListCodec(type, elementType, element) : null;
        }

        // Asks whether a GameObject fits into the member, so base types such as EngineObject count
        // too. A member of type object is excluded, as anything would fit. The Component test
        // below runs the other way and takes Component and the types derived from it.
        if (typeof(GameObject).IsAssignableTo(type) && type != typeof(object))
        {
            return new ObjectReferenceCodec(type);
        }

        if (typeof(Component).IsAssignableFrom(type))
        {
            return new ObjectReferenceCodec(type);
        }

        // Tested before records, so that an asset is stored by its path and not written out member
        // by member.
        if (typeof(ContentAsset).IsAssignableFrom(type))
        {
            return new AssetReferenceCodec(type);
        }

        return IsRecord(type) ? new RecordCodec(type) : null;
    }

    /// <summary>
    /// The enum arm must stay first: GetTypeCode reports an enum's underlying type, and Create asks
    /// for the range before it tests for enums, so an enum would otherwise be stored as a number.
    /// Decimal is used because it holds both long.MinValue and ulong.MaxValue.
    /// </summary>
    private static (decimal Min, decimal Max)? IntegerRange(Type type) => Type.GetTypeCode(type) switch
    {
        _ when type.IsEnum => null,
        TypeCode.SByte => (sbyte.MinValue, sbyte.MaxValue),
        TypeCode.Byte => (byte.MinValue, byte.MaxValue),
        TypeCode.Int16 => (short.MinValue, short.MaxValue),
        TypeCode.UInt16 => (ushort.MinValue, ushort.MaxValue),
        TypeCode.Int32 => (int.MinValue, int.MaxValue),
        TypeCode.UInt32 => (uint.MinValue, uint.MaxValue),
        TypeCode.Int64 => (long.MinValue, long.MaxValue),
        TypeCode.UInt64 => (ulong.MinValue, ulong.MaxValue),
        _ => null,
    };

    /// <summary>
    /// A plain class or struct of our own (not a framework type, not abstract, not a delegate) that can be made
    /// without arguments.
    /// </summary>
    private static bool IsRecord(Type type)
    {
        // Engine objects are excluded because they are stored as references; IsPrimitive also
        // stops types such as char that no earlier case took.
        if (type.IsAbstract || type.IsInterface || type.IsPointer || type.IsByRef || type.IsPrimitive || type.ContainsGenericParameters
            || typeof(Delegate).IsAssignableFrom(type) || typeof(EngineObject).IsAssignableFrom(type))
        {
            return false;
        }

        var ns = type.Namespace ?? string.Empty;
        // The dot in the prefix keeps a namespace such as "Systems" from counting as part of the
        // framework.
        if (ns == "System" || ns.StartsWith("System.", StringComparison.Ordinal) || ns.StartsWith("Microsoft.", StringComparison.Ordinal))
        {
            return false;
        }

        // A struct can be created without declaring a constructor. GetConstructor finds public
        // ones only, so a class with a private parameterless constructor is not a record.
        return type.IsValueType || type.GetConstructor(Type.EmptyTypes) is not null;
    }
}
