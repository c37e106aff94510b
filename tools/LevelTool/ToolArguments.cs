namespace ThrottleRidge.Tools.LevelTool;

/// <summary>The build and validate commands' arguments: an optional "--content DIR" and level numbers.</summary>
internal static class ToolArguments
{
    public static bool TryParse(string[] args, out string content, out List<int> numbers, out string error)
    {
        content = FindContent();
        numbers = [];
        error = string.Empty;
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == "--content")
            {
                if (i + 1 >= args.Length)
                {
                    error = "--content needs a folder";
                    return false;
                }

                content = Path.GetFullPath(args[++i]);
            }
            else if (int.TryParse(args[i], out var number) && number is >= 1 and <= 100)
            {
                numbers.Add(number);
            }
            else
            {
                error = $"not a level number from 1 to 100 or an option: '{args[i]}'";
                return false;
            }
        }

        return true;
    }

    /// <summary>The repository's content folder: the first "content" beside a ThrottleRidge.sln from the working folder up, else the working folder's.</summary>
    private static string FindContent()
    {
        for (var folder = new DirectoryInfo(Directory.GetCurrentDirectory()); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "ThrottleRidge.sln")))
            {
                return Path.Combine(folder.FullName, "content");
            }
        }

        return Path.GetFullPath("content");
    }
}
