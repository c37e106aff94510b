/*
 * Loads remote config values from a local file, checking existence and size before reading the
 * text and passing it to RemoteConfigParser. Missing, oversized, unreadable or unparsable files
 * come back as error results instead of exceptions.
 */
namespace ThrottleRidge.Engine.Platform.RemoteConfig;

/// <summary>Reads the values from a JSON file standing in for the server (the game ships one in its content).</summary>
public sealed class FileRemoteConfigSource(string path) : IRemoteConfigSource
{
    /// <summary>
    /// Resolved once at construction, so a later change of the working directory does not move it.
    /// </summary>
    public string Address { get; } = Path.GetFullPath(path);

    public async Task<RemoteFetchResult> FetchAsync(CancellationToken cancellation)
    {
        try
        {
            var info = new FileInfo(Address);
            if (!info.Exists)
            {
                return RemoteFetchResult.Error("the file is missing");
            }

            // Checked before reading, so an oversized file is never loaded into memory.
            if (info.Length > HttpRemoteConfigSource.MaxAnswerBytes)
            {
                return RemoteFetchResult.Error("the file is too large");
            }

            // Cancellation is not caught below and reaches the caller as an exception.
            var text = await File.ReadAllTextAsync(Address, cancellation).ConfigureAwait(false);
            return RemoteConfigParser.TryParse(text, out var values, out var error)
                ? RemoteFetchResult.Success(values)
                : RemoteFetchResult.Error(error);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return RemoteFetchResult.Error($"the file cannot be read ({e.Message})");
        }
    }
}
