using SharedModel.Worlds;

namespace VantorsMatch.Hub.Screens;

/// <summary>The conversation, the current world's memory (its polaroid is the background) and the world's name.</summary>
public sealed record UiNarrativeDialogParameters(NarrativeConversationSo NarrativeConversationSo, MemoryData? MemoryData, ILocalizedStringData? WorldName);
