/*
 * Checks the board's design loader from three sides: the real content folder must load with
 * complete values, damaged copies must be refused with an error naming file and entry, and a
 * running board scene must take the loaded sounds in and let them go again. The refusal tests
 * build a content folder inside a TemporaryFolder, so the shipped data is read and not written.
 * The scene test goes through the loading presenter and then asks both the audio player and the
 * AudioSystem, since each answers for the loaded groups separately.
 */
using Host.Audio;
using SharedModel.Levels;
using SharedModel.Tests.TestSupport;
using VantorsMatch.Economy.Design;
using VantorsMatch.Switcher.Views.Audio;
using VantorsMatch.Switcher.Views.Design;
using VantorsMatch.Switcher.Views.Grid;
using VantorsMatch.Switcher.Views.Tiles;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Switcher.Views.Design;

/// <summary>The board's shipped design data (authored values) read as the start reads it, and a broken copy refused.</summary>
public sealed class SwitcherDesignLoaderTests
{
    /// <summary>
    /// The expected numbers are the authored ones, so retuning the content means changing them here
    /// too.
    /// </summary>
    [Fact]
    public void TheShippedBoardViewDataGivesBothCubeTemplatesATimingForEveryReasonAndTheHintItsDefaults()
    {
        var design = SwitcherDesignLoader.LoadBoardView(ContentFolder.Path());

        Assert.Equal(2, design.GridCubes.Count);
        // Comparing the sorted list with the enum's values demands exactly one timing per reason:
        // a missing type, an extra one and a duplicate each make the sequences differ.
        Assert.All(design.GridCubes, cube => Assert.Equal(Enum.GetValues<GridCubeRotationType>(), cube.Timings.Select(timing => timing.Type).Order()));
        // A curve ending elsewhere than 1 would leave the cube at the wrong size when its rotation
        // ends; three decimals allow for float rounding.
        Assert.All(design.GridCubes, cube => Assert.Equal(1f, cube.ScaleCurve.Evaluate(1f), 3));
        Assert.Equal((4f, 3f, 0.5f, 3), (design.Hint.TimeUntilShown, design.Hint.TimeShown, design.Hint.SwapSpeed, design.Hint.SwapLoop));
        Assert.Equal(0.23f, design.Merge.Duration);
        Assert.Equal(3, design.Streak.Sounds.Count);
        Assert.True(design.Background.Distance > design.Board.CameraDistance, "The backdrop stands behind the board.");
    }

    [Fact]
    public void TheShippedSoundsCoverEveryFamilyAndDifficultyAndEveryGroupCanBeMade()
    {
        var audio = SwitcherDesignLoader.LoadAudio(ContentFolder.Path());
        var system = new AudioSystem(new RecordingHostLog());

        // Sorted equality again proves both coverage and uniqueness, for the families here and for
        // the difficulties below.
        Assert.Equal(Enum.GetValues<SwitcherAudioGroupType>(), audio.AudioPairs.Select(pair => pair.AudioGroupType).Order());
        Assert.Equal(Enum.GetValues<SwitcherLevelDifficulty>(), audio.MusicPerDifficulty.Select(music => music.Difficulty).Order());
        // One system takes the template groups and then the music groups, so they are made side by
        // side. The key is passed as the failure message to show which template was refused.
        Assert.All(audio.Templates, template => Assert.True(system.TryAddGroup(template.Group, out _), template.Key));
        Assert.All(audio.MusicGroups, group => Assert.True(system.TryAddGroup(group, out var made) && made.IsMusic, group.Name));
        var streak = SwitcherDesignLoader.LoadBoardView(ContentFolder.Path()).Streak.Sounds;
        var defaults = audio.AudioPairs.Single(pair => pair.AudioGroupType == SwitcherAudioGroupType.Default).Templates;
        // The streak lists bare sound names while the templates are keyed with their folder, hence
        // the prefix. Membership in the Default family is what is demanded of each streak sound.
        Assert.All(streak, sound => Assert.Contains("Audio/Switcher/" + sound, defaults));
    }

    /// <summary>
    /// Each row damages one reference: a template key with a letter too many, Element4 renamed so
    /// that Default occurs twice, and a music group that does not exist. For the duplicate the
    /// error points at index 1, the later of the two entries.
    /// </summary>
    [Theory]
    [InlineData("\"Audio/Switcher/Audio_Switcher_Swap\",\n", "\"Audio/Switcher/Audio_Switcher_Swapp\",\n", "audioPairs[0]", "no template has the key")]
    [InlineData("\"audioGroupType\": \"Element4\"", "\"audioGroupType\": \"Default\"", "audioPairs[1]", "listed twice")]
    [InlineData("\"Music_Switcher_Meadow\"\n", "\"Music_Switcher_Nowhere\"\n", "musicPerDifficulty[1]", "no music group")]
    public void ABrokenSoundFileStopsTheLoadNamingTheFileAndTheEntry(string find, string replace, string entry, string problem)
    {
        using var folder = new TemporaryFolder();
        var shipped = Path.Combine(ContentFolder.Path(), SwitcherDesignLoader.FOLDER_NAME, SwitcherDesignLoader.AUDIO_FILE);
        var text = File.ReadAllText(shipped);
        // Guards the setup: if the content no longer holds the text, the row fails here with a
        // clear message instead of inside ReplaceFirst. The search text includes line feeds, so
        // the file's line endings matter as well.
        Assert.Contains(find, text, StringComparison.Ordinal);
        Directory.CreateDirectory(Path.Combine(folder.Path, SwitcherDesignLoader.FOLDER_NAME));
        File.WriteAllText(Path.Combine(folder.Path, SwitcherDesignLoader.FOLDER_NAME, SwitcherDesignLoader.AUDIO_FILE), ReplaceFirst(text, find, replace));

        // The folder holds the audio file alone, so LoadAudio has to reach the broken entry
        // without the other design files.
        var error = Assert.Throws<DesignDataException>(() => SwitcherDesignLoader.LoadAudio(folder.Path));

        Assert.Equal((SwitcherDesignLoader.AUDIO_FILE, entry), (error.File, error.Entry));
        Assert.Contains(problem, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void ACurveKeyOfTheWrongLengthAndAMissingFileAreErrorsNamingTheFile()
    {
        using var folder = new TemporaryFolder();
        Directory.CreateDirectory(Path.Combine(folder.Path, SwitcherDesignLoader.FOLDER_NAME));
        // The folder exists but is empty, so the missing file itself must surface as
        // DesignDataException; Assert.Throws accepts no other type, not even a derived one.
        Assert.Throws<DesignDataException>(() => SwitcherDesignLoader.LoadBoardView(folder.Path));
        // The single curve key has three numbers where a pair is expected.
        File.WriteAllText(Path.Combine(folder.Path, SwitcherDesignLoader.FOLDER_NAME, SwitcherDesignLoader.BOARD_VIEW_FILE),
            "{ \"merge\": { \"duration\": 0.2, \"curve\": [[0, 0, 1]] } }");

        var error = Assert.Throws<DesignDataException>(() => SwitcherDesignLoader.LoadBoardView(folder.Path));

        Assert.Equal(SwitcherDesignLoader.BOARD_VIEW_FILE, error.File);
        Assert.Contains("[time, value]", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void InTheBoardSceneTheLevelsFamiliesLoadAndThePlayerKnowsTheirPlacement()
    {
        using var scene = new BoardScene(BoardLevels.Open(3, 3));
        var presenter = scene.Resolve<ISwitcherAudioLoadingPresenter>();
        var player = (SwitcherAudioPlayer)scene.Resolve<ISwitcherAudioPlayer>();

        // Only the Matchable family is requested, which is why the Element4 sound below must stay
        // unknown. The load completes while the host runs, so the test drives it, with 100 as the
        // bound.
        var loading = presenter.LoadAllAudio(new HashSet<TileViewType> { TileViewType.Matchable }, default);
        scene.Host.RunUntil(() => loading.IsCompleted, 100);

        Assert.True(loading.IsCompletedSuccessfully);
        Assert.True(player.TryGetGroupSettings("Audio_Switcher_TileLand", out var land) && land.PitchChangeAtTop == 0.2f);
        Assert.True(player.TryGetGroupSettings("Audio_Switcher_TileLand_02", out _), "The variations' names are known too.");
        Assert.False(player.TryGetGroupSettings("Audio_Switcher_Element4_Hit", out _));
        Assert.True(AudioSystem.Of(scene.Host.Loop).TryGetGroup("Audio_Switcher_Match", out _));

        // Unloading is judged after one more frame, and must clear both the system's group and the
        // player's settings.
        presenter.UnloadAllAudio();
        scene.Host.RunFrame();
        Assert.False(AudioSystem.Of(scene.Host.Loop).TryGetGroup("Audio_Switcher_Match", out _));
        Assert.False(player.TryGetGroupSettings("Audio_Switcher_TileLand", out _));
    }

    private static string ReplaceFirst(string text, string find, string replace)
    {
        // IndexOf gives -1 when the text is absent and the slice would then throw, so callers must
        // make sure it occurs. Later occurrences stay as they are.
        var at = text.IndexOf(find, StringComparison.Ordinal);
        return text[..at] + replace + text[(at + find.Length)..];
    }
}
