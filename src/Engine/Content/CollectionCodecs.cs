/*
 * Converts arrays and lists between JSON and objects, and copies them, by handing each item to the
 * element codec given at construction. Both codecs treat null as a value of its own: JSON null
 * reads as null, null writes as JSON null, and copying null gives null. The list codec borrows the
 * array codec's static helpers for writing and for collecting references, since both kinds of
 * collection can be walked as IList.
 */
using System.Collections;
using System.Text.Json;

namespace ThrottleRidge.Engine.Content;

/// <summary>One-dimensional arrays of any content type; copies are new arrays with copied elements.</summary>
internal sealed class ArrayCodec(Type elementType, ValueCodec element) : ValueCodec
{
    public override bool IsPlainValue => false;

    public override object? Read(JsonElement json, ReadContext context, ContentPath path)
    {
        if (json.ValueKind == JsonValueKind.Null)
        {
            return null;
        }

        if (json.ValueKind != JsonValueKind.Array)
        {
            throw context.Fail(path, $"expected an array of {elementType.Name}, found {Describe(json)}");
        }

        // An array cannot grow, so its length is taken from the JSON before any item is read.
        var array = Array.CreateInstance(elementType, json.GetArrayLength());
        var i = 0;
        foreach (var item in json.EnumerateArray())
        {
            // The index goes into the path, so a failure in the third item is reported at [2].
            array.SetValue(element.Read(item, context, path[i]), i);
            i++;
        }

        return array;
    }

    public override void Write(Utf8JsonWriter writer, object? value, WriteContext context) => WriteItems(writer, value as IList, element, context);

    public override object? Copy(object? value, CloneContext context)
    {
        if (value is not Array source)
        {
            return null;
        }

        // Plain elements need no copying of their own, so a shallow clone is enough; other
        // elements must go through their codec, which receives the context that maps originals to
        // copies.
        if (element.IsPlainValue)
        {
            return source.Clone();
        }

        var copy = Array.CreateInstance(elementType, source.Length);
        for (var i = 0; i < source.Length; i++)
        {
            copy.SetValue(element.Copy(source.GetValue(i), context), i);
        }

        return copy;
    }

    public override void CollectReferences(object? value, WriteContext context) => CollectItems(value as IList, element, context);

    /// <summary>
    /// An empty collection is written as [] and a null one as null, so the two stay distinct when
    /// read back.
    /// </summary>
    internal static void WriteItems(Utf8JsonWriter writer, IList? items, ValueCodec element, WriteContext context)
    {
        if (items is null)
        {
            writer.WriteNullValue();
            return;
        }

        writer.WriteStartArray();
        foreach (var item in items)
        {
            element.Write(writer, item, context);
        }

        writer.WriteEndArray();
    }

    internal static void CollectItems(IList? items, ValueCodec element, WriteContext context)
    {
        if (items is null)
        {
            return;
        }

        foreach (var item in items)
        {
            element.CollectReferences(item, context);
        }
    }
}

/// <summary><see cref="List{T}"/> of any content type; copies are new lists with copied elements.</summary>
internal sealed class ListCodec(Type listType, Type elementType, ValueCodec element) : ValueCodec
{
    public override bool IsPlainValue => false;

    public override object? Read(JsonElement json, ReadContext context, ContentPath path)
    {
        if (json.ValueKind == JsonValueKind.Null)
        {
            return null;
        }

        if (json.ValueKind != JsonValueKind.Array)
        {
            throw context.Fail(path, $"expected a list of {elementType.Name}, found {Describe(json)}");
        }

        // The count passed here is only the capacity: the list starts empty, which is why items
        // are added rather than set by index.
        var list = (IList)Activator.CreateInstance(listType, json.GetArrayLength())!;
        var i = 0;
        foreach (var item in json.EnumerateArray())
        {
            list.Add(element.Read(item, context, path[i++]));
        }

        return list;
    }

    public override void Write(Utf8JsonWriter writer, object? value, WriteContext context) => ArrayCodec.WriteItems(writer, value as IList, element, context);

    public override object? Copy(object? value, CloneContext context)
    {
        if (value is not IList source)
        {
            return null;
        }

        var copy = (IList)Activator.CreateInstance(listType, source.Count)!;
        foreach (var item in source)
        {
            // The plain check is made per item because a list is always rebuilt by adding, with no
            // clone shortcut as for arrays.
            copy.Add(element.IsPlainValue ? item : element.Copy(item, context));
        }

        return copy;
    }

    public override void CollectReferences(object? value, WriteContext context) => ArrayCodec.CollectItems(value as IList, element, context);
}
