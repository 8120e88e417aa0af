namespace VantorsMatch.Switcher.Screen.LevelEnd;

/// <summary>How the extra-moves dialog ended.</summary>
public enum UiEgpDialogResults
{
    /// <summary>The player buys the offer with gold they have.</summary>
    EgpUsed = 0,

    /// <summary>The player declined and went through every consequence panel.</summary>
    Failed = 1,

    /// <summary>The player watched a rewarded ad to its end.</summary>
    AdEgpUsed = 2,
}
