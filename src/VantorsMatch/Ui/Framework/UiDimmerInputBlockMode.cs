namespace VantorsMatch.Ui.Framework;

/// <summary>Which pointer input the dimmer catches; lifted elements sit above it and always take their own input first.</summary>
public enum UiDimmerInputBlockMode
{
    /// <summary>Nothing is caught: all input reaches what lies beneath.</summary>
    Nothing = 0,

    /// <summary>Caught everywhere but inside a cut-out piece; a caught click raises the dimmer's click.</summary>
    DimmedArea = 1,

    /// <summary>Caught everywhere; a caught click is swallowed.</summary>
    DimmedAreaDisallowCancelClicks = 2,

    /// <summary>Caught everywhere; a caught click raises the dimmer's click.</summary>
    All = 3,
}
