namespace VantorsMatch.Hub.Screens;

/// <summary>Which side speaks a bubble; None for a narrator's line.</summary>
public enum NarrativeSpeakerPosition
{
    None = 0,
    Left = 1,
    Right = 2,
}
