namespace VantorsMatch.Hub.Screens;

/// <summary>A set piece a bubble talks about, by its id in the progression data.</summary>
public sealed class NarrativeSetPieceSubject
{
    public NarrativeSetPieceSubject()
    {
    }

    public NarrativeSetPieceSubject(string key) => Key = key;

    public string Key { get; set; } = string.Empty;
}
