namespace VantorsMatch.Hub.Screens;

/// <summary>A conversation as the dialog shows it: its bubbles, shared with the data, in order.</summary>
public sealed class NarrativeConversation
{
    public NarrativeConversation(IReadOnlyList<NarrativeConversationBubble> bubbles) => Bubbles = bubbles;

    public IReadOnlyList<NarrativeConversationBubble> Bubbles { get; }
}
