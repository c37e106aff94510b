using System.Reflection;

namespace ThrottleRidge.Engine.Content;

/// <summary>One content member of a type: a public field or a public read/write property, with its codec.</summary>
internal sealed class ContentMember
{
    private readonly FieldInfo? field;
    private readonly PropertyInfo? property;

    public ContentMember(FieldInfo field, ValueCodec codec, bool inFiles)
    {
        this.field = field;
        InFiles = inFiles;
        Name = field.Name;
        Type = field.FieldType;
        Codec = codec;
    }

    public ContentMember(PropertyInfo property, ValueCodec codec, bool inFiles)
    {
        this.property = property;
        InFiles = inFiles;
        Name = property.Name;
        Type = property.PropertyType;
        Codec = codec;
    }

    /// <summary>The member's name as declared; files use it as the key, matching case.</summary>
    public string Name { get; }

    public Type Type { get; }

    public ValueCodec Codec { get; }

    /// <summary>False for members of types files cannot hold: Instantiate still carries them over, as shared references.</summary>
    public bool InFiles { get; }

    public object? Get(object target) => field is not null ? field.GetValue(target) : property!.GetValue(target);

    /// <summary>Sets the value; a property setter's exception comes out unwrapped.</summary>
    public void Set(object target, object? value)
    {
        if (field is not null)
        {
            field.SetValue(target, value);
            return;
        }

        try
        {
            property!.SetValue(target, value);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            throw e.InnerException;
        }
    }
}
