namespace ThrottleRidge.Engine.Storage;

/// <summary>
/// The claim of one game on a profile folder: an exclusive lock on <c>profile.lock</c>, held while the store is open.
/// The operating system drops the lock with the process, so a crashed game never keeps the profile from the next.
/// </summary>
internal sealed class ProfileLock : IDisposable
{
    public const string FileName = "profile.lock";

    private readonly FileStream _file;

    private ProfileLock(FileStream file) => _file = file;

    /// <summary>Why a lock could not be taken.</summary>
    public enum Refusal
    {
        None,

        /// <summary>Another game (or another store in this one) holds the profile.</summary>
        InUse,

        /// <summary>The folder does not let us create or open the lock file (read-only, full, no rights).</summary>
        NotWritable,
    }

    public static ProfileLock? TryTake(string folder, out Refusal refusal, out string problem)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            // FileShare.None takes an exclusive advisory lock that other copies of the game test for.
            var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            refusal = Refusal.None;
            problem = string.Empty;
            return new ProfileLock(file);
        }
        catch (IOException e) when (IsSharingViolation(e))
        {
            refusal = Refusal.InUse;
            problem = e.Message;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            refusal = Refusal.NotWritable;
            problem = e.Message;
        }

        return null;
    }

    public void Dispose() => _file.Dispose();

    // A lock held elsewhere: a sharing violation on Windows (error 32); on Linux and macOS the lock call's
    // "would block" (errno 11 and 35).
    private static bool IsSharingViolation(IOException e) => e.HResult is 11 or 35 || (e.HResult & 0xFFFF) == 32;
}
