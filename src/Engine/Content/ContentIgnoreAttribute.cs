namespace ThrottleRidge.Engine.Content;

/// <summary>
/// Keeps a public field or property out of content: it is neither read from files, written to them, nor copied
/// when an object is instantiated (the copy keeps the value its constructor gives). Use it for run-time state.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, Inherited = true)]
public sealed class ContentIgnoreAttribute : Attribute
{
}
