/*
 * Builds one TileViewDesignSo from the shipped JSON in a fixed sequence. Load is the entry point:
 * it reads the mapping into MappingFile, checks the templates and rows, and only then reads the
 * effect table, explosions and board effects. The explosion design comes before the board effects
 * because some of their templates are built from it. Tile templates are not drawn here;
 * CreateMapping on the result does that later and relies on these checks for its lookups by name
 * and key.
 */
using System.Globalization;
using VantorsMatch.Economy.Design;
using VantorsMatch.Switcher.Views.Effects;
using VantorsMatch.Ui.Common.Effects;

namespace VantorsMatch.Switcher.Views.Tiles;

/// <summary>
/// Reads and checks the tile views' design files under "Switcher/": the mapping with the templates' settings, the
/// tile-to-effect table and the board's effects. A broken file, a template key no code draws, a row without settings,
/// a negative pool size or a look without a row stops the start with an error naming the file and the entry.
/// </summary>
public static class TileViewDesignLoader
{
    public const string MAPPING_FILE = "TileViewMappingSo.json";
    public const string EFFECT_TABLE_FILE = "SwitcherTileTypeToEffectTypeMapperSo.json";
    public const string BOARD_EFFECTS_FILE = "SwitcherEffectsMappingSo.json";

    /// <summary>
    /// The first failed check throws, so later faults in the files stay unreported until it is
    /// corrected, and no partly filled design is returned.
    /// </summary>
    public static TileViewDesignSo Load(string shippedDataPath, string folderName)
    {
        var folder = Path.Combine(shippedDataPath, folderName);
        var serializer = DesignJson.CreateSerializer();
        var mapping = DesignDataLoader.Read<MappingFile>(serializer, folder, MAPPING_FILE);
        var design = new TileViewDesignSo { Templates = new Dictionary<string, TileViewSettings>(mapping.Templates, StringComparer.Ordinal), TileViews = mapping.TileViews };
        foreach (var (name, settings) in design.Templates)
        {
            // Runs over the settings themselves, so an entry that no row uses must still name a
            // drawable key.
            if (!TileViewTemplates.Keys.Contains(settings.View))
            {
                throw new DesignDataException(MAPPING_FILE, "templates." + name, $"no tile view template is drawn under the key \"{settings.View}\"");
            }
        }
        // Collects the looks that have a row. A repeated look passes, since TileViewPools lets its
        // later row replace the earlier pool.
        var seen = new HashSet<TileViewType>();
        for (var i = 0; i < design.TileViews.Count; i++)
        {
            var row = design.TileViews[i];
            // Zero-based position for the error text: the third row reads "tileViews[2]".
            var at = "tileViews[" + i.ToString(CultureInfo.InvariantCulture) + "]";
            if (!design.Templates.ContainsKey(row.TileView))
            {
                throw new DesignDataException(MAPPING_FILE, at, $"no template settings are named \"{row.TileView}\"");
            }
            if (row.PoolSize < 0)
            {
                throw new DesignDataException(MAPPING_FILE, at, "the pool size cannot be negative");
            }
            if (row.Type == TileViewType.EmptySpace)
            {
                throw new DesignDataException(MAPPING_FILE, at, "EmptySpace has no view");
            }
            seen.Add(row.Type);
        }
        // Walks the enum rather than the file, so a new TileViewType member needs a mapping row
        // before the design loads again.
        foreach (var type in Enum.GetValues<TileViewType>())
        {
            if (type != TileViewType.EmptySpace && !seen.Contains(type))
            {
                throw new DesignDataException(MAPPING_FILE, "tileViews", $"no row serves the look {type}");
            }
        }
        design.EffectTable = DesignDataLoader.Read<SwitcherTileTypeToEffectTypeMapperSo>(serializer, folder, EFFECT_TABLE_FILE);
        design.Explosions = Explosions.ExplosionViewsDesignLoader.Load(shippedDataPath, folderName);
        var templates = new Dictionary<string, Host.Objects.GameObjectTemplate>(BoardEffectTemplates.All(new TileLooks()), StringComparer.Ordinal);
        // Add throws on a key already present, so keys must be unique across the board, explosion
        // and element templates.
        foreach (var (key, template) in ExplosionEffectTemplates.All(design.Explosions))
        {
            templates.Add(key, template);
        }
        foreach (var (key, template) in Elements.ElementEffectTemplates.All(new TileLooks()))
        {
            templates.Add(key, template);
        }
        design.BoardEffects = EffectsMappingSo.Load(shippedDataPath, folderName, BOARD_EFFECTS_FILE, templates);
        return design;
    }

    private sealed class MappingFile
    {
        public Dictionary<string, TileViewSettings> Templates { get; set; } = new();

        public List<TileViewMappingRow> TileViews { get; set; } = new();
    }
}
