namespace ThrottleRidge.Tools.LevelTool;

/// <summary>
/// The level tool: writes the level files from their descriptions, checks them, and searches and replays the
/// input tracks that prove each difficulty variant can be finished. Usage: LevelTool build|sandbox|validate|solve|replay|soak|plans [args].
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var rest = args.Skip(1).ToArray();
        switch (args.FirstOrDefault())
        {
            case "build":
                return BuildCommand.Run(rest);
            case "sandbox":
                return BuildCommand.RunSandbox(rest);
            case "validate":
                return ValidateCommand.Run(rest);
            case "solve":
                return SolveCommand.Run(rest);
            case "replay":
                return ReplayCommand.Run(rest);
            case "soak":
                return SoakCommand.Run(rest);
            case "plans":
                return PlansCommand.Run(rest);
            default:
                Console.Error.WriteLine("usage: LevelTool build|sandbox|validate|solve|replay|soak|plans [args]");
                return 2;
        }
    }
}
