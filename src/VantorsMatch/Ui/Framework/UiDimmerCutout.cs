using Host.Objects;

namespace VantorsMatch.Ui.Framework;

/// <summary>Marks a piece under the dimmer's cut-out container and says which hole it makes in the dark layer.</summary>
public sealed class UiDimmerCutout : Component
{
    public DimmerCutoutShape Shape { get; set; } = DimmerCutoutShape.RoundedRectangle;

    /// <summary>The corner radius of a rounded shape, as a share of the piece's shorter side.</summary>
    public float CornerRadiusRatio { get; set; } = 0.22f;
}
