namespace SharedModel.Narrative;

/// <summary>Whether a world's conversation comes before or after it.</summary>
public enum NarrativeConversationOrder
{
    Intro = 0,
    Outro = 1,
}
