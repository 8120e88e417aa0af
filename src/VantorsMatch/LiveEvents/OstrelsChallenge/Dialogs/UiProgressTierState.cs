namespace VantorsMatch.LiveEvents.OstrelsChallenge.Dialogs;

/// <summary>The look a stage marker was last given.</summary>
public enum UiProgressTierState
{
    NotReached = 0,
    Selected = 1,
    Completed = 2,
}
