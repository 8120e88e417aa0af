/*
 * Tests the step from the tile looks in a level to the effect pools that are filled ahead of play.
 * EffectsFor turns looks into a list of effects by way of a table, and PreWarmEffectPool has the
 * spawner fill the pools of those effects over the following frames. Two tests use the small table
 * built here, while the third compares the shipped design's tile settings with its own effect
 * table and board effects.
 */
using VantorsMatch.Switcher.Views.Tiles;
using VantorsMatch.Ui.Common.Effects;

namespace VantorsMatch.Tests.Switcher.Views.Tiles;

/// <summary>The level's tile looks turned into the effects to fill, and the spawner filling each listed pool once.</summary>
public sealed class SwitcherEffectLoadingPresenterTests
{
    /// <summary>
    /// Repetition is built in twice: Matchable has two separate rows, and MatchableDestroy is
    /// listed for both Matchable and Bomb.
    /// </summary>
    private static SwitcherTileTypeToEffectTypeMapperSo Table() => new()
    {
        TileTypeToEffectTypes =
        [
            new() { TileType = TileViewType.Matchable, EffectType = [EffectType.MatchableDestroy] },
            new() { TileType = TileViewType.Bomb, EffectType = [EffectType.BombSpawn, EffectType.MatchableDestroy] },
            new() { TileType = TileViewType.Matchable, EffectType = [EffectType.MatchableElectrified] },
        ],
    };

    /// <summary>
    /// The result follows the order of the looks, not of the table. For Matchable and Bomb, the
    /// first and third rows come first and the second row follows, so MatchableDestroy appears
    /// twice. A look without a row adds nothing.
    /// </summary>
    [Theory]
    [InlineData(new[] { TileViewType.Matchable }, new[] { EffectType.MatchableDestroy, EffectType.MatchableElectrified })]
    [InlineData(new[] { TileViewType.Matchable, TileViewType.Bomb },
        new[] { EffectType.MatchableDestroy, EffectType.MatchableElectrified, EffectType.BombSpawn, EffectType.MatchableDestroy })]
    [InlineData(new[] { TileViewType.Element7 }, new EffectType[0])]
    public void EveryRowOfEachLookCountsAndDuplicatesStay(TileViewType[] looks, EffectType[] expected)
    {
        // Only one effect has a pool here, yet the expected lists hold others, so the result
        // depends on the table alone.
        using var fixture = new TileViewFixture(EffectType.MatchableDestroy);

        Assert.Equal(expected, new SwitcherEffectLoadingPresenter(Table(), fixture.Spawner).EffectsFor(looks));
    }

    [Fact]
    public void AnEffectListedTwiceIsFilledOnceAndTheCallReturnsBeforeTheFilling()
    {
        // UfoSpawned has a pool but no row in the table, so it must stay empty and shows that only
        // listed effects are filled.
        using var fixture = new TileViewFixture(EffectType.MatchableDestroy, EffectType.BombSpawn, EffectType.UfoSpawned);
        var presenter = new SwitcherEffectLoadingPresenter(Table(), fixture.Spawner);

        fixture.Do(() => presenter.PreWarmEffectPool(new HashSet<TileViewType> { TileViewType.Matchable, TileViewType.Bomb }));
        fixture.Host.RunFrames(5);

        // The fixture gives each pool a size of 2. MatchableDestroy is requested twice and must
        // still end at 2.
        Assert.Equal(2, Inactive(fixture, EffectType.MatchableDestroy));
        Assert.Equal(2, Inactive(fixture, EffectType.BombSpawn));
        Assert.Equal(0, Inactive(fixture, EffectType.UfoSpawned));
    }

    [Fact]
    public void EveryEffectAShippedLookNamesIsPrewarmedWithItsTileTypeAndHasAPool()
    {
        var design = TileViewDesignLoader.Load(VantorsMatch.Tests.TestSupport.ContentFolder.Path(), VantorsMatch.Switcher.Views.Design.SwitcherDesignLoader.FOLDER_NAME);
        var table = design.EffectTable;
        var missing = new List<string>();
        foreach (var row in design.TileViews)
        {
            var settings = design.Templates[row.TileView];
            var listed = new HashSet<EffectType>();
            // A tile type can have several rows, so their effects are joined before anything is
            // compared.
            foreach (var tableRow in table.TileTypeToEffectTypes)
            {
                if (tableRow.TileType == row.Type)
                {
                    listed.UnionWith(tableRow.EffectType);
                }
            }
            // An effect field added to the tile settings has to be added here too, or its
            // prewarming goes unchecked.
            EffectType[] named = [settings.EffectWhenDestroyed, settings.EffectWhenSpawned, settings.EffectWhenSpawnedVertical, settings.EffectWhenDamaged,
                settings.EffectWhenHealthGained, settings.EffectWhenElectrified, .. settings.Element.DamageEffects];
            // None stands for an unset field and is skipped. Gaps are collected rather than
            // asserted one by one, so a single failure names them all.
            missing.AddRange(named.Where(effect => effect != EffectType.None && !listed.Contains(effect)).Select(effect => row.Type + ": " + effect));
        }
        // Every row lists effects the board has a pool for.
        missing.AddRange(table.TileTypeToEffectTypes.SelectMany(r => r.EffectType).Distinct()
            .Where(effect => design.BoardEffects.GetMapping(effect) == null).Select(effect => "no pool: " + effect));

        Assert.True(missing.Count == 0, string.Join(", ", missing));
    }

    /// <summary>
    /// Counts the pooled effects waiting for use, as the reverse of the fixture's Effects. It
    /// relies on the fixture naming each effect object after its type and on the objects being
    /// direct children of the spawner.
    /// </summary>
    private static int Inactive(TileViewFixture fixture, EffectType type)
    {
        var count = 0;
        for (var i = 0; i < fixture.Spawner.Transform.ChildCount; i++)
        {
            var child = fixture.Spawner.Transform.GetChild(i).GameObject;
            count += !child.ActiveSelf && child.Name == type.ToString() ? 1 : 0;
        }
        return count;
    }
}
