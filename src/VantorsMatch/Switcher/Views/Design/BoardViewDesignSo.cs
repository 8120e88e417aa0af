using VantorsMatch.Switcher.Views.Grid;

namespace VantorsMatch.Switcher.Views.Design;

/// <summary>
/// The board view's designer data ("Switcher/BoardViewDesignSo.json" in the shipped data): the board view's own
/// values, the two grid-cube templates (cells whose x + y is even first), the hint, the merge slide, the background
/// and the streak sequence; with them, the tile views' design from their own files.
/// </summary>
public sealed class BoardViewDesignSo
{
    public BoardViewSettings Board { get; set; } = new();

    public List<GridCubeSettings> GridCubes { get; set; } = [];

    public HintViewSettings Hint { get; set; } = new();

    public MergeAnimationSettings Merge { get; set; } = new();

    public SwitcherBackgroundSettings Background { get; set; } = new();

    public StreakSequenceSettings Streak { get; set; } = new();

    /// <summary>The intro's tuning, from its own file ("Switcher/BoardViewIntroConfigSo.json").</summary>
    [Newtonsoft.Json.JsonIgnore]
    public BoardViewIntroConfigSo Intro { get; set; } = new();

    /// <summary>The tile views' own files, read beside this one.</summary>
    [Newtonsoft.Json.JsonIgnore]
    public Tiles.TileViewDesignSo Tiles { get; set; } = new();
}
