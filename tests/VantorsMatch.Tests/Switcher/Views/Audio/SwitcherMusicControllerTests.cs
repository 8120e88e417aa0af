/*
 * Checks how the music controller picks a group for a level's difficulty, avoids the one played
 * last, and uses a pick prepared ahead of time. Each test resolves the controller from a board
 * scene, replaces its groups and difficulty table with short blips, and reads LastPlayed and the
 * audio system's groups. Tests that look at IsPlaying stop all sound first, so that only their own
 * calls can make a group play.
 */
using Host.Audio;
using SharedModel.Levels;
using VantorsMatch.Switcher.Views.Audio;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Switcher.Views.Audio;

public sealed class SwitcherMusicControllerTests
{
    [Fact]
    public void TheMusicNeverRepeatsTheGroupPlayedLastInTheBoardScene()
    {
        using var scene = new BoardScene(BoardLevels.Open(3, 3));
        var music = (SwitcherMusicController)scene.Resolve<IMusicController>();
        music.MusicGroups = [SwitcherAudioPlayerTests.Blip("Calm", music: true), SwitcherAudioPlayerTests.Blip("Storm", music: true)];
        music.MusicPerDifficulty = [new MusicPerDifficultyDef { Difficulty = SwitcherLevelDifficulty.Hard, MusicGroups = ["Calm", "Storm"] }];
        // A fixed seed makes the run of picks the same each time.
        music.Random = new Random(7);

        var played = new List<string>();
        for (var i = 0; i < 8; i++)
        {
            music.PlayMusicForCurrentLevel(SwitcherLevelDifficulty.Hard);
            played.Add(music.LastPlayed);
        }

        // Pairs each pick with the one after it, so eight plays give seven comparisons. With two
        // groups the picks must therefore alternate.
        Assert.All(played.Zip(played.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        Assert.True(AudioSystem.Of(scene.Host.Loop).TryGetGroup("Storm", out var storm) && storm.IsMusic);
    }

    [Fact]
    public void WithOneGroupTheFirstLevelPlaysItAndTheNextCallInTheSceneNothingAndAnUnlistedDifficultyNothing()
    {
        using var scene = new BoardScene(BoardLevels.Open(3, 3));
        var music = (SwitcherMusicController)scene.Resolve<IMusicController>();
        music.MusicGroups = [SwitcherAudioPlayerTests.Blip("Solo", music: true)];
        music.MusicPerDifficulty = [new MusicPerDifficultyDef { Difficulty = SwitcherLevelDifficulty.Regular, MusicGroups = ["Solo"] }];
        var audio = AudioSystem.Of(scene.Host.Loop);
        audio.StopAll();

        music.PlayMusicForCurrentLevel(SwitcherLevelDifficulty.Regular);
        Assert.True(audio.TryGetGroup("Solo", out var solo) && solo.IsPlaying);
        // Stopped by hand and given a frame, so that a later IsPlaying could only come from a new
        // start.
        solo.Stop();
        scene.Host.RunFrame();

        // Solo was played last and there is no other group to take, so this call starts nothing.
        // SuperHard has no entry in the table, and that call leaves LastPlayed alone too.
        music.PlayMusicForCurrentLevel(SwitcherLevelDifficulty.Regular);
        music.PlayMusicForCurrentLevel(SwitcherLevelDifficulty.SuperHard);
        Assert.False(solo.IsPlaying);
        Assert.Equal("Solo", music.LastPlayed);
    }

    // The pick is made the frames before the board is built, so that building it only starts the clip.
    [Theory]
    [InlineData(SwitcherLevelDifficulty.Hard, "Storm")]
    [InlineData(SwitcherLevelDifficulty.Regular, "Calm")]
    public void APreparedGroupIsMadeSilentAndPlaysWhenALevelOfItsDifficultyStarts(SwitcherLevelDifficulty started, string played)
    {
        using var scene = new BoardScene(BoardLevels.Open(3, 3));
        var music = (SwitcherMusicController)scene.Resolve<IMusicController>();
        music.MusicGroups = [SwitcherAudioPlayerTests.Blip("Calm", music: true), SwitcherAudioPlayerTests.Blip("Storm", music: true)];
        music.MusicPerDifficulty =
        [
            new MusicPerDifficultyDef { Difficulty = SwitcherLevelDifficulty.Hard, MusicGroups = ["Calm", "Storm"] },
            new MusicPerDifficultyDef { Difficulty = SwitcherLevelDifficulty.Regular, MusicGroups = ["Calm", "Storm"] },
        ];
        var audio = AudioSystem.Of(scene.Host.Loop);
        audio.StopAll();
        // Index 1 of the two names is Storm, so that is the group the preparation picks.
        music.Random = new FixedRandom(1);
        var before = music.LastPlayed;

        var prepared = music.PrepareMusicForLevelAsync(SwitcherLevelDifficulty.Hard, CancellationToken.None);
        // Preparation spans frames, so the loop has to run for the task to finish.
        scene.RunUntil(() => prepared.IsCompleted, 600);
        Assert.True(prepared.IsCompletedSuccessfully);
        Assert.True(audio.TryGetGroup("Storm", out var storm) && !storm.IsPlaying);
        // Preparing must not count as playing, or the group just prepared would be ruled out as a
        // repeat.
        Assert.Equal(before, music.LastPlayed);

        // A fresh draw would now give index 0, Calm. Hard still plays Storm, which proves that the
        // prepared pick was used; Regular plays Calm, which proves that a pick made for another
        // difficulty is not.
        music.Random = new FixedRandom(0);
        music.PlayMusicForCurrentLevel(started);
        Assert.Equal(played, music.LastPlayed);
        Assert.True(audio.TryGetGroup(played, out var group) && group.IsPlaying);
    }

    private sealed class FixedRandom(int value) : Random
    {
        /// <summary>
        /// Ignores maxValue, so the fixed value has to be a valid index for the list it is used on.
        /// The other overloads of Next are not fixed.
        /// </summary>
        public override int Next(int maxValue) => value;
    }
}
