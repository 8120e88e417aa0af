/*
 * Checks the explosion design in the content folder and the loader that reads it. The first two
 * tests load the real files and compare them with what the code relies on: a template for each
 * view type, the curves, the sounds and the effect pools. The last one writes a damaged copy of
 * the design file to a temporary folder and expects DesignDataException to name the file and the
 * entry. A change to the content or to the template constants can therefore fail here without any
 * change to the loader.
 */
using VantorsMatch.Economy.Design;
using VantorsMatch.Switcher.Views.Art;
using VantorsMatch.Switcher.Views.Audio;
using VantorsMatch.Switcher.Views.Design;
using VantorsMatch.Switcher.Views.Effects;
using VantorsMatch.Switcher.Views.Explosions;
using VantorsMatch.Switcher.Views.Tiles;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common.Effects;

namespace VantorsMatch.Tests.Switcher.Views.Explosions;

/// <summary>The explosions' shipped design (authored values) read as the start reads it, and broken copies refused.</summary>
public sealed class ExplosionViewsDesignLoaderTests
{
    [Fact]
    public void The_shipped_design_serves_every_view_type_with_a_template_of_its_view_class_and_every_sound_it_names_is_made()
    {
        var design = ExplosionViewsDesignLoader.Load(ContentFolder.Path(), SwitcherDesignLoader.FOLDER_NAME);
        // The class each view type must provide. For the pyramid combos it is their common base
        // class, since the check below also accepts derived classes.
        var expected = new Dictionary<ExplosionViewType, Type>
        {
            [ExplosionViewType.UfoFlying] = typeof(ExplosionPyramidFlying),
            [ExplosionViewType.LineblastCombo] = typeof(ExplosionSnakeSnake),
            [ExplosionViewType.UfoHorizontalBlastCombo] = typeof(ExplosionPyramidNonPyramidSpecialComboFlying),
            [ExplosionViewType.UfoVerticalBlastCombo] = typeof(ExplosionPyramidNonPyramidSpecialComboFlying),
            [ExplosionViewType.VantorsCombos] = typeof(ExplosionVantorsCombos),
            [ExplosionViewType.Vantors] = typeof(ExplosionVantors),
            [ExplosionViewType.UfoBombCombo] = typeof(ExplosionPyramidNonPyramidSpecialComboFlying),
            [ExplosionViewType.LineblastBombCombo] = typeof(ExplosionSnakeBomb),
            [ExplosionViewType.BombBombCombo] = typeof(ExplosionBombBomb),
            [ExplosionViewType.DoubleVantorsCombo] = typeof(DoubleVantorsComboView),
            [ExplosionViewType.BoosterToolHammer] = typeof(ExplosionBoosterBase),
            [ExplosionViewType.BoosterToolVertical] = typeof(ExplosionBoosterBase),
            [ExplosionViewType.BoosterToolHorizontal] = typeof(ExplosionBoosterBase),
            [ExplosionViewType.Bomb] = typeof(ExplosionBomb),
        };
        var mappings = ExplosionViewTemplates.Mappings(design, new BoardMaterials());
        // Comparing the sorted lists catches a missing type, an unexpected one and a type mapped
        // twice alike.
        Assert.Equal(expected.Keys.Order(), mappings.Select(m => m.Type).Order());
        using var host = new Host.Loop.HeadlessGameHost();
        var scene = host.Scenes.CreateScene("Templates");
        // Templates are instantiated inside the host's Invoke and looked at through the copy, so
        // what is checked is the view that a pool would hand out.
        host.Invoke(() =>
        {
            foreach (var mapping in mappings)
            {
                var made = Host.Objects.GameObject.Instantiate(mapping.View, scene);
                Assert.IsAssignableFrom(expected[mapping.Type], made.GetComponent<BaseExplosionView>());
            }
        });
        Assert.All(ExplosionViewsDesignSo.CurveNames, name => Assert.NotNull(design.Curve(name)));
        // A bomb combo with enough targets uses the longer shake, so the increased duration must
        // really exceed the plain one.
        Assert.True(design.BombVantorsShake.IncreasedDuration > design.BombVantorsShake.Duration);

        var audio = SwitcherDesignLoader.LoadAudio(ContentFolder.Path());
        // Single fails the test if the default group is absent or appears twice.
        var defaults = audio.AudioPairs.Single(pair => pair.AudioGroupType == SwitcherAudioGroupType.Default).Templates;
        string[] named =
        [
            ExplosionViewTemplates.BOMB_BOMB_SOUND, ExplosionViewTemplates.VANTORS_CHARGE_SOUND, ExplosionViewTemplates.COMBO_BLAST_SOUND,
            ExplosionViewTemplates.DOUBLE_VANTORS_TRIGGER_SOUND, ExplosionViewTemplates.DOUBLE_VANTORS_EXPLODE_SOUND, ExplosionViewTemplates.UFO_LAUNCH_SOUND,
            ExplosionViewTemplates.UFO_LAND_SOUND, ExplosionViewTemplates.BOOSTER_START_SOUND, ExplosionViewTemplates.BOOSTER_HIT_SOUND,
            ExplosionEffectTemplates.LIGHTNING_SOUND, ExplosionEffectTemplates.VANTORS_DESPAWN_SOUND,
        ];
        // The constants hold bare names, while the audio design lists them with the folder in
        // front, so the prefix is added before the lookup.
        Assert.All(named, sound => Assert.Contains("Audio/Switcher/" + sound, defaults));
        var tiles = TileViewDesignLoader.Load(ContentFolder.Path(), SwitcherDesignLoader.FOLDER_NAME);
        // An empty name means that the tile has no sound and is left out. The others may sit in
        // any audio group, so they are sought among all templates rather than only the default
        // ones.
        Assert.All(tiles.Templates.Values.Select(t => t.SoundWhenDestroyed).Where(s => s.Length > 0), sound => Assert.Contains("Audio/Switcher/" + sound, audio.Templates.Select(t => t.Key)));
    }

    [Fact]
    public void Every_explosion_effect_the_views_spawn_has_a_pool_and_a_level_with_matchables_prewarms_them()
    {
        var tiles = TileViewDesignLoader.Load(ContentFolder.Path(), SwitcherDesignLoader.FOLDER_NAME);
        // Kept by hand: an effect type that a view starts to spawn has to be added here for its
        // pool to be checked.
        var spawned = new[]
        {
            EffectType.LineBlastProjectileUp, EffectType.LineBlastProjectileDown, EffectType.LineBlastProjectileLeft,
            EffectType.LineBlastProjectileRight, EffectType.Element25ProjectileVertical, EffectType.Element25ProjectileHorizontal,
            EffectType.VantorProjectile, EffectType.VantorHitTarget, EffectType.VantorDestroyed,
            EffectType.ComboMerge, EffectType.ComboMergePfx, EffectType.DoubleBomb,
            EffectType.UfoDestroyed, EffectType.BoosterToolSingle, EffectType.BoosterToolVertical,
            EffectType.BoosterToolHorizontal, EffectType.BoosterToolShuffle, EffectType.BoosterSpawnBomb, EffectType.UfoCrossExplosion,
            EffectType.Element3FlyToHud,
        };
        Assert.All(spawned, type => Assert.NotNull(tiles.BoardEffects.GetMapping(type)));
        // Gathers the effects of all the rows for matchable tiles into one set, so it does not
        // matter which row lists an effect.
        var prewarmed = tiles.EffectTable.TileTypeToEffectTypes.Where(row => row.TileType == TileViewType.Matchable).SelectMany(row => row.EffectType).ToHashSet();
        Assert.Contains(EffectType.LineBlastProjectileUp, prewarmed);
        Assert.Contains(EffectType.VantorProjectile, prewarmed);
    }

    /// <summary>
    /// Each row gives a text to find, its replacement, the entry the error must name and a part of
    /// its message. In turn they drop a view type's row, make a pool size negative, take a look out
    /// of a list, misspell a curve and rename a shake. An entry in a list is named with its index,
    /// as in explosionViews[0].
    /// </summary>
    [Theory]
    [InlineData("{ \"type\": \"Vantors\", \"poolSize\": 2 },", "", "explosionViews", "no row serves the view type Vantors")]
    [InlineData("{ \"type\": \"Bomb\", \"poolSize\": 6 }", "{ \"type\": \"Bomb\", \"poolSize\": -1 }", "explosionViews[0]", "negative")]
    [InlineData("\"Ufo\", \"Vantors\"]", "\"Ufo\"]", "comboMergeLooks", "Vantors")]
    [InlineData("\"lightningWidth\"", "\"lightningWidthh\"", "curves", "lightningWidth")]
    [InlineData("\"doubleVantors\": {", "\"twoCubes\": {", "shakes", "doubleVantors")]
    public void A_broken_design_stops_the_load_naming_the_entry(string find, string replace, string entry, string problem)
    {
        using var folder = new TemporaryFolder();
        var text = File.ReadAllText(Path.Combine(ContentFolder.Path(), SwitcherDesignLoader.FOLDER_NAME, ExplosionViewsDesignLoader.FILE));
        // Guards the test itself: if the design were reworded, IndexOf would return -1 and the
        // slicing below would fail with an error that explains nothing.
        Assert.Contains(find, text, StringComparison.Ordinal);
        Directory.CreateDirectory(Path.Combine(folder.Path, SwitcherDesignLoader.FOLDER_NAME));
        var at = text.IndexOf(find, StringComparison.Ordinal);
        // Only the first occurrence is replaced. For "lightningWidth" with its quotes, 16
        // characters long, the copy resumes at the found position plus 16, and the rest of the
        // file stays as it was.
        File.WriteAllText(Path.Combine(folder.Path, SwitcherDesignLoader.FOLDER_NAME, ExplosionViewsDesignLoader.FILE), text[..at] + replace + text[(at + find.Length)..]);

        var error = Assert.Throws<DesignDataException>(() => ExplosionViewsDesignLoader.Load(folder.Path, SwitcherDesignLoader.FOLDER_NAME));

        // File and entry are compared as a pair, so a load that stops for some other reason does
        // not pass.
        Assert.Equal((ExplosionViewsDesignLoader.FILE, entry), (error.File, error.Entry));
        Assert.Contains(problem, error.Message, StringComparison.Ordinal);
    }
}
