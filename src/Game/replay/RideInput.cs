using System.Globalization;
using System.Text;

namespace ThrottleRidge.Game.Replay;

/// <summary>
/// The controls of one physics step as the bike uses them: throttle, brake and the two leans in 255ths (a key or
/// button gives 255, a pad's trigger or stick its travel rounded to the nearest 255th, so a recording replays bit
/// for bit), and the jump request of that step.
/// </summary>
public readonly record struct RideInput(byte Throttle, byte Brake, byte LeanForward, byte LeanBack, bool Jump)
{
    public const byte Full = 255;

    public static readonly RideInput None = default;

    public float ThrottleValue => Throttle / 255f;

    public float BrakeValue => Brake / 255f;

    public float LeanForwardValue => LeanForward / 255f;

    public float LeanBackValue => LeanBack / 255f;

    /// <summary>A control's travel, 0 to 1, in 255ths.</summary>
    public static byte Level(float value) => (byte)Math.Clamp(MathF.Round(value * 255f), 0f, 255f);

    /// <summary>A track step's keys: each held key fully on.</summary>
    public static RideInput From(TrackInput keys) =>
        new(keys.Throttle ? Full : (byte)0, keys.Brake ? Full : (byte)0, keys.Lean > 0 ? Full : (byte)0, keys.Lean < 0 ? Full : (byte)0, keys.Jump);

    /// <summary>
    /// The run code of a ride file: "T" throttle, "B" brake, "R" lean forward, "L" lean back, each followed by its
    /// 255ths when not full ("T128"), "J" the jump; "-" nothing.
    /// </summary>
    public string Code
    {
        get
        {
            if (this == None)
            {
                return "-";
            }

            var text = new StringBuilder(16);
            Append(text, 'T', Throttle);
            Append(text, 'B', Brake);
            Append(text, 'R', LeanForward);
            Append(text, 'L', LeanBack);
            if (Jump)
            {
                text.Append('J');
            }

            return text.ToString();
        }
    }

    /// <summary>Reads a run code; null when it is malformed (an unknown letter, a letter twice, a level outside 1 to 254).</summary>
    public static RideInput? FromCode(string code)
    {
        if (code == "-")
        {
            return None;
        }

        Span<int> levels = [-1, -1, -1, -1];
        var jump = false;
        var i = 0;
        while (i < code.Length)
        {
            var letter = code[i++];
            var start = i;
            while (i < code.Length && char.IsAsciiDigit(code[i]))
            {
                i++;
            }

            var slot = "TBRL".IndexOf(letter, StringComparison.Ordinal);
            if (letter == 'J' && start == i && !jump)
            {
                jump = true;
                continue;
            }

            if (slot < 0 || levels[slot] >= 0)
            {
                return null;
            }

            var level = 255;
            if (i > start && (!int.TryParse(code.AsSpan(start, i - start), NumberStyles.None, CultureInfo.InvariantCulture, out level) || level is < 1 or > 254))
            {
                return null;
            }

            levels[slot] = level;
        }

        return code.Length == 0 ? null : new RideInput(Byte(levels[0]), Byte(levels[1]), Byte(levels[2]), Byte(levels[3]), jump);
    }

    private static byte Byte(int level) => level < 0 ? (byte)0 : (byte)level;

    private static void Append(StringBuilder text, char letter, byte level)
    {
        if (level == 0)
        {
            return;
        }

        text.Append(letter);
        if (level != Full)
        {
            text.Append(level.ToString(CultureInfo.InvariantCulture));
        }
    }
}
