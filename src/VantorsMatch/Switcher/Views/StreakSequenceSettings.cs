namespace VantorsMatch.Switcher.Views;

/// <summary>The designer values of the win-streak sequence: its life and one sound group per tier.</summary>
public sealed class StreakSequenceSettings
{
    /// <summary>Seconds before the sequence removes itself.</summary>
    public float Lifetime { get; set; } = 2f;

    public List<string> Sounds { get; set; } = [];
}
