using VantorsMatch.Economy.Objectives;

namespace VantorsMatch.Hub.Screens;

/// <summary>The level the board will load and its goals, worked out by the pre-game dialog itself.</summary>
public sealed record UiPregameDialogParameters(int GlobalOrdinalLevelNumber, IReadOnlyList<UiSwitcherObjective> Objectives);
