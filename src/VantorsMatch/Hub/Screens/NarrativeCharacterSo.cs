using VantorsMatch.Economy.Design.Progression;

namespace VantorsMatch.Hub.Screens;

/// <summary>A character of the conversations: its name tag and its picture per pose.</summary>
public sealed class NarrativeCharacterSo
{
    /// <summary>How bubbles name the character in the data.</summary>
    public string Id { get; set; } = string.Empty;

    /// <summary>Carried with the data; no flow loads it.</summary>
    public string CharacterPrefab { get; set; } = string.Empty;

    public NarrativePoseSprites Sprites { get; set; } = new();

    /// <summary>None for a character without a name tag.</summary>
    public LocalizedStringReference? CharacterName { get; set; }

    public string GetSprite(NarrativePose pose) => Sprites.GetSprite(pose);
}
