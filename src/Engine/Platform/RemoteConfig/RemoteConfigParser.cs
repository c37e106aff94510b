using System.Text.Json;

namespace ThrottleRidge.Engine.Platform.RemoteConfig;

/// <summary>
/// Reads the server's answer: one JSON object of key → value. Strings are kept as they are, numbers and booleans
/// as their JSON text; nulls are skipped; nested values are kept as JSON text.
/// </summary>
public static class RemoteConfigParser
{
    public static bool TryParse(string json, out IReadOnlyDictionary<string, string> values, out string error)
    {
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        values = result;
        error = string.Empty;
        try
        {
            using var document = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                error = "the answer is not a JSON object";
                return false;
            }

            foreach (var property in document.RootElement.EnumerateObject())
            {
                switch (property.Value.ValueKind)
                {
                    case JsonValueKind.String:
                        result[property.Name] = property.Value.GetString() ?? string.Empty;
                        break;
                    case JsonValueKind.Null:
                    case JsonValueKind.Undefined:
                        break;
                    default:
                        result[property.Name] = property.Value.GetRawText();
                        break;
                }
            }

            return true;
        }
        catch (JsonException e)
        {
            error = $"the answer is not valid JSON ({e.Message})";
            return false;
        }
    }
}
