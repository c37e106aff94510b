/*
 * Stores a nested object by running the codec of each of its members, in the lists that
 * ContentModel gives for the type. Read builds an instance first and lets ContentModel.ReadMembers
 * fill it, while Write, Copy and CollectReferences visit the members themselves. Nested records
 * come back here through the member codecs, and the Depth counter in the context they share stops
 * a cycle from recursing without end.
 */
using System.Text.Json;

namespace ThrottleRidge.Engine.Content;

/// <summary>
/// A nested record: a plain class or struct whose content members are written as a JSON object. Members
/// missing from the file keep the values the type's constructor gives. Copies are new instances, unless the type
/// is marked <see cref="ContentSharedAttribute"/>.
/// </summary>
internal sealed class RecordCodec(Type type) : ValueCodec
{
    /// <summary>
    /// The attribute must sit on the type itself; one on a base class does not count.
    /// </summary>
    private readonly bool shared = type.IsDefined(typeof(ContentSharedAttribute), false);
    /// <summary>
    /// Looked up on first use, so that creating the codec does not yet ask ContentModel for
    /// members, whose types may lead back to this one.
    /// </summary>
    private IReadOnlyList<ContentMember>? members;
    private IReadOnlyList<ContentMember>? copied;

    /// <summary>Records are copied member by member, except shared ones, which copies keep as they are.</summary>
    public override bool IsPlainValue => shared;

    private IReadOnlyList<ContentMember> Members => members ??= ContentModel.Of(type);

    private IReadOnlyList<ContentMember> CopiedMembers => copied ??= ContentModel.Copied(type);

    public override object? Read(JsonElement json, ReadContext context, ContentPath path)
    {
        // Null is a value only for classes. For a struct it falls through to the next check and
        // fails there.
        if (json.ValueKind == JsonValueKind.Null && !type.IsValueType)
        {
            return null;
        }

        if (json.ValueKind != JsonValueKind.Object)
        {
            throw context.Fail(path, $"expected an object of {type.Name} fields, found {Describe(json)}");
        }

        object record;
        // Reflection wraps an exception thrown by the constructor, so the inner message is the
        // useful one; it is reported together with the content path.
        try
        {
            record = Activator.CreateInstance(type)!;
        }
        catch (System.Reflection.TargetInvocationException e)
        {
            throw context.Fail(path, $"creating a {type.Name} failed: {e.InnerException?.Message ?? e.Message}");
        }

        ContentModel.ReadMembers(type, Members, record, json, context, path);
        return record;
    }

    public override void Write(Utf8JsonWriter writer, object? value, WriteContext context)
    {
        if (value is null)
        {
            writer.WriteNullValue();
            return;
        }

        // Enter and the decrement at the end form a pair. An early return added between them would
        // leave Depth raised for the records that follow.
        Enter(context);
        writer.WriteStartObject();
        foreach (var member in Members)
        {
            writer.WritePropertyName(member.Name);
            member.Codec.Write(writer, member.Get(value), context);
        }

        writer.WriteEndObject();
        context.Depth--;
    }

    public override object? Copy(object? value, CloneContext context)
    {
        if (value is null || shared)
        {
            return value;
        }

        // Depth measures nesting, not the number of records: siblings raise and lower it in turn,
        // while a cycle only raises it until the limit is passed.
        if (++context.Depth > WriteContext.MaxDepth)
        {
            throw new InvalidOperationException($"{type.Name} records nest deeper than {WriteContext.MaxDepth}: a cycle cannot be copied");
        }

        var copy = Activator.CreateInstance(type)!;
        foreach (var member in CopiedMembers)
        {
            var item = member.Get(value);
            // Plain values are handed over as they are; the rest go through their codec, which may
            // make a new instance or remap a reference.
            member.Set(copy, member.Codec.IsPlainValue ? item : member.Codec.Copy(item, context));
        }

        context.Depth--;
        return copy;
    }

    /// <summary>
    /// Visits the same Members as Write, so a reference that will be written is also seen here.
    /// </summary>
    public override void CollectReferences(object? value, WriteContext context)
    {
        if (value is null)
        {
            return;
        }

        Enter(context);
        foreach (var member in Members)
        {
            member.Codec.CollectReferences(member.Get(value), context);
        }

        context.Depth--;
    }

    private void Enter(WriteContext context)
    {
        if (++context.Depth > WriteContext.MaxDepth)
        {
            throw new InvalidOperationException($"{type.Name} records nest deeper than {WriteContext.MaxDepth}: a cycle cannot be saved");
        }
    }
}
