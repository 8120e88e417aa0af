using Host.Tweening;

namespace VantorsMatch.Switcher.Views;

/// <summary>The designer values of the hint, with the code's defaults.</summary>
public sealed class HintViewSettings
{
    /// <summary>Idle seconds before a hint.</summary>
    public float TimeUntilShown { get; set; } = 4f;

    /// <summary>Seconds a hint shows.</summary>
    public float TimeShown { get; set; } = 3f;

    /// <summary>The slide of the tile to move; also the pulse's shape over one slide.</summary>
    public KeyframeCurve SwapMoveTime { get; set; } = KeyframeCurve.EaseInOut(0f, 0f, 1f, 1f);

    /// <summary>Local z of lifted tiles; negative is toward the camera.</summary>
    public float HeightOffsetOfTilesFromBoard { get; set; } = -0.15f;

    /// <summary>The uniform scale of lifted tiles.</summary>
    public float ScaleOfTile { get; set; } = 1.15f;

    /// <summary>Seconds of one slide; also the pulse speed.</summary>
    public float SwapSpeed { get; set; } = 0.5f;

    public float StartAnimationMovement { get; set; } = 0.5f;

    public float EndAnimationMovement { get; set; } = 0.5f;

    /// <summary>Slides per hint.</summary>
    public int SwapLoop { get; set; } = 3;
}
