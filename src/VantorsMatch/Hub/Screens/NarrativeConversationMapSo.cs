using VantorsMatch.Hub.World.Content;

namespace VantorsMatch.Hub.Screens;

/// <summary>
/// Every conversation and character of the game, read from the hub's content; bubbles name their characters by id,
/// and the ids are checked and resolved once, when the file is read.
/// </summary>
public sealed class NarrativeConversationMapSo
{
    public const string FILE_NAME = "Narrative.json";

    public List<NarrativeCharacterSo> Characters { get; set; } = new();

    public List<NarrativeConversationSo> ConversationLists { get; set; } = new();

    /// <summary>The first conversation of that id (exact text); none when no conversation has it.</summary>
    public NarrativeConversationSo? GetConversations(string conversationId)
    {
        foreach (var conversation in ConversationLists)
        {
            if (string.Equals(conversation.Id, conversationId, StringComparison.Ordinal))
            {
                return conversation;
            }
        }
        return null;
    }

    public void SetList(IEnumerable<NarrativeConversationSo> conversations) => ConversationLists = new List<NarrativeConversationSo>(conversations);

    public void AddToList(NarrativeConversationSo conversation) => ConversationLists.Add(conversation);

    /// <summary>Links every bubble to its characters; an unknown or repeated character id throws, naming the file.</summary>
    public NarrativeConversationMapSo Resolve(string source)
    {
        var characters = new Dictionary<string, NarrativeCharacterSo>(StringComparer.Ordinal);
        foreach (var character in Characters)
        {
            if (string.IsNullOrEmpty(character.Id) || !characters.TryAdd(character.Id, character))
            {
                throw new HubContentException(source, "the character id \"" + character.Id + "\" is empty or given twice");
            }
        }
        foreach (var conversation in ConversationLists)
        {
            if (string.IsNullOrEmpty(conversation.Id))
            {
                throw new HubContentException(source, "a conversation has no id");
            }
            foreach (var bubble in conversation.Bubbles)
            {
                bubble.LeftCharacterSo = Find(bubble.LeftCharacter, conversation.Id);
                bubble.RightCharacterSo = Find(bubble.RightCharacter, conversation.Id);
            }
        }
        return this;

        NarrativeCharacterSo? Find(string? id, string conversationId)
        {
            if (id == null)
            {
                return null;
            }
            return characters.TryGetValue(id, out var character)
                ? character
                : throw new HubContentException(source, "the conversation \"" + conversationId + "\" names the character \"" + id + "\", which the file does not have");
        }
    }
}
