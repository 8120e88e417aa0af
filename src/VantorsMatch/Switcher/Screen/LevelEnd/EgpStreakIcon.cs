using SharedModel.Switcher;

namespace VantorsMatch.Switcher.Screen.LevelEnd;

/// <summary>An icon for a special the win streak places, by its archetype; authored beside the extra-moves dialog, which shows none of them.</summary>
public sealed record EgpStreakIcon(TileArchetypeType TileArchetypeType, string Sprite);
