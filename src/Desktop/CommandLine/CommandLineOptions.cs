/*
 * Turns the argument list into typed options. Parse walks the arguments once from left to right,
 * brings "--name value" and "--name=value" to the same name and value, and then routes by name:
 * the Flags set leads to SetFlag, the Valued set to SetValue, and other names go into the extra
 * dictionary unchecked. A problem adds a message and the walk goes on, so one run can report
 * several mistakes. A rejected option leaves its property without the bad value, so read IsValid
 * before acting on the rest.
 */
using System.Globalization;
using ThrottleRidge.Engine.Rendering;

namespace ThrottleRidge.Desktop.CommandLine;

/// <summary>
/// The executable's options. Options this class does not know are kept in <see cref="Extra"/> (as "true" when
/// no value follows), so later options can be read without changing the parser; malformed input is listed in
/// <see cref="Errors"/> with a message for the player, never thrown.
/// </summary>
public sealed class CommandLineOptions
{
    public const string HelpText = """
        Throttle Ridge

        Usage: ThrottleRidge [options]

          --scene NAME          load a registered scene (default: the game's start-up scene)
          --level N             play level N (1-100) straight away, in the mode from --mode
          --mode MODE           easy, medium or hard (with --level; default: easy)
          --quality LEVEL       low, medium or high (default: the one chosen in the settings, else medium)
          --render-scale X      draw the 3D scene at X (0.25-1) of the window's size and scale it up; the
                                interface stays sharp (default: smaller only on a software rasteriser)
          --fullscreen          start in fullscreen (F11 or Alt+Enter toggles it)
          --overlay             start with the timings overlay shown (F3 toggles it)
          --headless            run without a window; with --frames N, run N frames and exit
          --frames N            run N frames, then exit
          --screenshot FILE     draw the frames, save a PNG of the window to FILE, exit
          --bench-render SECS   draw the render benchmark for SECS seconds uncapped and print frame times
          --bench-level SECS    with --level N (and --mode M): stand at the level's start for SECS seconds
                                uncapped and print frame times and what was drawn
          --profile DIR         keep the player's profile (profile.db) and analytics records in DIR
          --offline             the device reports no internet: no adverts, no remote configuration
          --settings FILE       a JSON file whose values override content/settings.json
          --remote-config ADDRESS
                                fetch remote configuration from an http(s) address or a file
          --analytics-endpoint URL
                                also post analytics batches to URL
          --ad-fill-rate X      share of advert requests the simulated network fills (0-1)
          --ad-latency S        seconds the simulated network takes to answer
          --ad-show-failure-rate X
                                share of shows that fail (0-1)
          --ad-consent-required true|false
                                whether the simulated network asks for consent
          --replay FILE         watch a ride file (.replay, or a level track); with --headless ride it and
                                print the finish step and time
          --help                show this help

        Riding: arrows (or W/S/A/D) and Space, or a gamepad (triggers, stick or d-pad, A); Esc or Start pauses.
        Keys and pad buttons can be changed in Settings, CONTROLS.
        In the window: F3 timings, F4 debug drawing, P pause, N single step, F11 fullscreen.
        """;

    /// <summary>
    /// Names here never take a value. Each needs its own case in SetFlag, because the default arm
    /// there turns on Help. Matching is case-sensitive, so "--Headless" is kept as an extra
    /// instead.
    /// </summary>
    private static readonly HashSet<string> Flags = ["headless", "fullscreen", "help", "overlay"];
    /// <summary>
    /// Names here must have a value. Each needs its own case in SetValue, because the default arm
    /// there stores the value as the scene name.
    /// </summary>
    private static readonly HashSet<string> Valued = ["frames", "screenshot", "scene", "quality", "bench-render", "bench-level", "render-scale"];

    public bool Headless { get; private set; }

    public bool Fullscreen { get; private set; }

    public bool Help { get; private set; }

    /// <summary>Shows the F3 timings from the first frame.</summary>
    public bool Overlay { get; private set; }

    /// <summary>Frames to run before exiting, or null to run until the window closes.</summary>
    public int? Frames { get; private set; }

    /// <summary>
    /// The path as typed, not checked here. An empty value is refused during parsing, so this is
    /// either null or non-empty.
    /// </summary>
    public string? Screenshot { get; private set; }

    public string? Scene { get; private set; }

    /// <summary>Quality level index, or null for the default.</summary>
    public int? Quality { get; private set; }

    /// <summary>Share of the window the 3D scene is drawn at, or null for the quality level's choice.</summary>
    public float? RenderScale { get; private set; }

    /// <summary>Seconds of render benchmark, or null when not asked.</summary>
    public double? BenchRenderSeconds { get; private set; }

    /// <summary>Seconds of level benchmark (the level comes from --level), or null when not asked.</summary>
    public double? BenchLevelSeconds { get; private set; }

    /// <summary>Options this parser does not know, by name without the dashes.</summary>
    public IReadOnlyDictionary<string, string> Extra => extra;

    public IReadOnlyList<string> Errors => errors;

    /// <summary>
    /// Covers only what the parser checks. Values in Extra are not examined, so "--level abc" alone
    /// still leaves this true.
    /// </summary>
    public bool IsValid => errors.Count == 0;

    private readonly Dictionary<string, string> extra = new(StringComparer.Ordinal);
    private readonly List<string> errors = [];

    public static CommandLineOptions Parse(IReadOnlyList<string> args)
    {
        var options = new CommandLineOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Tested before the "--" rule below, which would reject these short forms. Parsing
            // continues afterwards, so later errors are still collected.
            if (arg is "-h" or "-?")
            {
                options.Help = true;
                continue;
            }

            // A bare "--" is an error too, not an end-of-options marker.
            if (!arg.StartsWith("--", StringComparison.Ordinal) || arg.Length == 2)
            {
                options.errors.Add($"Unexpected argument '{arg}': options start with --, for example --scene NAME");
                continue;
            }

            var name = arg[2..];
            string? value = null;
            // Splits at the first equals sign only, so "--screenshot=a=b.png" gives the value
            // "a=b.png". "--scene=" gives an empty value rather than null, and that difference
            // stops the look-ahead below from taking the next argument.
            var equals = name.IndexOf('=', StringComparison.Ordinal);
            if (equals >= 0)
            {
                value = name[(equals + 1)..];
                name = name[..equals];
            }

            // Reached by input such as "--=5", where nothing stands before the equals sign.
            if (name.Length == 0)
            {
                options.errors.Add($"Option '{arg}' has no name");
                continue;
            }

            // Flags are settled before the look-ahead, so in "--headless foo" the word foo is not
            // swallowed but is reported on the next turn as unexpected.
            if (Flags.Contains(name))
            {
                if (value is not null)
                {
                    options.errors.Add($"Option --{name} takes no value, got '{value}'");
                    continue;
                }

                options.SetFlag(name);
                continue;
            }

            // Only a double dash marks the next argument as an option. "--frames -5" therefore
            // takes "-5" and fails with the message about frames, while "--scene --headless"
            // leaves scene without a value and still sets headless. A value that itself starts
            // with "--" has to be given with an equals sign.
            var takesNext = value is null && i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal);
            if (takesNext)
            {
                value = args[++i];
            }

            if (Valued.Contains(name))
            {
                if (value is null || value.Length == 0)
                {
                    options.errors.Add($"Option --{name} needs a value");
                    continue;
                }

                options.SetValue(name, value);
                continue;
            }

            // Assigning through the indexer lets a repeated option replace the earlier one, where
            // Add would throw. A misspelt name also lands here without an error.
            options.extra[name] = value ?? "true";
        }

        return options;
    }

    private double? Seconds(string name, string value)
    {
        // The invariant culture makes "2.5" read the same on every machine. Text such as "NaN" or
        // "Infinity" can parse as a number: NaN fails the comparison with 0, and infinity is
        // caught by IsFinite.
        if (double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && seconds > 0 && double.IsFinite(seconds))
        {
            return seconds;
        }

        errors.Add($"--{name} needs a number of seconds above 0, got '{value}'");
        // The caller assigns this null, so a bad repeat clears an earlier good value, unlike
        // --frames, which keeps it.
        return null;
    }

    /// <summary>A kept option's value, or null.</summary>
    public string? Get(string name) => extra.TryGetValue(name, out var value) ? value : null;

    private void SetFlag(string name)
    {
        switch (name)
        {
            case "headless":
                Headless = true;
                break;
            case "fullscreen":
                Fullscreen = true;
                break;
            case "overlay":
                Overlay = true;
                break;
            // Of the names in Flags, only "help" reaches this arm.
            default:
                Help = true;
                break;
        }
    }

    private void SetValue(string name, string value)
    {
        switch (name)
        {
            case "frames":
                // NumberStyles.None accepts digits only, so "+5", "1.5" and " 5" fail, as does a
                // number too large for an int. "0" parses but is refused by the second test.
                if (int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) && frames > 0)
                {
                    Frames = frames;
                }
                else
                {
                    errors.Add($"--frames needs a whole number above 0, got '{value}'");
                }

                break;
            case "bench-render":
                BenchRenderSeconds = Seconds(name, value);
                break;
            case "bench-level":
                BenchLevelSeconds = Seconds(name, value);
                break;
            case "quality":
                // A negative index means the name was not recognised, and Quality is then left as
                // it was.
                var level = QualitySettings.IndexOf(value);
                if (level >= 0)
                {
                    Quality = level;
                }
                else
                {
                    errors.Add($"--quality must be low, medium or high, got '{value}'");
                }

                break;
            case "screenshot":
                Screenshot = value;
                break;
            case "render-scale":
                // Both ends are allowed: "0.25" and "1" pass, "0.2" does not. NaN fails the range
                // pattern as well.
                if (float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var scale) && scale is >= 0.25f and <= 1f)
                {
                    RenderScale = scale;
                }
                else
                {
                    errors.Add($"--render-scale needs a number from 0.25 to 1, got '{value}'");
                }

                break;
            // Only "scene" is left here. The name is stored without checking that such a scene
            // exists.
            default:
                Scene = value;
                break;
        }
    }
}
