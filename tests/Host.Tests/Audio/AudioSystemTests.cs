/*
 * Tests the audio system by rendering blocks of a tenth of a second into a buffer and reading the
 * peaks and the voice handles afterwards. Each test gets its own system with a small bank: a UI
 * bus below SFX, a Music bus, and groups whose sounds are plain square waves of known length. Time
 * in that system moves only with Render, so lengths, delays and fades are counted in blocks. One
 * test uses the host loop's own system instead, which has no device and moves on with the frames.
 */
using System.Numerics;
using Host.Audio;
using Host.Loop;

namespace Host.Tests.Audio;

public sealed class AudioSystemTests : IDisposable
{
    // A low rate keeps the buffers small; one block of RATE / 10 frames is a tenth of a second.
    private const int RATE = 8000;
    private const int BLOCK = RATE / 10;

    private readonly HeadlessGameHost _host = new();
    private readonly AudioSystem _audio;
    /// <summary>
    /// Two floats for each frame, left and right; every block is rendered over the one before.
    /// </summary>
    private readonly float[] _buffer = new float[BLOCK * 2];

    public AudioSystemTests()
    {
        // The fixed seed makes the random picks the same in each run.
        _audio = new AudioSystem(_host.Loop.Log, RATE, new Random(7));
        _audio.LoadBank(new SoundBankDefinition
        {
            Buses = { new AudioBusDefinition { Name = "SFX" }, new AudioBusDefinition { Name = "UI", Parent = "SFX" }, new AudioBusDefinition { Name = "Music" } },
            Parameters =
            {
                new MixerParameterDefinition { Name = "MusicVolume", Bus = "Music", Kind = MixerParameterKind.VolumeDecibels },
                new MixerParameterDefinition { Name = "MusicPitch", Bus = "Music", Kind = MixerParameterKind.Pitch },
            },
            Groups =
            {
                Group("Click", "UI", VariationMode.Random, 0.2f, "A", "B", "C"),
                Group("Steps", "SFX", VariationMode.Cycle, 0.2f, "One", "Two", "Three"),
                Group("Hum", "SFX", VariationMode.Random, 1f, "Hum"),
                Music("Menu Music"),
                Music("Level Music"),
            },
        });
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ARandomGroupNeverRepeatsTheVariationPlayedLastAndACyclingOneGoesInTurn()
    {
        var previous = string.Empty;
        var seen = new HashSet<string>();
        // Forty picks are enough for all three variations to turn up with this seed, while each is
        // compared with the one before.
        for (var i = 0; i < 40; i++)
        {
            var name = _audio.Play("Click").VariationName;
            Assert.NotEqual(previous, name);
            seen.Add(name);
            previous = name;
        }
        Assert.Equal(3, seen.Count);

        var steps = Enumerable.Range(0, 5).Select(_ => _audio.Play("Steps").VariationName).ToArray();
        Assert.Equal(["One", "Two", "Three", "One", "Two"], steps);
        // A variation asked for by name is played whatever the group's mode.
        Assert.Equal("B", _audio.Play("Click", SoundPlayOptions.Default with { Variation = "B" }).VariationName);
    }

    [Fact]
    public void AHandleSeesItsSoundToTheEndAndIsHarmlessAfterItsVoicePlaysAnother()
    {
        var finished = new List<VoiceHandle>();
        var first = _audio.Play("Hum");
        first.OnFinished(finished.Add);
        Assert.True(first.IsPlaying);
        // Moves the sound to its middle, so that half of its one second is left: five blocks.
        first.Time = 0.5f;
        Assert.Equal(0.5f, first.Time, 3);

        // Four blocks bring it to 0.9 s; the fifth reaches the end and reports the handle to the
        // callback.
        Render(4);
        Assert.True(first.IsPlaying);
        Render(1);
        Assert.False(first.IsPlaying);
        Assert.Equal([first], finished);

        // Voices are reused: the old handle must not reach the sound now on its voice.
        var second = _audio.Play("Hum");
        first.Stop();
        first.Volume = 0f;
        Assert.True(second.IsPlaying);
        Assert.Equal(1f, second.Volume);
        second.Stop();
        Assert.False(second.IsPlaying);
        // Neither stopping the old handle again nor ending the second sound, which has no
        // callback, adds to the list.
        Assert.Single(finished);
        // An unknown group gives the default handle and doesn't throw.
        Assert.Equal(default, _audio.Play("No such group"));
    }

    [Fact]
    public void ADelayedSoundIsSilentUntilItsDelayAndAFadeOutEndsIt()
    {
        var voice = _audio.Play("Hum", SoundPlayOptions.Default with { Delay = 0.25f });
        // Two blocks cover 0.2 s of the 0.25 s delay. The sound begins in the middle of the third,
        // whose peak then shows it.
        Render(2);
        Assert.Equal(0f, _audio.PeakLeft);
        Render(1);
        Assert.True(_audio.PeakLeft > 0.3f);

        // The fade takes two blocks: the voice still plays after the first and has ended after the
        // second. The block after that is silent, as the peaks are those of the last block
        // rendered.
        voice.FadeOut(0.2f);
        Render(1);
        Assert.True(voice.IsPlaying);
        Render(1);
        Assert.False(voice.IsPlaying);
        Render(1);
        Assert.Equal(0f, _audio.PeakLeft);
    }

    [Fact]
    public void AMutedBusSilencesItsGroupsAndTheBusesBelowItWhileTheyPlayOn()
    {
        // Loops because the click lasts only two blocks and has to outlive the seven rendered
        // here.
        var click = _audio.Play("Click", SoundPlayOptions.Default with { Loop = true });
        Render(1);
        Assert.True(_audio.PeakLeft > 0.3f);

        // Click plays on UI, whose parent is SFX, so muting SFX must reach it through the bus
        // tree.
        Assert.True(_audio.Mixer.TryGetBus("SFX", out var sfx));
        sfx.Muted = true;
        // Of the two blocks only the second one's peak is checked, after the change has had a
        // block to take effect.
        Render(2);
        Assert.Equal(0f, _audio.PeakLeft);
        Assert.True(click.IsPlaying);

        sfx.Muted = false;
        Assert.True(_audio.TryGetGroup("Click", out var group));
        group.Muted = true;
        Render(2);
        Assert.Equal(0f, _audio.PeakLeft);
        group.Muted = false;
        Render(2);
        Assert.True(_audio.PeakLeft > 0.3f);
    }

    [Fact]
    public void TheMixerValuesSetTheMusicBusVolumeInDecibelsAndItsPitch()
    {
        Assert.True(_audio.Mixer.GetFloat("MusicVolume", out var volume));
        // The volume is in decibels, so 0 means unchanged loudness and not silence.
        Assert.Equal(0f, volume);
        Assert.False(_audio.Mixer.SetFloat("NoSuchValue", 1f));
        Assert.False(_audio.Mixer.GetFloat("NoSuchValue", out _));

        _audio.Play("Menu Music");
        Render(1);
        var full = _audio.PeakLeft;
        Assert.True(_audio.Mixer.SetFloat("MusicVolume", -6f));
        Render(2);
        // -6 dB is a factor of 10^(-6/20), about 0.501, compared to one decimal place.
        Assert.Equal(full * 0.501f, _audio.PeakLeft, 1);
        _audio.Mixer.SetFloat("MusicVolume", -80f);
        Render(2);
        // -80 dB must give exact silence, not the factor of 0.0001 it would work out to, while the
        // value still reads back as -80.
        Assert.Equal(0f, _audio.PeakLeft);
        Assert.True(_audio.Mixer.GetFloat("MusicVolume", out volume));
        Assert.Equal(-80f, volume);

        // At half speed a one-second sound takes two seconds.
        _audio.StopAll();
        _audio.Mixer.SetFloat("MusicPitch", 0.5f);
        var slow = _audio.Play("Hum", SoundPlayOptions.Default);
        _audio.Mixer.TryGetBus("SFX", out var sfx);
        // Hum plays on the SFX bus, so the pitch that slows it is set there. One second at half
        // speed is 20 blocks, and 19 leave it playing.
        sfx.Pitch = 0.5f;
        Render(19);
        Assert.True(slow.IsPlaying);
        Render(1);
        Assert.False(slow.IsPlaying);
    }

    [Fact]
    public void AMusicGroupFadesOutTheOtherMusicAndAGroupKeepsToItsVoiceLimit()
    {
        var menu = _audio.Play("Menu Music");
        Render(1);
        _audio.Play("Level Music");
        // The other music doesn't stop at once: it fades for the 0.5 s of CrossFade, which the six
        // blocks below outlast.
        Assert.True(menu.IsPlaying);
        Render(6);
        Assert.False(menu.IsPlaying);

        // The groups made by Group allow two voices, so the third click ends the oldest.
        var clicks = Enumerable.Range(0, 3).Select(_ => _audio.Play("Click")).ToArray();
        Assert.False(clicks[0].IsPlaying);
        Assert.True(clicks[1].IsPlaying && clicks[2].IsPlaying);
    }

    [Fact]
    public void APositionedSoundPansTowardsItsSideAndStopsWithTheObjectItFollows()
    {
        var scene = _host.Scenes.CreateScene("Sound");
        var right = scene.CreateGameObject("Right");
        right.Transform.Position = new Vector3(5f, 0f, 0f);
        var left = scene.CreateGameObject("Left");
        left.Transform.Position = new Vector3(-5f, 0f, 0f);
        var follower = _audio.Play("Hum", SoundPlayOptions.Default with { Follow = right.Transform });
        Render(1);
        // The object lies to the right at x = 5, so the right peak must be more than three times
        // the left.
        Assert.True(_audio.PeakRight > _audio.PeakLeft * 3f);

        var other = _audio.Play("Hum", SoundPlayOptions.Default with { Follow = left.Transform });
        // Stops only the sounds that follow this transform; the one on the left object plays on.
        _audio.StopAllOn(right.Transform);
        Assert.False(follower.IsPlaying);
        Assert.True(other.IsPlaying);
        left.DestroyImmediate();
        Render(1);
        // Two of Hum's ten blocks have been rendered, so it ended because its object is gone, not
        // because it ran out.
        Assert.False(other.IsPlaying);
    }

    [Fact]
    public void WithoutADeviceTheLoopMixesByFrameTimeSoSoundsStillEnd()
    {
        var audio = AudioSystem.Of(_host.Loop);
        Assert.False(audio.HasDevice);
        audio.TryAddGroup(Group("Beep", "", VariationMode.Random, 0.5f, "Beep"), out _);
        var finished = 0;
        audio.Play("Beep").OnFinished(_ => finished++);

        // 29 frames at 60 a second are 0.483 s, short of the 0.5 s of the beep; 31 are 0.517 s and
        // past it.
        _host.RunFrames(29, 1.0 / 60.0);
        Assert.Equal(0, finished);
        _host.RunFrames(2, 1.0 / 60.0);
        Assert.Equal(1, finished);

        audio.Play("Unknown");
        audio.Play("Unknown");
        Assert.Single(_host.LogLines, line => line.Line.Contains("\"Unknown\"", StringComparison.Ordinal));
    }

    private void Render(int blocks)
    {
        for (var i = 0; i < blocks; i++)
        {
            _audio.Render(_buffer);
        }
    }

    private static SoundGroupDefinition Group(string name, string bus, VariationMode mode, float seconds, params string[] variations) => new()
    {
        Name = name,
        Bus = bus,
        Mode = mode,
        MaxVoices = 2,
        Variations = variations.Select(v => new SoundVariationDefinition { Name = v, Recipe = Tone(seconds) }).ToList(),
    };

    /// <summary>
    /// Looped, so that music ends only when it is faded out or stopped, never by its length.
    /// </summary>
    private static SoundGroupDefinition Music(string name) => new()
    {
        Name = name,
        Bus = "Music",
        Music = true,
        CrossFade = 0.5f,
        Variations = { new SoundVariationDefinition { Name = name, Loop = true, Recipe = Tone(1f) } },
    };

    // A square wave at full scale, without envelope, so that peaks read as the gains applied.
    private static SoundRecipe Tone(float seconds) => new()
    {
        Layers = { new SoundLayer { Wave = Waveform.Square, Frequency = 200f, Duration = seconds, Attack = 0f, Release = 0f } },
    };
}
