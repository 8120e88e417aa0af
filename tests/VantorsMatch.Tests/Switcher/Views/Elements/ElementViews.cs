/*
 * Builds a single element view for a headless test, the way a pooled tile comes to life: settings,
 * template, pool, position, data, then the spawn call. The shipped design is loaded once and
 * shared, so callers work on copies of its settings. The pool is left in the fixture, where a test
 * can take the released view out again.
 */
using System.Numerics;
using SharedModel.Grid;
using VantorsMatch.Switcher.Views.Design;
using VantorsMatch.Switcher.Views.Tiles;
using VantorsMatch.Tests.Switcher.Views.Tiles;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common.Pools;

namespace VantorsMatch.Tests.Switcher.Views.Elements;

/// <summary>Element views made from the shipped templates and their shipped settings, on the tile views' headless fixture.</summary>
internal static class ElementViews
{
    private static readonly Lazy<TileViewDesignSo> Design = new(() => TileViewDesignLoader.Load(ContentFolder.Path(), SwitcherDesignLoader.FOLDER_NAME));

    /// <summary>A fresh copy of the shipped settings of a template, so a test may change it.</summary>
    public static TileViewSettings Settings(string name)
    {
        // The indexer throws for a name without a template. The JSON round trip copies nested
        // lists too, so a test's edits stay out of the shared design.
        var shipped = Design.Value.Templates[name];
        var json = Newtonsoft.Json.JsonConvert.SerializeObject(shipped);
        return Newtonsoft.Json.JsonConvert.DeserializeObject<TileViewSettings>(json)!;
    }

    /// <summary>
    /// T must fit the view class named in the settings, or the cast fails. When settings are passed
    /// in, name is not used.
    /// </summary>
    public static T Make<T>(TileViewFixture fixture, string name, TileViewType type, int hp, int color = -1, TileViewSettings? settings = null, Point? coord = null)
        where T : BaseTileView
    {
        settings ??= Settings(name);
        var template = TileViewTemplates.Create(settings.View, settings, fixture.Looks);
        T view = null!;
        fixture.Do(() =>
        {
            var pool = new CustomObjectPool<BaseTileView, PooledObjectReleaserBase>(template, fixture.Resolver, 1, 10, fixture.Container);
            fixture.Pools.Add(pool);
            view = (T)pool.Get();
            var at = coord ?? new Point(2, 3);
            // Board rows count down from the top of eight, world y counts up: the default (2, 3)
            // is centred at (2.5, 4.5).
            view.Transform.Position = new Vector3(at.x + 0.5f, 8 - 1 - at.y + 0.5f, 0f);
            view.SetData(type, at, color, hp, null);
            view.OnTileSpawned(false);
        });
        return view;
    }
}
