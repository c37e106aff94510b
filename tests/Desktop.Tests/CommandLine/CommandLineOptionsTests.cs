/*
 * Pins how command-line arguments become options and keeps the help text complete. The parser
 * tests hand argument arrays to Parse, then read the typed properties, the free-form values
 * through Get, and Errors. The help tests look for option names in HelpText, one of them taking
 * the names from the table in README.md. That one finds the file by climbing from the test
 * binaries to the solution, so it has to run inside a checkout.
 */
using ThrottleRidge.Desktop.CommandLine;

namespace ThrottleRidge.Desktop.Tests.CommandLine;

public sealed class CommandLineOptionsTests
{
    [Fact]
    public void Parse_KnownOptions_SetsThem()
    {
        // Mixes the "--name value" and "--name=value" forms. Quality names match in any case, so
        // HIGH becomes 2, while --level has no property here and is read through Get.
        var options = CommandLineOptions.Parse(["--headless", "--frames", "12", "--scene", "Garage", "--quality", "HIGH", "--screenshot", "out/a.png", "--fullscreen", "--overlay", "--bench-render=2.5", "--bench-level", "4", "--level", "3", "--render-scale", "0.6"]);

        Assert.True(options.IsValid);
        Assert.True(options.Headless);
        Assert.True(options.Fullscreen);
        Assert.True(options.Overlay);
        Assert.Equal(12, options.Frames);
        Assert.Equal("Garage", options.Scene);
        Assert.Equal(2, options.Quality);
        Assert.Equal("out/a.png", options.Screenshot);
        Assert.Equal(2.5, options.BenchRenderSeconds);
        Assert.Equal(4, options.BenchLevelSeconds);
        Assert.Equal(0.6f, options.RenderScale);
        Assert.Equal("3", options.Get("level"));
        Assert.False(options.Help);
    }

    [Fact]
    public void Parse_Nothing_LeavesDefaults()
    {
        var options = CommandLineOptions.Parse([]);

        Assert.True(options.IsValid);
        Assert.False(options.Headless);
        // Null tells an option that was not given from one given a value.
        Assert.Null(options.Frames);
        Assert.Null(options.Scene);
        Assert.Null(options.Quality);
        Assert.Empty(options.Extra);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void Parse_Help_AsksForHelp(string arg) => Assert.True(CommandLineOptions.Parse([arg]).Help);

    [Fact]
    public void Parse_UnknownOptions_AreKeptWithTheirValuesOrAsFlags()
    {
        // An unknown name takes the next argument as its value unless that is an option itself:
        // --profile gets /tmp/p, but --offline is followed by --mode and becomes "true".
        var options = CommandLineOptions.Parse(["--level", "3", "--offline", "--mode=time-trial", "--profile", "/tmp/p", "--headless"]);

        Assert.True(options.IsValid);
        Assert.Equal("3", options.Get("level"));
        Assert.Equal("true", options.Get("offline"));
        Assert.Equal("time-trial", options.Get("mode"));
        Assert.Equal("/tmp/p", options.Get("profile"));
        Assert.Null(options.Get("missing"));
        Assert.True(options.Headless);
    }

    /// <summary>
    /// Each row gives a piece of the expected message, then the arguments. The row "--scene",
    /// "--headless" shows that a missing value is reported rather than the next option being
    /// swallowed as a scene name.
    /// </summary>
    [Theory]
    [InlineData("needs a whole number", "--frames", "abc")]
    [InlineData("needs a whole number", "--frames", "0")]
    [InlineData("needs a whole number", "--frames", "-5")]
    [InlineData("needs a value", "--frames")]
    [InlineData("needs a value", "--scene", "--headless")]
    [InlineData("must be low, medium or high", "--quality", "ultra")]
    [InlineData("seconds above 0", "--bench-render", "NaN")]
    [InlineData("--bench-level needs a number of seconds above 0", "--bench-level", "0")]
    [InlineData("--render-scale needs a number from 0.25 to 1", "--render-scale", "1.5")]
    [InlineData("--render-scale needs a number from 0.25 to 1", "--render-scale", "0.1")]
    [InlineData("takes no value", "--headless=yes")]
    [InlineData("Unexpected argument 'stray'", "stray")]
    [InlineData("has no name", "--=3")]
    [InlineData("Unexpected argument '--'", "--")]
    public void Parse_MalformedInput_ReportsAClearMessage(string message, params string[] args)
    {
        var options = CommandLineOptions.Parse(args);

        Assert.False(options.IsValid);
        Assert.Contains(options.Errors, e => e.Contains(message, StringComparison.Ordinal));
    }

    [Fact]
    public void Parse_OneBadOption_KeepsTheOthers()
    {
        // A single error also means that the bad "x" is used up with --frames and not reported
        // again as a stray argument.
        var options = CommandLineOptions.Parse(["--frames", "x", "--scene", "Demo"]);

        Assert.Single(options.Errors);
        Assert.Equal("Demo", options.Scene);
    }

    [Fact]
    public void HelpText_ListsEveryKnownOption()
    {
        foreach (var option in new[] { "--headless", "--frames", "--screenshot", "--scene", "--quality", "--fullscreen", "--overlay", "--help", "--bench-render", "--bench-level" })
        {
            Assert.Contains(option, CommandLineOptions.HelpText, StringComparison.Ordinal);
        }
    }
}

/// <summary>The help and the README's options table tell the same options.</summary>
public sealed class HelpTextTests
{
    [Fact]
    public void HelpText_ListsEveryOptionTheReadmeLists()
    {
        var readme = File.ReadAllLines(Path.Combine(RepositoryRoot(), "README.md"));
        // The text before a row's leading bar is piece 0 of the split, so piece 1 is the first
        // cell. Option names mentioned in a row's later cells are not collected.
        var options = readme
            .Where(line => line.StartsWith("| `--", StringComparison.Ordinal))
            .SelectMany(line => System.Text.RegularExpressions.Regex.Matches(line.Split('|')[1], "--[a-z][a-z-]*").Select(m => m.Value))
            .Distinct()
            .ToList();

        // Without this, a reformatted table would give an empty list, and Assert.All passes on an
        // empty list.
        Assert.True(options.Count >= 10, $"the README's options table was not found ({options.Count} options)");
        // The added space stops a name from being found as the start of a longer one, so the help
        // has to put a space after each name.
        Assert.All(options, option => Assert.Contains(option + " ", CommandLineOptions.HelpText, StringComparison.Ordinal));
    }

    private static string RepositoryRoot()
    {
        // Parent is null at the root of the drive, which ends the climb and leads to the
        // exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "ThrottleRidge.sln")))
            {
                return dir.FullName;
            }
        }

        throw new InvalidOperationException("no repository above " + AppContext.BaseDirectory);
    }
}
