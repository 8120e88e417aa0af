/*
 * Tests the pools that hand out tile views, first with small hand-made mappings and then with the
 * shipped content. Row and Pools build a TileViewPools component on the fixture's host, whose
 * prewarm is then followed frame by frame through the pools' created counts. The shipped-content
 * tests load the design and audio from the content folder and need no host. ShippedLooks reads
 * every level file to learn which looks need a row and a template.
 */
using Host.Objects;
using SharedModel.Json;
using SharedModel.Tests.TestSupport;
using Switcher.Engine.Levels;
using VantorsMatch.Switcher.Views;
using VantorsMatch.Switcher.Views.Design;
using VantorsMatch.Switcher.Views.Tiles;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Switcher.Views.Tiles;

/// <summary>The pools built from the mapping rows, their paced prewarm, and the shipped rows against the shipped levels.</summary>
public sealed class TileViewPoolsTests
{
    /// <summary>
    /// The name goes to both the row and its template, so the name of a view's game object tells
    /// which row it was made from.
    /// </summary>
    private static TileViewMapping Row(TileViewType type, string name, int size, bool prewarm) => new()
    {
        Name = name,
        Type = type,
        PoolSize = size,
        Prewarm = prewarm,
        TileView = new GameObjectTemplate(name, root => root.AddComponent<BaseTileView>()),
    };

    /// <summary>
    /// The mapping is set in the callback that adds the component, and the whole call runs on the
    /// main loop through Host.Invoke.
    /// </summary>
    private static TileViewPools Pools(TileViewFixture fixture, params TileViewMapping[] rows) => fixture.Host.Invoke(() =>
        fixture.Resolver.Instantiate(new GameObjectTemplate("Pools", root => root.AddComponent<TileViewPools>(p => p.Mapping = new TileViewMappingSo(rows))), fixture.Container)
            .GetComponent<TileViewPools>()!);

    [Fact]
    public void ALaterRowOfALookBuildsItsPoolWhileTheFirstRowsFlagDecidesItsPrewarm()
    {
        using var fixture = new TileViewFixture();
        var pools = Pools(fixture, Row(TileViewType.Bomb, "First", 2, prewarm: false), Row(TileViewType.Bomb, "Second", 3, prewarm: true));

        // With two rows for one look, the pool comes from the second row while GetMapping still
        // returns the first. Taking this view also creates the one instance counted at the end.
        Assert.Equal("Second", fixture.Host.Invoke(() => pools.GetFromPool(TileViewType.Bomb))!.GameObject.Name);
        Assert.Equal("First", pools.GetMapping(TileViewType.Bomb)!.Name);
        fixture.Do(() => pools.PrewarmPools(fixture.Container));
        fixture.Host.RunFrames(3);
        // The prewarm must report itself done even when no pool was flagged, or anyone waiting for
        // it would wait for ever.
        Assert.True(pools.IsPrewarmed);
        // The count stays at 1 because the first row's flag is false. Had the second row's flag
        // been used, the pool would have been filled towards its size of 3.
        Assert.Equal(1, pools.GetPool(TileViewType.Bomb)!.CreatedCount);
    }

    [Fact]
    public void EachFlaggedPoolCostsOneFrameEvenAtSizeZeroAndALookWithoutAPoolIsLoggedAndGivesNoView()
    {
        using var fixture = new TileViewFixture();
        var pools = Pools(fixture,
            Row(TileViewType.Matchable, "Matchable", 4, prewarm: true),
            Row(TileViewType.Element1, "Skipped", 5, prewarm: false),
            Row(TileViewType.Bomb, "Empty", 0, prewarm: true),
            Row(TileViewType.Ufo, "Ufo", 2, prewarm: true));

        fixture.Do(() => pools.PrewarmPools(fixture.Container));
        // The first flagged pool is filled within the call itself. The first frame then goes to
        // the empty Bomb pool, and the second fills Ufo with its 2 views. Element1 is not flagged
        // and takes no frame, otherwise Ufo would come one frame later.
        Assert.Equal(4, pools.GetPool(TileViewType.Matchable)!.CreatedCount);
        Assert.Equal(0, pools.GetPool(TileViewType.Ufo)!.CreatedCount);
        fixture.Host.RunFrame();
        Assert.Equal(0, pools.GetPool(TileViewType.Ufo)!.CreatedCount);
        fixture.Host.RunFrame();
        Assert.Equal(2, pools.GetPool(TileViewType.Ufo)!.CreatedCount);
        Assert.Equal(0, pools.GetPool(TileViewType.Element1)!.CreatedCount);
        // All four created views are back in the pool, ready to be taken.
        Assert.Equal(4, pools.GetPool(TileViewType.Matchable)!.CountInactive);

        // Element7 has no row, so the request must return null and leave a log line instead of
        // throwing.
        Assert.Null(fixture.Host.Invoke(() => pools.GetFromPool(TileViewType.Element7)));
        Assert.Contains(fixture.Host.LogLines, line => line.Line.Contains("No tile view pool for Element7", StringComparison.Ordinal));
    }

    [Fact]
    public void TheShippedMappingHasARowAndATemplateForEveryLookOfEveryShippedLevel()
    {
        var design = SwitcherDesignLoader.LoadBoardView(ContentFolder.Path()).Tiles;
        var looks = ShippedLooks();

        // Without this check an empty set of looks would let the loop below pass without testing
        // anything.
        Assert.NotEmpty(looks);
        foreach (var type in looks)
        {
            var row = design.TileViews.FirstOrDefault(r => r.Type == type);
            Assert.True(row != null, $"no row serves {type}");
            Assert.True(design.Templates.ContainsKey(row.TileView), $"{type}'s row names no template settings");
        }
        var mapping = design.CreateMapping(new TileLooks());
        Assert.All(mapping.TileViews, row => Assert.NotNull(row.TileView));
        Assert.Contains(design.EffectTable.TileTypeToEffectTypes, row => row.TileType == TileViewType.Matchable);
        // The null-conditional access makes a missing mapping fail in the same way as a mapping
        // without a particle system.
        Assert.NotNull(design.BoardEffects.GetMapping(VantorsMatch.Ui.Common.Effects.EffectType.MatchableDestroy)?.ParticleSystem);
    }

    [Fact]
    public void EverySoundTheShippedLooksNameIsInTheBoardsSoundBankAndLoadedWithAGroup()
    {
        var content = ContentFolder.Path();
        var audio = SwitcherDesignLoader.LoadAudio(content);
        // Tiles name a sound by its group, while the audio pairs refer to template keys, so this
        // dictionary joins the two. ToDictionary throws if two templates share a group name.
        var bank = audio.Templates.ToDictionary(template => template.Group.Name, template => template.Key);
        var loaded = audio.AudioPairs.SelectMany(pair => pair.Templates).ToHashSet();
        // The raw JSON is searched instead of the loaded settings, so any text property with
        // "sound" in its name is found at whatever depth it sits. Empty names are left out, and
        // the set removes repeats.
        var named = ((Newtonsoft.Json.Linq.JContainer)Newtonsoft.Json.Linq.JToken.Parse(File.ReadAllText(Path.Combine(content, "Switcher", "TileViewMappingSo.json"))))
            .Descendants().OfType<Newtonsoft.Json.Linq.JProperty>()
            .Where(property => property.Name.Contains("sound", StringComparison.OrdinalIgnoreCase) && property.Value.Type == Newtonsoft.Json.Linq.JTokenType.String)
            .Select(property => (string)property.Value!).Where(name => name.Length > 0).ToHashSet();

        Assert.NotEmpty(named);
        Assert.All(named, name =>
        {
            // A name must pass two steps: it leads to a key in the bank, and that key must be
            // among the templates of some audio pair.
            Assert.True(bank.TryGetValue(name, out var key), $"no sound group named {name}");
            Assert.True(loaded.Contains(key!), $"{name} is in no element's group of sounds");
        });
    }

    // Every look the shipped levels place, as the board presenter maps their tiles.
    private static HashSet<TileViewType> ShippedLooks()
    {
        var logs = new RecordingLoggerFactory();
        var reader = new LevelDataReader(new JsonSerializerFactory(logs).SwitcherSerializer());
        var logger = logs.Create("Looks");
        var looks = new HashSet<TileViewType>();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(ContentFolder.Path(), "LiveLevelData"), "*.json", SearchOption.AllDirectories))
        {
            var level = reader.Read(File.ReadAllText(file), file);
            // A level may lack its layers, a layer may be null, and so may a single tile; each of
            // these counts as nothing placed.
            foreach (var layer in level.TileLayers ?? [])
            {
                foreach (var tile in layer ?? [])
                {
                    if (tile == null)
                    {
                        continue;
                    }
                    // The look depends on both archetype and colour, so the mapper is asked for
                    // every tile and the set keeps one of each.
                    looks.Add(ArchetypeToViewMapper.GetViewType(tile.Archetype, tile.Color, logger));
                }
            }
        }
        // An empty space is taken out, so the mapping is not required to have a row for it.
        looks.Remove(TileViewType.EmptySpace);
        return looks;
    }
}
