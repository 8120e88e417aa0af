namespace VantorsMatch.Switcher.Views.Effects;

/// <summary>The timing of a tile sliding out of its sources: a wait, the slide and growth, and a linger before it goes.</summary>
public sealed class TileTransformData
{
    public float Delay { get; set; }

    public float AnimationDuration { get; set; } = 0.3f;

    public float AnimationLingerDuration { get; set; } = 0.1f;
}
