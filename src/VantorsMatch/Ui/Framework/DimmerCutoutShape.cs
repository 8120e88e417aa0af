namespace VantorsMatch.Ui.Framework;

/// <summary>The hole a cut-out piece makes in the dimmer's dark layer.</summary>
public enum DimmerCutoutShape
{
    /// <summary>The whole rectangle.</summary>
    Rectangle = 0,

    /// <summary>The rectangle with rounded corners.</summary>
    RoundedRectangle = 1,

    /// <summary>
    /// Only the upper-left corner outside a rounded corner's curve: over a rounded cut-out it squares that corner off,
    /// over a dark cell it rounds the inner corner two cut-out neighbours make. Turned, it serves the other corners.
    /// </summary>
    CornerFillet = 2,
}
