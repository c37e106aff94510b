namespace ThrottleRidge.Tools.LevelTool;

internal static class ValidateCommand
{
    public static int Run(string[] args)
    {
        Console.Error.WriteLine("not built yet: " + string.Join(' ', args));
        return 2;
    }
}
