/*
 * Loads the character's design data from a throwaway copy of the shipped files and checks both the
 * accepted values and the refusals. The constructor rebuilds the shipped folder layout under a
 * temporary root, so the tests can spoil a file there and leave the shipped data untouched. The
 * test runner makes a new instance for each case, so one case's damage never reaches the next.
 * Load is given the root and not the innermost folder.
 */
using Host.Animation;
using Host.Loop;
using VantorsMatch.Economy.Design;
using VantorsMatch.Switcher.Screen.Character;
using VantorsMatch.Switcher.Screen.CubeGenerator;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Switcher.Screen.Character;

public sealed class CharacterDesignLoaderTests : IDisposable
{
    private readonly TemporaryFolder _content = new();
    private readonly string _folder;

    public CharacterDesignLoaderTests()
    {
        var shipped = Path.Combine(ApplicationInfo.DefaultShippedDataPath(), CharacterDesignLoader.FOLDER_NAME, CharacterDesignLoader.SUBFOLDER_NAME);
        _folder = Path.Combine(_content.Path, CharacterDesignLoader.FOLDER_NAME, CharacterDesignLoader.SUBFOLDER_NAME);
        Directory.CreateDirectory(_folder);
        // GetFiles does not descend into subfolders, so just the files lying directly in the
        // shipped folder are copied.
        foreach (var file in Directory.GetFiles(shipped))
        {
            File.Copy(file, Path.Combine(_folder, Path.GetFileName(file)));
        }
    }

    public void Dispose() => _content.Dispose();

    [Fact]
    public void TheShippedDataHoldsTheDefaultsAndAnimatorsWithEveryParameterTheCodeSets()
    {
        var design = CharacterDesignLoader.Load(_content.Path);

        var mood = design.Mood;
        Assert.Equal([2, 20, 30, 30, 30, 50, 3], new[] { mood.HappinessPerTileDestroyed, mood.HappinessPerMatch, mood.HappinessPerSpecialMatch,
            mood.HappinessPerExplosion, mood.HappinessPerCombo, mood.HappinessRequired, mood.MovesLeftForWorried });
        Assert.Equal(1f, mood.BackToIdleTime);
        var cube = design.Cube;
        Assert.Equal([0.2f, 2f, 0.15f, 3f, 1f, 2f], new[] { cube.ScrambleTime, cube.CounterTime, cube.SpeedIncreasePerMove, cube.MaxSpeed, cube.SpeedSolveTime, cube.MinSpeedToShowSpeedSolveAnim });
        Assert.Equal(5, cube.SpeedIncreaseMoveThreshold);
        Assert.Equal(2, cube.ThresholdSpeedSolve);
        // The shipped spacing of 0.6667 clears the lower bound of one sixth (about 0.1667), the
        // limit that the 0.1 case below falls under.
        Assert.True(design.CubeConfiguration.VantorsType!.Spacing > 1f / 6f);
        Assert.Equal(0.7f, design.Character.CubeFallIntoHandsDelay);
        AssertOffers(design.CharacterAnimator, CharacterView.Parameters);
        AssertOffers(design.CubeAnimator, VantorsCubeVisualProgressionAnimator.Parameters);
        Assert.Contains(design.CharacterAnimator.States, s => s.Name == "Tap1");
    }

    /// <summary>
    /// A row gives the file, the text to swap, its replacement and a fragment the message must
    /// hold. Most rows expect the bad new value, but the "Spun" row expects "Spin", the name that
    /// has gone missing.
    /// </summary>
    [Theory]
    [InlineData(CharacterDesignLoader.CUBE_ANIMATOR_FILE, "\"name\": \"Spin\"", "\"name\": \"Spun\"", "\"Spin\"")]
    [InlineData(CharacterDesignLoader.CHARACTER_ANIMATOR_FILE, "\"pose\": \"Worried\"", "\"pose\": \"Fretting\"", "Fretting")]
    [InlineData(CharacterDesignLoader.CHARACTER_ANIMATOR_FILE, "\"to\": \"Catch\"", "\"to\": \"Nowhere\"", "Nowhere")]
    [InlineData(CharacterDesignLoader.CONFIGURATION_FILE, "\"spacing\": 0.6667", "\"spacing\": 0.1", "sixth")]
    [InlineData(CharacterDesignLoader.CONFIGURATION_FILE, "\"corner\": \"Corner\"", "\"corner\": \"Kernel\"", "Kernel")]
    [InlineData(CharacterDesignLoader.CUBE_FILE, "\"#EE3A46\"", "\"red\"", "red")]
    [InlineData(CharacterDesignLoader.CHARACTER_FILE, "[0, 3.2, 0]", "[0, 3.2]", "three")]
    public void ABrokenFileIsRefusedWithItsNameAndWhatIsWrong(string file, string from, string to, string problem)
    {
        var path = Path.Combine(_folder, file);
        var text = File.ReadAllText(path);
        // Replace returns the text unchanged when nothing matches. This check makes a changed
        // shipped file fail here, instead of as a puzzling missing exception below.
        Assert.Contains(from, text, StringComparison.Ordinal);
        File.WriteAllText(path, text.Replace(from, to, StringComparison.Ordinal));

        var error = Assert.Throws<DesignDataException>(() => CharacterDesignLoader.Load(_content.Path));

        // The error carries the bare file name, not the path under the temporary root.
        Assert.Equal(file, error.File);
        Assert.Contains(problem, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void AFaceMapNamingADirectionTwiceIsRefused()
    {
        var path = Path.Combine(_folder, CharacterDesignLoader.CONFIGURATION_FILE);
        // After the swap no "Left" remains and its entry claims "Right" instead.
        File.WriteAllText(path, File.ReadAllText(path).Replace("\"direction\": \"Left\"", "\"direction\": \"Right\"", StringComparison.Ordinal));

        var error = Assert.Throws<DesignDataException>(() => CharacterDesignLoader.Load(_content.Path));

        Assert.Equal(CharacterDesignLoader.CONFIGURATION_FILE, error.File);
    }

    /// <summary>
    /// The controller may declare more parameters than the code uses. Name and type must match on
    /// the same parameter, so a trigger declared as a bool fails.
    /// </summary>
    private static void AssertOffers(AnimatorController controller, IReadOnlyList<(string Name, AnimatorParameterType Type)> used)
    {
        foreach (var (name, type) in used)
        {
            Assert.Contains(controller.Parameters, p => p.Name == name && p.Type == type);
        }
    }
}
