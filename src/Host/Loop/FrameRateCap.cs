using System.Globalization;

namespace Host.Loop;

/// <summary>
/// The frame cap a desktop window runs at: the game's own rate (the default), a fixed rate, or none at all for
/// measuring how fast a screen can go. Written "game", "uncapped" or a number of frames per second.
/// </summary>
public readonly record struct FrameRateCap
{
    public const string GAME_TEXT = "game";
    public const string UNCAPPED_TEXT = "uncapped";

    /// <summary>The command-line option that sets the cap ("--frame-rate uncapped" or "--frame-rate=uncapped").</summary>
    public const string OPTION = "--frame-rate";

    private FrameRateCap(int rate, bool uncapped)
    {
        Rate = rate;
        IsUncapped = uncapped;
    }

    /// <summary>The game's own rate, from its quality data.</summary>
    public static FrameRateCap Game => default;

    public static FrameRateCap Uncapped => new(0, true);

    /// <summary>A fixed rate, whatever the game asks for; 0 or less is refused.</summary>
    public static FrameRateCap Fixed(int rate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(rate);
        return new FrameRateCap(rate, false);
    }

    public bool IsUncapped { get; }

    /// <summary>The fixed rate; 0 for the game's own and for uncapped.</summary>
    public int Rate { get; }

    public bool IsGame => !IsUncapped && Rate == 0;

    /// <summary>The rate the window waits for when the game asks for <paramref name="gameRate"/>; 0 is no wait at all.</summary>
    public int WindowRate(int gameRate) => IsUncapped ? 0 : Rate > 0 ? Rate : gameRate;

    public static bool TryParse(string? text, out FrameRateCap cap)
    {
        cap = Game;
        var trimmed = text?.Trim();
        if (string.IsNullOrEmpty(trimmed) || trimmed.Equals(GAME_TEXT, StringComparison.OrdinalIgnoreCase))
        {
            return true;
        }
        if (trimmed.Equals(UNCAPPED_TEXT, StringComparison.OrdinalIgnoreCase))
        {
            cap = Uncapped;
            return true;
        }
        if (int.TryParse(trimmed, NumberStyles.None, CultureInfo.InvariantCulture, out var rate) && rate > 0)
        {
            cap = Fixed(rate);
            return true;
        }
        return false;
    }

    /// <summary>
    /// The cap asked for on the command line (<see cref="OPTION"/>), else in the environment variable, else the game's.
    /// A value that cannot be read is named in <paramref name="problem"/> and leaves the game's rate.
    /// </summary>
    public static FrameRateCap FromCommandLine(IReadOnlyList<string> args, string? environmentValue, string environmentName, out string? problem)
    {
        ArgumentNullException.ThrowIfNull(args);
        problem = null;
        string? text = null;
        var source = environmentName;
        for (var i = 0; i < args.Count; i++)
        {
            if (args[i] == OPTION)
            {
                text = i + 1 < args.Count ? args[i + 1] : string.Empty;
                source = OPTION;
            }
            else if (args[i].StartsWith(OPTION + "=", StringComparison.Ordinal))
            {
                text = args[i][(OPTION.Length + 1)..];
                source = OPTION;
            }
        }
        text ??= environmentValue;
        if (TryParse(text, out var cap) && !(source == OPTION && string.IsNullOrWhiteSpace(text)))
        {
            return cap;
        }
        problem = $"{source} \"{text}\" is not a frame rate: it takes \"{UNCAPPED_TEXT}\", \"{GAME_TEXT}\" or a number of frames per second; the game's rate stays.";
        return Game;
    }

    public override string ToString() => IsUncapped ? UNCAPPED_TEXT : Rate > 0 ? Rate.ToString(CultureInfo.InvariantCulture) : GAME_TEXT;
}
