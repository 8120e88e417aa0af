/*
 * Validates a loaded world template and stops at the first fault with a HubContentException; a
 * template that passes returns silently. Check goes through the world's name, stages, palette and
 * fog axis, then the ground through CheckGround, then the plots, props and unlock effect. Model
 * keys are looked up through the caller's hasModel, so the models must be known to it before Check
 * runs.
 */
namespace VantorsMatch.Hub.World.Content;

/// <summary>What a world template must hold to be built: stages 0 to 3, plots with unique ids on them, known models.</summary>
public static class WorldTemplateCheck
{
    /// <summary>
    /// Also the bound in the pattern that tests a plot's stage, which needs a compile-time
    /// constant.
    /// </summary>
    public const int STAGE_COUNT = 4;
    public const int CUBE_COLOR_COUNT = 3;

    /// <summary>Throws, naming the world's key and the fault, when the template cannot be built.</summary>
    public static void Check(WorldTemplateData world, Func<string, bool> hasModel)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(hasModel);
        var file = "the world \"" + world.Key + "\"";
        if (string.IsNullOrEmpty(world.World))
        {
            throw new HubContentException(file, "it names no world");
        }
        if (world.Stages.Count != STAGE_COUNT)
        {
            throw new HubContentException(file, "it has " + world.Stages.Count + " stages, not " + STAGE_COUNT);
        }
        for (var i = 0; i < world.Stages.Count; i++)
        {
            // A stage's id must equal its place in the list, so the order counts: ids 0, 2, 1, 3
            // fail at stage 1.
            if (world.Stages[i] == null || world.Stages[i].StageId != i)
            {
                throw new HubContentException(file, "its stage " + i + " is missing or has another id");
            }
        }
        if (world.Palette.CubeColors.Count != CUBE_COLOR_COUNT)
        {
            throw new HubContentException(file, "its palette has " + world.Palette.CubeColors.Count + " cube colours, not " + CUBE_COLOR_COUNT);
        }
        // A missing list passes, since these colours are optional; a list that is given must hold
        // exactly three.
        if (world.Palette.PlatformColors is { Count: not 3 } platformColors)
        {
            throw new HubContentException(file, "its palette has " + platformColors.Count + " platform colours, not 3");
        }
        // Rejects an axis shorter than 0.001, which gives no usable direction. The test applies
        // even when the fog is off.
        if (world.Fog.Axis.LengthSquared() < 1e-6f)
        {
            throw new HubContentException(file, "its fog has no axis");
        }
        CheckGround(file, world.Ground);
        var ids = new HashSet<string>(StringComparer.Ordinal);
        foreach (var plot in world.Plots)
        {
            // The order matters: Add runs only for a plot with an id, and returns false when that
            // id was seen before. The comparison is ordinal, so "a" and "A" count as two ids.
            if (plot == null || string.IsNullOrEmpty(plot.Id) || !ids.Add(plot.Id))
            {
                throw new HubContentException(file, "a plot id is empty or given twice: \"" + plot?.Id + "\"");
            }
            if (plot.Stage is < 0 or >= STAGE_COUNT)
            {
                throw new HubContentException(file, "the plot \"" + plot.Id + "\" is on the stage " + plot.Stage + ", which the world does not have");
            }
            if (plot.Narrative && (plot.BrokenModel == null || !hasModel(plot.BrokenModel)))
            {
                throw new HubContentException(file, "the narrative building \"" + plot.Id + "\" has no known broken look");
            }
            foreach (var decoration in plot.Decorations)
            {
                CheckModel(file, decoration.Model, hasModel, "a decoration of \"" + plot.Id + "\"");
            }
        }
        foreach (var prop in world.Environment)
        {
            CheckModel(file, prop.Model, hasModel, "a prop");
        }
        // The unlock effect is optional and counts as having no decorations when absent. A null
        // entry in its list becomes an empty key, which CheckModel rejects.
        foreach (var decoration in world.UnlockEffect?.Decorations ?? [])
        {
            CheckModel(file, decoration?.Model ?? string.Empty, hasModel, "a decoration of the unlock effect");
        }
    }

    private static void CheckGround(string file, GroundData ground)
    {
        if (ground.Pieces.Count == 0 || ground.Colors.Count != 3)
        {
            throw new HubContentException(file, "its ground needs at least one piece and three colours");
        }
        foreach (var row in ground.Layout)
        {
            // Each row must be as long as the number of rows, so three rows need three digits
            // each. An empty layout passes, as there is no row to test.
            if (row == null || row.Length != ground.Layout.Count || row.Any(c => c is < '0' or > '9'))
            {
                throw new HubContentException(file, "its ground layout is not a square of digits, at the row \"" + row + "\"");
            }
        }
    }

    private static void CheckModel(string file, string key, Func<string, bool> hasModel, string what)
    {
        // The empty test comes first, so hasModel is not asked about a null or empty key.
        if (string.IsNullOrEmpty(key) || !hasModel(key))
        {
            throw new HubContentException(file, what + " shows the model \"" + key + "\", which no recipe has");
        }
    }
}
