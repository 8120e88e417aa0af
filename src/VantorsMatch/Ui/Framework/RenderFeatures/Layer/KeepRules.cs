namespace VantorsMatch.Ui.Framework.RenderFeatures.Layer;

/// <summary>
/// How the renderers of a kept layer's settling layers come to be kept in its image and how they leave it: the
/// board keeps its tiles once a whole cascade has come to rest; the hub keeps each piece of its world that has rested
/// a while, whatever else idles beside it.
/// </summary>
public sealed record KeepRules
{
    /// <summary>The board's: every resting tile at once, on a frame when none of them moves.</summary>
    public static readonly KeepRules Board = new();

    /// <summary>
    /// The hub's: opaque pieces only, each once it has rested, even while a neighbour idles on; a piece that moves
    /// again soon after it was kept waits longer the next time.
    /// </summary>
    public static readonly KeepRules World = new() { JoinWhileOthersMove = true, BackOff = true, OpaqueOnly = true };

    /// <summary>Frames a settling renderer stays as it is before it may be kept.</summary>
    public int SettleFrames { get; init; } = 20;

    /// <summary>
    /// Whether renderers that have rested join while others on the settling layers still move, once they have waited
    /// <see cref="SettleFrames"/> more; without, they wait for a frame when nothing there moves.
    /// </summary>
    public bool JoinWhileOthersMove { get; init; }

    /// <summary>
    /// Whether a renderer that moves again within <see cref="BACK_OFF_WINDOW"/> frames of being kept must rest twice as
    /// long before it is kept again (up to <see cref="MAX_BACK_OFF"/> doublings): one that idles on a cycle ends up
    /// drawn live, rather than drawing the image again twice a cycle.
    /// </summary>
    public bool BackOff { get; init; }

    /// <summary>
    /// Whether only opaque renderers are kept: what is drawn live goes over the image with its depth, which a
    /// transparent renderer kept in it would not have hidden.
    /// </summary>
    public bool OpaqueOnly { get; init; }

    /// <summary>Frames kept after which a renderer that moves again starts afresh, without backing off.</summary>
    public const int BACK_OFF_WINDOW = 600;

    public const int MAX_BACK_OFF = 6;
}
