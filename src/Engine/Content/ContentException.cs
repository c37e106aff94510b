namespace ThrottleRidge.Engine.Content;

/// <summary>
/// A content file that cannot be used: bad JSON, an unknown type or field, a value of the wrong kind, a dangling
/// reference, an unknown resource or a format version this build does not read. Nothing of the file was built.
/// </summary>
public sealed class ContentException : Exception
{
    public ContentException(string fileName, string jsonPath, string reason, Exception? inner = null)
        : base($"{fileName}: {jsonPath}: {reason}", inner)
    {
        FileName = fileName;
        JsonPath = jsonPath;
        Reason = reason;
    }

    /// <summary>The file (or resource path, or other name) the content came from.</summary>
    public string FileName { get; }

    /// <summary>Where in the file, as a JSON path such as <c>$.children[2].components[0].fields.power</c>.</summary>
    public string JsonPath { get; }

    public string Reason { get; }
}
