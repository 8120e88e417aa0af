using SharedModel.Switcher;

namespace VantorsMatch.Foundation.PublicBoardEvents;

/// <summary>A match resolved on the board, an ordinary one or a special's.</summary>
public readonly record struct OnMatchEventArgs(SwitcherElementType ElementType, int MatchedCount);
