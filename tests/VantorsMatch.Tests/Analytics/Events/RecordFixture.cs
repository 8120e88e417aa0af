namespace VantorsMatch.Tests.Analytics.Events;

/// <summary>The fixture of every analytics record: one stored-event object per line, in the event-name table's order.</summary>
internal static class RecordFixture
{
    private const string EVENT_INFO = "\"event_info\":";

    /// <summary>The stored-event objects as they stand in the file.</summary>
    public static IReadOnlyList<string> Lines { get; } = Load();

    /// <summary>Each record's event name with its own object, the text exactly as the file has it.</summary>
    public static IReadOnlyList<(string Name, string Json)> Records { get; } = Lines.Select(Split).ToList();

    public static string JsonOf(string eventName) => Records.Single(r => r.Name == eventName).Json;

    private static List<string> Load()
    {
        using var stream = typeof(RecordFixture).Assembly.GetManifestResourceStream("records.jsonl")
            ?? throw new InvalidOperationException("The record fixture is not embedded.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).ToList();
    }

    private static (string, string) Split(string line)
    {
        var nameStart = line.IndexOf(':', StringComparison.Ordinal) + 2;
        var name = line[nameStart..line.IndexOf('"', nameStart)];
        var info = line.IndexOf(EVENT_INFO, StringComparison.Ordinal) + EVENT_INFO.Length;
        return (name, line[info..^1]);
    }
}
