using System.Globalization;
using Newtonsoft.Json;
using Switcher.Engine.Input;
using Switcher.Engine.Replays;

namespace VantorsMatch.Switcher.Play.Replays;

/// <summary>
/// The lines of the replay text log: the record as compact JSON with the JSON library's own defaults (no type names),
/// then one comma-separated line per input.
/// </summary>
public static class ReplayTextFormat
{
    public const string SWAP = "SWAP";
    public const string CLICK = "CLICK";

    // Made without the library's global defaults, so that nothing set elsewhere changes the log's shape.
    private static readonly JsonSerializerSettings RecordSettings = new();

    public static string RecordLine(ReplayData replayData)
    {
        using var text = new StringWriter(CultureInfo.InvariantCulture);
        JsonSerializer.Create(RecordSettings).Serialize(text, replayData);
        return text.ToString();
    }

    public static ReplayData ParseRecord(string line)
    {
        using var reader = new JsonTextReader(new StringReader(line));
        return JsonSerializer.Create(RecordSettings).Deserialize<ReplayData>(reader)
            ?? throw new JsonSerializationException("The replay text log starts with no record.");
    }

    public static string SwapLine(int tick, QueuedSwap swap) => string.Create(CultureInfo.InvariantCulture,
        $"{SWAP},{tick},{swap.coordFrom.x},{swap.coordFrom.y},{swap.coordTo.x},{swap.coordTo.y}");

    public static string ClickLine(int tick, QueuedClick click) => string.Create(CultureInfo.InvariantCulture,
        $"{CLICK},{tick},{click.Coord.x},{click.Coord.y},{(click.BoosterActivated ? "True" : "False")},{click.BoosterToolType}");

    /// <summary>
    /// The log as the writer finished it: every line it wrote ends with a line break, so a last piece without one is
    /// what a crash left of an input being added, and is dropped.
    /// </summary>
    public static string WholeLines(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return text[..(text.LastIndexOf('\n') + 1)];
    }
}
