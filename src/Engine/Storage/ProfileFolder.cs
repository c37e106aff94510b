namespace ThrottleRidge.Engine.Storage;

/// <summary>Where a player's profile lives: the preference store and the other per-player files.</summary>
public static class ProfileFolder
{
    public const string ApplicationFolderName = "ThrottleRidge";

    /// <summary>
    /// The user's data folder for the game (on Linux <c>$XDG_DATA_HOME/ThrottleRidge</c>, usually
    /// <c>~/.local/share/ThrottleRidge</c>; on Windows <c>%LOCALAPPDATA%\ThrottleRidge</c>). Not created here.
    /// Falls back to a folder beside the executable when the system names no data folder (no HOME).
    /// </summary>
    public static string Default
    {
        get
        {
            var root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
            if (string.IsNullOrEmpty(root))
            {
                return Path.Combine(AppContext.BaseDirectory, "profile");
            }

            return Path.Combine(root, ApplicationFolderName);
        }
    }

    /// <summary>
    /// The full path of the folder to use: <paramref name="requested"/> (for example from <c>--profile DIR</c>)
    /// or <see cref="Default"/> when it is null or blank. The folder is created if missing.
    /// </summary>
    /// <exception cref="IOException">The folder cannot be created (or the path names a file).</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be created.</exception>
    /// <exception cref="ArgumentException">The path is malformed.</exception>
    public static string Resolve(string? requested = null)
    {
        var folder = Path.GetFullPath(string.IsNullOrWhiteSpace(requested) ? Default : requested);
        Directory.CreateDirectory(folder);
        return folder;
    }
}
