using System.Globalization;
using VantorsMatch.Economy.Design;
using VantorsMatch.Switcher.Views.Design;
using VantorsMatch.Switcher.Views.Tiles;

namespace VantorsMatch.Switcher.Views.Explosions;

/// <summary>
/// Reads and checks "Switcher/ExplosionViewsSo.json": every view type an explosion shows has one row with a pool size
/// of 0 or more, the combo merge knows every special's look, and every curve and shake the views use is there. A
/// broken file stops the start with an error naming the entry.
/// </summary>
public static class ExplosionViewsDesignLoader
{
    public const string FILE = "ExplosionViewsSo.json";

    /// <summary>The looks a combo can slide together: the five specials.</summary>
    public static readonly IReadOnlyList<TileViewType> SpecialLooks =
        [TileViewType.VerticalRocket, TileViewType.HorizontalRocket, TileViewType.Bomb, TileViewType.Ufo, TileViewType.Vantors];

    public static ExplosionViewsDesignSo Load(string shippedDataPath, string folderName)
    {
        var serializer = DesignJson.CreateSerializer();
        serializer.Converters.Add(new KeyframeCurveJsonConverter());
        var design = DesignDataLoader.Read<ExplosionViewsDesignSo>(serializer, Path.Combine(shippedDataPath, folderName), FILE);
        var seen = new HashSet<ExplosionViewType>();
        for (var i = 0; i < design.ExplosionViews.Count; i++)
        {
            var row = design.ExplosionViews[i];
            var at = "explosionViews[" + i.ToString(CultureInfo.InvariantCulture) + "]";
            if (row.PoolSize < 0)
            {
                throw new DesignDataException(FILE, at, "the pool size cannot be negative");
            }
            if (!seen.Add(row.Type))
            {
                throw new DesignDataException(FILE, at, $"the view type {row.Type} is listed twice");
            }
        }
        foreach (var type in Enum.GetValues<ExplosionViewType>())
        {
            if (type != ExplosionViewType.UfoLaunchBlast && !seen.Contains(type))
            {
                throw new DesignDataException(FILE, "explosionViews", $"no row serves the view type {type}");
            }
        }
        foreach (var look in SpecialLooks)
        {
            if (!design.ComboMergeLooks.Contains(look))
            {
                throw new DesignDataException(FILE, "comboMergeLooks", $"the combo merge cannot show the look {look}");
            }
        }
        foreach (var name in ExplosionViewsDesignSo.CurveNames)
        {
            if (!design.Curves.ContainsKey(name))
            {
                throw new DesignDataException(FILE, "curves", $"the curve \"{name}\" is missing");
            }
        }
        foreach (var name in ExplosionViewsDesignSo.ShakeNames)
        {
            if (!design.Shakes.ContainsKey(name))
            {
                throw new DesignDataException(FILE, "shakes", $"the shake \"{name}\" is missing");
            }
        }
        return design;
    }
}
