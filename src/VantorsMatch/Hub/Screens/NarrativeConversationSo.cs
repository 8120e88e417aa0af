namespace VantorsMatch.Hub.Screens;

/// <summary>One story conversation; its id is the world id, the stage level and the order joined by "_".</summary>
public sealed class NarrativeConversationSo
{
    public string Id { get; set; } = string.Empty;

    public List<NarrativeConversationBubble> Bubbles { get; set; } = new();

    public AbTestCaseNarrative Test { get; set; }

    public NarrativeConversation GetNarrativeConversation() => new(Bubbles);
}
