namespace ThrottleRidge.Game.Replay;

/// <summary>
/// The controls held during one physics step: throttle, brake, lean (−1 back, 0 none, +1 forward) and jump.
/// Jump is the space key held that step; the bike jumps on the step it goes down, so a held jump counts once.
/// </summary>
public readonly record struct TrackInput(bool Throttle, bool Brake, sbyte Lean, bool Jump)
{
    public static readonly TrackInput None = default;

    public static TrackInput Gas(sbyte lean = 0) => new(true, false, lean, false);

    /// <summary>The run code of the track file: "T" throttle, "B" brake, "L" lean back, "R" lean forward, "J" jump, "-" nothing held.</summary>
    public string Code
    {
        get
        {
            if (this == None)
            {
                return "-";
            }

            Span<char> letters = stackalloc char[4];
            var count = 0;
            if (Throttle)
            {
                letters[count++] = 'T';
            }

            if (Brake)
            {
                letters[count++] = 'B';
            }

            if (Lean < 0)
            {
                letters[count++] = 'L';
            }
            else if (Lean > 0)
            {
                letters[count++] = 'R';
            }

            if (Jump)
            {
                letters[count++] = 'J';
            }

            return new string(letters[..count]);
        }
    }

    /// <summary>Reads a run code; null when it holds anything but the letters T, B, L, R, J once each (L and R not together) or a lone "-".</summary>
    public static TrackInput? FromCode(string code)
    {
        if (code == "-")
        {
            return None;
        }

        if (code.Length is 0 or > 4)
        {
            return null;
        }

        bool throttle = false, brake = false, back = false, forward = false, jump = false;
        foreach (var letter in code)
        {
            ref var flag = ref throttle;
            switch (letter)
            {
                case 'T':
                    flag = ref throttle;
                    break;
                case 'B':
                    flag = ref brake;
                    break;
                case 'L':
                    flag = ref back;
                    break;
                case 'R':
                    flag = ref forward;
                    break;
                case 'J':
                    flag = ref jump;
                    break;
                default:
                    return null;
            }

            if (flag)
            {
                return null;
            }

            flag = true;
        }

        if (back && forward)
        {
            return null;
        }

        return new TrackInput(throttle, brake, (sbyte)(back ? -1 : forward ? 1 : 0), jump);
    }
}
