/*
 * Collects what a soak run reports about itself and turns it into one line of text. It counts
 * nothing on its own: the caller raises the numbers and adds the names as frames pass.
 */
using System.Text;

namespace VantorsMatch.Tests.TestSupport;

/// <summary>Where the random-input soak's player went: a soak that never reached a screen has not tested it.</summary>
internal sealed class SoakCoverage
{
    public int Frames { get; set; }

    public int BuildModeFrames { get; set; }

    public Dictionary<string, int> FramesIn { get; } = new();

    public SortedSet<string> States { get; } = new(StringComparer.Ordinal);

    public SortedSet<string> Dialogs { get; } = new(StringComparer.Ordinal);

    public override string ToString()
    {
        var text = new StringBuilder();
        text.Append(Frames).Append(" frames; in ");
        // A dictionary promises no order, so the entries are sorted by key to make the lines of
        // two runs comparable.
        text.Append(string.Join(", ", FramesIn.OrderBy(pair => pair.Key, StringComparer.Ordinal).Select(pair => pair.Key + " " + pair.Value)));
        text.Append("; build mode ").Append(BuildModeFrames).Append(" frames; dialogs (").Append(Dialogs.Count).Append("): ");
        text.Append(string.Join(", ", Dialogs));
        return text.ToString();
    }
}
