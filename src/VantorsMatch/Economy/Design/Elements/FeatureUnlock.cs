using SharedModel.Switcher;
using VantorsMatch.Economy.Design.Progression;

namespace VantorsMatch.Economy.Design.Elements;

/// <summary>A board element that is introduced or about to be unlocked; a new record for every answer.</summary>
public sealed class FeatureUnlock
{
    public LocalizedStringReference NameString { get; init; } = new();

    /// <summary>Levels between the previous unlock and this one.</summary>
    public int NumLevelsToUnlock { get; init; }

    /// <summary>Levels of that stretch the player has covered.</summary>
    public int Progress { get; init; }

    /// <summary>The key of the element's icon.</summary>
    public string? Sprite { get; init; }

    public SwitcherElementType SwitcherElementType { get; init; }

    public LocalizedStringReference TutorialString { get; init; } = new();
}
