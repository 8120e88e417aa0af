/*
 * Pins down the small text format that animation events use to describe a sound: a group name
 * followed by comma-separated fields such as vol, pitch and prob. Most tests go through Parse,
 * which reads and evaluates a string in one call with a seeded random provider; the last one reads
 * a string once and evaluates it repeatedly. Failures do not throw but add a warning to the
 * recording log, so tests check the returned parameters and the log lines together.
 */
using SharedModel.Randomness;
using VantorsMatch.Hub.World.Audio;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Hub.World.Audio;

public sealed class AnimationSoundTriggerTests
{
    /// <summary>
    /// The test framework creates a new instance for each case, so the log starts empty and exact
    /// line counts hold.
    /// </summary>
    private readonly RecordingHostLog _log = new();

    private AudioParameters Parse(string data, int seed = 1) => AnimationSoundTrigger.ParseAudioParametersString(data, Seeded(seed), _log);

    private static XorShiftRandomProvider Seeded(int seed)
    {
        var random = new XorShiftRandomProvider();
        random.SetSeed(seed);
        return random;
    }

    [Fact]
    public void AGroupNameAlonePlaysAtTheDefaults()
    {
        Assert.Equal(AudioParameters.Defaults with { SoundGroupName = "Audio_Forest_Break" }, Parse("  Audio_Forest_Break "));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void AVolumeListPicksEachOfItsThreeValues()
    {
        // Each seed makes one choice; 200 seeds are enough to meet all three values, and the set
        // shows that nothing between them turns up.
        var volumes = Enumerable.Range(1, 200).Select(seed => Parse("Audio_X, vol:[0.6 0.8 1]", seed).Volume).ToHashSet();

        Assert.Equal(new HashSet<float> { 0.6f, 0.8f, 1f }, volumes);
    }

    [Fact]
    public void ARangeGivesValuesBetweenItsEnds()
    {
        // Double brackets mean a range, where single ones mean a list. Over 50 distinct values
        // rule out a mere pick between 0.9 and 1.1.
        var pitches = Enumerable.Range(1, 200).Select(seed => Parse("Audio_X, pitch:[[0.9 1.1]]", seed).Pitch).ToList();

        Assert.All(pitches, p => Assert.InRange(p, 0.9f, 1.1f));
        Assert.True(pitches.Distinct().Count() > 50, "A range gave only a few values");
    }

    [Theory]
    [InlineData("pitch:5", 3f)]
    [InlineData("pitch:0", 0.1f)]
    [InlineData("pitch:-2", 0.1f)]
    [InlineData("pitch:1.5", 1.5f)]
    public void PitchIsKeptBetweenATenthAndThree(string field, float pitch) => Assert.Equal(pitch, Parse("Audio_X, " + field).Pitch);

    /// <summary>
    /// 7 ends at 1, and a list or a word leaves the default of 1. Unlike a bad volume, none of
    /// these logs a warning.
    /// </summary>
    [Theory]
    [InlineData("Audio_X, prob:0.25", 0.25f)]
    [InlineData("Audio_X, prob:7", 1f)]
    [InlineData("Audio_X, prob:[0.2 0.4]", 1f)]
    [InlineData("Audio_X, prob:often", 1f)]
    public void AChanceIsAPlainNumberOnlyAndAnythingElseKeepsItWithoutAWarning(string data, float probability)
    {
        Assert.Equal(probability, Parse(data).Probability);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void AWordForAVolumeIsReportedAndTheFieldsFromThereOnKeepTheirDefaults()
    {
        var parameters = Parse("Audio_X, offset:0.4, vol:loud, pitch:2");

        // Fields are applied from left to right until one fails: the offset before the bad volume
        // stays at 0.4, while the pitch of 2 after it is never applied.
        Assert.Equal(AudioParameters.Defaults with { SoundGroupName = "Audio_X", Offset = 0.4f }, parameters);
        Assert.Equal(["[WARN] Failed to parse Audio_X, offset:0.4, vol:loud, pitch:2 : Failed to parse loud"], _log.Lines);
    }

    /// <summary>
    /// The second string has one bracket of each kind, but the closing one comes first, so order
    /// matters as well as number. Even the group name is lost here, unlike with a bad value.
    /// </summary>
    [Theory]
    [InlineData("Audio_X, vol:[0.5", "Unbalanced brackets: mismatch between opening and closing brackets.")]
    [InlineData("Audio_X], vol:[0.5", "Unbalanced brackets: more closing brackets than opening ones.")]
    public void UnbalancedBracketsGiveNoGroupName(string data, string failure)
    {
        Assert.Equal(AudioParameters.Defaults, Parse(data));
        Assert.Equal(["[WARN] Failed to parse " + data + " : " + failure], _log.Lines);
    }

    [Fact]
    public void AListOfWordsFailsWithTheBracketedText()
    {
        Parse("Audio_X, vol:[soft loud]");

        Assert.Equal(["[WARN] Failed to parse Audio_X, vol:[soft loud] : Failed to parse [soft loud]"], _log.Lines);
    }

    [Fact]
    public void RepeatedFieldsKeepTheLastAndUnknownFieldsAreIgnored()
    {
        // The second vol replaces 0.2 with 0.4. Field names are case-sensitive, so Vol counts as
        // unknown and is ignored, just as loop is, without a warning.
        var parameters = Parse("Audio_X, vol:0.2, loop:yes, vol:0.4, fadeIn:0.3, delay:0.5, offset:1.2, Vol:0.9");

        Assert.Equal(new AudioParameters("Audio_X", 0.4f, 1f, 1f, 1.2f, 0.3f, 0.5f), parameters);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void NestedListsPickAnItemAndEvaluateIt()
    {
        // The outer list has three items: a list giving 0.1 or 0.2, a range from 0.5 to 0.6, and
        // the plain 0.9. It begins with two brackets too, yet must not be taken for a range.
        var volumes = Enumerable.Range(1, 200).Select(seed => Parse("Audio_X, vol:[[0.1 0.2] [[0.5 0.6]] 0.9]", seed).Volume).ToList();

        Assert.All(volumes, v => Assert.True(v is 0.1f or 0.2f or 0.9f || v is >= 0.5f and <= 0.6f, "Unexpected volume " + v));
        Assert.Contains(0.9f, volumes);
    }

    [Theory]
    [InlineData(8, true)]
    [InlineData(9, false)]
    [InlineData(100_000, false)]
    public void NestedListsGoEightBracketsDeepAtMost(int depth, bool parses)
    {
        // Eight brackets give 0.5. Nine log one warning and leave the volume at 1, while the pitch
        // read earlier stays 2. The depth of 100,000 shows that the limit stops the reading early,
        // since unbounded recursion that deep could exhaust the stack.
        var value = new string('[', depth) + "0.5" + new string(']', depth);

        var parameters = Parse("Audio_X, pitch:2, vol:" + value);

        Assert.Equal("Audio_X", parameters.SoundGroupName);
        Assert.Equal(2f, parameters.Pitch);
        Assert.Equal(parses ? 0.5f : 1f, parameters.Volume);
        Assert.Equal(parses ? 0 : 1, _log.Lines.Count);
    }

    [Fact]
    public void AStringReadOnceMakesItsChoicesAnewAtEveryEventAndReportsItsFailureEachTime()
    {
        var random = Seeded(5);
        var sound = AnimationSoundString.Read("Audio_X, vol:[0.5 0.7 0.9], pitch:[[0.92 1.08]], prob:0.3");
        // One string and one random provider serve 200 events, so varied values prove that the
        // choice is made in Evaluate and not kept from Read.
        var events = Enumerable.Range(0, 200).Select(_ => sound.Evaluate(random, _log)).ToList();

        Assert.Equal(new HashSet<float> { 0.5f, 0.7f, 0.9f }, events.Select(e => e.Volume).ToHashSet());
        Assert.True(events.Select(e => e.Pitch).Distinct().Count() > 50, "The pitch was drawn once for every event");
        Assert.All(events, e => Assert.Equal(("Audio_X", 0.3f), (e.SoundGroupName, e.Probability)));

        var broken = AnimationSoundString.Read("Audio_X, offset:0.4, vol:loud, pitch:2");
        var parameters = Enumerable.Range(0, 2).Select(_ => broken.Evaluate(random, _log)).ToList();

        Assert.All(parameters, p => Assert.Equal(AudioParameters.Defaults with { SoundGroupName = "Audio_X", Offset = 0.4f }, p));
        // Two evaluations must log two warnings: the failure is reported at each event, not once
        // when the string is read.
        Assert.Equal(Enumerable.Repeat("[WARN] Failed to parse Audio_X, offset:0.4, vol:loud, pitch:2 : Failed to parse loud", 2), _log.Lines);
    }
}
