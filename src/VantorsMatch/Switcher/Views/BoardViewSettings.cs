using Host.Tweening;

namespace VantorsMatch.Switcher.Views;

/// <summary>The designer values of the board view's template, with the code's defaults.</summary>
public sealed class BoardViewSettings
{
    public float CameraDistance { get; set; } = 15f;

    public float CameraTiltAngleDegrees { get; set; } = -15f;

    /// <summary>The sound group of a match; empty for none.</summary>
    public string MatchTilesAudio { get; set; } = string.Empty;

    /// <summary>How far a swapped tile's model comes toward the camera over the swap's progress.</summary>
    public KeyframeCurve ElementSwapHeightCurve { get; set; } = new(new Keyframe(0f, 0f));

    /// <summary>The height, in view units, of the strip that hides the top edge of the board's view.</summary>
    public float MaskingHeight { get; set; } = 1f;
}
