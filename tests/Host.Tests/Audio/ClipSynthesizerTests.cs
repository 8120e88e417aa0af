/*
 * Tests how recipes of layers and notes become audio clips, and how those clips reach the audio
 * system. The first tests call the synthesizer and the clip type directly; the later ones load
 * banks whose clips are made on loading or ahead of it, and compare the samples with those of a
 * direct synthesis. The last ones add groups through components, whose active state decides when
 * the groups are there. Unnamed variations take the group's name and a number, and as noise
 * depends on the clip's name, comparisons use names such as Chime_01.
 */
using System.Diagnostics;
using Host.Audio;
using Host.Loop;
using Host.Objects;

namespace Host.Tests.Audio;

public sealed class ClipSynthesizerTests
{
    /// <summary>
    /// Each semitone is a factor of 2^(1/12) from A4 at 440 Hz. C#5 lies four above it: 440 *
    /// 2^(4/12) = 554.37. Sharps and flats are both read.
    /// </summary>
    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("A5", 880f)]
    [InlineData("C4", 261.63f)]
    [InlineData("C#5", 554.37f)]
    [InlineData("Eb3", 155.56f)]
    public void NotesHaveTheirEqualTemperamentFrequencies(string note, float hertz) =>
        Assert.Equal(hertz, ClipSynthesizer.NoteFrequency(note), 1);

    /// <summary>
    /// A letter outside A to G, a note without an octave, and an octave of two digits.
    /// </summary>
    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("A12")]
    public void ANameThatIsNoNoteIsRefused(string note) => Assert.Throws<FormatException>(() => ClipSynthesizer.NoteFrequency(note));

    [Fact]
    public void AClipLastsUntilItsLastLayerAndTheSameNameGivesTheSameNoise()
    {
        var recipe = new SoundRecipe
        {
            Layers =
            {
                new SoundLayer { Wave = Waveform.Noise, Frequency = 4000f, Duration = 0.25f },
                new SoundLayer { Notes = "C5 - E5 G5", NoteLength = 0.1f, Start = 0.1f },
            },
        };

        var clip = ClipSynthesizer.Synthesize("Hiss", recipe, 8000);

        Assert.Equal(0.5f, clip.Length, 3);
        Assert.Equal(clip.Samples.ToArray(), ClipSynthesizer.Synthesize("Hiss", recipe, 8000).Samples.ToArray());
        // The name decides the noise, so the same recipe under another name differs.
        Assert.NotEqual(clip.Samples.ToArray(), ClipSynthesizer.Synthesize("Other", recipe, 8000).Samples.ToArray());
        // The rest between C5 and E5: only the noise (over by then) would sound.
        Assert.All(clip.Samples[(int)(0.26f * 8000)..(int)(0.29f * 8000)].ToArray(), s => Assert.Equal(0, s));
    }

    [Fact]
    public void AClipKeepsItsSamplesWithinAStepAndHoldsThoseBeyondTheRangeAtItsEnds()
    {
        var clip = new AudioClip("Edges", [0f, 0.5f, -0.25f, 1f, -1f, 2f, -3f], 8000);

        Assert.Equal(0f, clip[0]);
        // Samples are stored in steps, so a value between them comes back within one step and not
        // exactly.
        Assert.InRange(clip[1], 0.5f - AudioClip.STEP, 0.5f + AudioClip.STEP);
        Assert.InRange(clip[2], -0.25f - AudioClip.STEP, -0.25f + AudioClip.STEP);
        // 2 and -3 lie outside the range and are held at 1 and -1; the two ends themselves come
        // back exactly.
        Assert.Equal([1f, -1f, 1f, -1f], [clip[3], clip[4], clip[5], clip[6]]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABankGroupWithABadRecipeIsLeftOutWithAnErrorAndTheOthersLoad(bool synthesizedAhead)
    {
        using var host = new HeadlessGameHost();
        var audio = new AudioSystem(host.Loop.Log, 8000);
        var bank = new SoundBankDefinition
        {
            Groups =
            {
                new SoundGroupDefinition { Name = "Good", Variations = { new SoundVariationDefinition() } },
                new SoundGroupDefinition { Name = "Bad", Variations = { new SoundVariationDefinition { Recipe = new SoundRecipe { Layers = { new SoundLayer { Notes = "X9" } } } } } },
                new SoundGroupDefinition { Name = "Endless", Variations = { new SoundVariationDefinition { Recipe = new SoundRecipe { Length = 1000f } } } },
                new SoundGroupDefinition { Name = "Good" },
            },
        };

        // One group of four loads. Bad has a note that can't be read, Endless is too long, and the
        // second Good has a name already taken: three errors, the same by either way of loading.
        Assert.Equal(1, synthesizedAhead ? audio.LoadBank(new SynthesizedSoundBank(bank, 8000)) : audio.LoadBank(bank));
        Assert.True(audio.TryGetGroup("Good", out var good));
        // The first Good has a variation and the second none, so finding one shows that the first
        // was kept. Its unnamed variation is called after the group.
        Assert.Equal("Good_01", good.Variations[0].Name);
        Assert.False(audio.TryGetGroup("Bad", out _));
        Assert.Equal(3, host.LogLines.Count(line => line.Level == HostLogLevel.Error));
    }

    // A bank made on a worker sounds as one made on the main loop; made at another rate than the audio's, it is made again.
    [Theory]
    [InlineData(8000)]
    [InlineData(4000)]
    public void ABankSynthesizedAheadGivesTheClipsOfTheAudiosRate(int synthesizedRate)
    {
        using var host = new HeadlessGameHost();
        var audio = new AudioSystem(host.Loop.Log, 8000);
        var recipe = new SoundRecipe { Layers = { new SoundLayer { Notes = "C5 E5", NoteLength = 0.1f } } };
        var bank = new SoundBankDefinition { Groups = { new SoundGroupDefinition { Name = "Chime", Variations = { new SoundVariationDefinition { Recipe = recipe } } } } };

        Assert.Equal(1, audio.LoadBank(new SynthesizedSoundBank(bank, synthesizedRate)));

        Assert.True(audio.TryGetGroup("Chime", out var chime));
        var expected = ClipSynthesizer.Synthesize("Chime_01", recipe, 8000);
        // Clips made at 4000 aren't used at 8000, so both rates must end with the same samples.
        Assert.Equal(8000, chime.Variations[0].Clip.SampleRate);
        Assert.Equal(expected.Samples.ToArray(), chime.Variations[0].Clip.Samples.ToArray());
    }

    // Sound groups made under an inactive object get their clips from a worker; enabled afterwards they only add their
    // groups, with the clips the main loop would have made. Groups given their own clips keep them.
    [Fact]
    public void SoundGroupsOfAnInactiveObjectGetTheirClipsMadeAheadAndSoundTheSameOnceEnabled()
    {
        using var host = new HeadlessGameHost();
        var audio = AudioSystem.Of(host.Loop);
        var recipe = new SoundRecipe { Layers = { new SoundLayer { Notes = "C5 G5", NoteLength = 0.1f } } };
        var chime = new SoundGroupDefinition { Name = "Chime", Variations = { new SoundVariationDefinition { Recipe = recipe } } };
        // An empty bank will do, as only its identity is checked: clips already set must not be
        // replaced.
        var own = new SynthesizedSoundBank(new SoundBankDefinition(), audio.SampleRate);
        var root = host.Scenes.CreateScene("Sounds").CreateGameObject("Root");
        // Switched off before the components are added, so that they aren't enabled and don't add
        // their groups yet.
        root.SetActive(false);
        var made = root.AddComponent<DynamicSoundGroups>(groups => groups.Groups = [chime]);
        var child = GameObject.Instantiate("Child", _ => { }, root.Transform);
        var kept = child.AddComponent<DynamicSoundGroups>(groups => groups.Clips = own);

        // Started on the main loop through Invoke; the frames run below let it finish there.
        var ahead = host.Invoke(() => DynamicSoundGroups.MakeClipsAheadAsync(root, audio.SampleRate));
        // The clips come from the thread pool, in real time: a busy machine can take longer than many headless frames.
        var waited = Stopwatch.StartNew();
        while (!ahead.IsCompleted && waited.Elapsed < TimeSpan.FromSeconds(30))
        {
            host.RunFrame();
        }

        Assert.True(ahead.IsCompletedSuccessfully);
        Assert.NotNull(made.Clips);
        Assert.Same(own, kept.Clips);
        // Having the clips isn't enough: the group is added only when the component is enabled.
        Assert.False(audio.TryGetGroup("Chime", out _));
        root.SetActive(true);
        Assert.True(audio.TryGetGroup("Chime", out var group));
        Assert.Equal(ClipSynthesizer.Synthesize("Chime_01", recipe, audio.SampleRate).Samples.ToArray(), group.Variations[0].Clip.Samples.ToArray());
    }

    // Two dialogs of one event, open together, carry the same groups: they share them, and the groups go with the last.
    [Fact]
    public void TwoHoldersOfOneGroupShareItAndItGoesWithTheLastOfThem()
    {
        using var host = new HeadlessGameHost();
        var audio = AudioSystem.Of(host.Loop);
        var chime = new SoundGroupDefinition
        {
            Name = "Chime",
            Variations = { new SoundVariationDefinition { Recipe = new SoundRecipe { Layers = { new SoundLayer { Notes = "C5", NoteLength = 0.05f } } } } },
        };
        var scene = host.Scenes.CreateScene("Sounds");
        var first = scene.CreateGameObject("First");
        first.AddComponent<DynamicSoundGroups>(groups => groups.Groups = [chime]);
        var second = scene.CreateGameObject("Second");
        second.AddComponent<DynamicSoundGroups>(groups => groups.Groups = [chime]);
        host.RunFrame();

        // A second holder of the same definition isn't taken for a clash of names, which would log
        // an error.
        Assert.DoesNotContain(host.LogLines, line => line.Level == HostLogLevel.Error);
        first.SetActive(false);
        Assert.True(audio.TryGetGroup("Chime", out _));
        second.SetActive(false);
        Assert.False(audio.TryGetGroup("Chime", out _));
        // After the last holder has gone, enabling one again adds the group anew.
        second.SetActive(true);
        Assert.True(audio.TryGetGroup("Chime", out _));
    }
}
