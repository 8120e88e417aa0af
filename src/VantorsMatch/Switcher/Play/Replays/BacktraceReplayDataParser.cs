using System.Globalization;
using SharedModel.Grid;
using SharedModel.Switcher;
using Switcher.Engine.Replays;

namespace VantorsMatch.Switcher.Play.Replays;

/// <summary>Reads a replay text log back into a record with its inputs in file order.</summary>
public static class BacktraceReplayDataParser
{
    /// <exception cref="Newtonsoft.Json.JsonException">The first line is no record.</exception>
    /// <exception cref="FormatException">A number of an input line is not a number.</exception>
    /// <exception cref="IndexOutOfRangeException">An input line has fewer than six fields.</exception>
    /// <exception cref="ArgumentException">A booster tool that no booster type names.</exception>
    public static ReplayData ParseReplay(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var lines = text.Split('\n');
        var replay = ReplayTextFormat.ParseRecord(lines[0]);
        for (var i = 1; i < lines.Length; i++)
        {
            // Trimmed, so that a log written with Windows line breaks reads alike.
            var line = lines[i].Trim();
            if (line.Length == 0)
            {
                continue;
            }
            var fields = line.Split(',');
            switch (fields[0])
            {
                case ReplayTextFormat.SWAP:
                    replay.AddEntry(new SwapReplayHistoryEntry(Number(fields[1]), new Point(Number(fields[2]), Number(fields[3])),
                        new Point(Number(fields[4]), Number(fields[5]))));
                    break;
                case ReplayTextFormat.CLICK:
                    replay.AddEntry(new ClickHistoryEntry(Number(fields[1]), new Point(Number(fields[2]), Number(fields[3])),
                        fields[4] == "True", Booster(fields[5])));
                    break;
            }
        }
        return replay;
    }

    private static int Number(string field) => int.Parse(field, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);

    // A name in its exact case or a number, and only a type that exists: the text comes from outside.
    private static BoosterType Booster(string field)
    {
        var type = Enum.Parse<BoosterType>(field, ignoreCase: false);
        return Enum.IsDefined(type) ? type : throw new ArgumentException($"No booster type is {field}.", nameof(field));
    }
}
