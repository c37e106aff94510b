namespace ThrottleRidge.Engine.Content;

/// <summary>
/// Marks a record class whose instances are shared rather than owned (a material several renderers use):
/// files still write it inline as an object of its fields, but Instantiate gives the copy the same instance
/// instead of a deep copy.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ContentSharedAttribute : Attribute
{
}
