/*
 * Tests loading the sound bank into the audio system, both when the loader synthesizes the sounds
 * itself and when it is handed a synthesis made ahead. The shipped content must provide the sound
 * groups, mixer values and buses named here without logging an error. A missing or broken bank
 * must load nothing, log the reason and leave playing a sound harmless.
 */
using Host.Audio;
using Host.Loop;
using SharedModel.Tests.TestSupport;
using VantorsMatch.Foundation.Animation;
using VantorsMatch.Foundation.Sound;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.Tests.Foundation.Sound;

public sealed class SoundBankLoaderTests : IDisposable
{
    private readonly HeadlessGameHost _host = new();
    private readonly RecordingLoggerFactory _loggers = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheShippedBankMakesEverySoundTheGameAsksForAndTheMusicMixerValues(bool synthesizedAhead)
    {
        var audio = new AudioSystem(_host.Loop.Log);
        // Uses the sample rate of the same audio system that will play the clips. Null makes the
        // loader do the work itself.
        var ahead = synthesizedAhead ? new SoundBankSynthesis(Task.FromResult(SoundBankLoader.Synthesize(ContentFolder.Path(), audio.SampleRate, _loggers))) : null;
        var loader = new SoundBankLoader(audio, new ApplicationInfo("/data", ContentFolder.Path(), "test"), _loggers, ahead);

        Assert.True(loader.Load() >= 5);
        Assert.Empty(_loggers.Errors);
        // The names come from the code that plays them where a constant exists, so renaming one
        // there without changing the bank fails here.
        foreach (var group in new[] { ButtonClickAudio.DEFAULT_AUDIO_EVENT, BrandDialog.OPEN_SOUND, BrandDialog.CLOSE_SOUND, "Audio_Tape_Stop", "Audio_Tape_Start" })
        {
            Assert.True(audio.TryGetGroup(group, out var found), "The bank has no " + group);
            // Every variation has to last longer than a hundredth of a second, which catches empty
            // clips.
            Assert.All(found.Variations, v => Assert.True(v.Clip.Length > 0.01f));
        }
        // True means that the mixer accepted the value under this name.
        Assert.True(audio.Mixer.SetFloat("MusicVolume", -80f));
        Assert.True(audio.Mixer.SetFloat("MusicPitch", 0.1f));
        foreach (var bus in new[] { "SwitcherTiles", "SFX Global", "SFX Hub", "SFX Hub High Pass", "SFX World Ambience", "SFX Animations" })
        {
            Assert.True(audio.Mixer.TryGetBus(bus, out _), "The mixer has no bus " + bus);
        }
    }

    // A synthesis ahead that failed, or that is still running, leaves the loader to read the bank itself and report it.
    [Theory]
    [InlineData(null, "No sound bank could be read", false)]
    [InlineData("{ \"groups\": [ { \"name\": ", "is not valid", false)]
    [InlineData("{ \"groups\": [ { \"name\": ", "is not valid", true)]
    public void AMissingOrBrokenBankIsLoggedAndTheGameGoesOnSilently(string? text, string logged, bool synthesizedAhead)
    {
        using var folder = new TemporaryFolder();
        // Null text leaves the folder empty, which is the case of the missing bank.
        if (text != null)
        {
            Directory.CreateDirectory(Path.Combine(folder.Path, SoundBankLoader.FOLDER_NAME));
            File.WriteAllText(Path.Combine(folder.Path, SoundBankLoader.FOLDER_NAME, SoundBankLoader.FILE_NAME), text);
        }
        var audio = new AudioSystem(_host.Loop.Log);

        // Run as a task so that the failure is kept inside it for the loader to find, not thrown
        // here in the test.
        var ahead = synthesizedAhead ? new SoundBankSynthesis(Task.Run(() => SoundBankLoader.Synthesize(folder.Path, audio.SampleRate, _loggers))) : null;
        if (ahead?.Task is { } synthesis)
        {
            // Waits for the synthesis to fail, so the loader is given a finished, faulted task and
            // not one still running.
            Assert.ThrowsAny<Exception>(() => synthesis.GetAwaiter().GetResult());
        }

        Assert.Equal(0, new SoundBankLoader(audio, new ApplicationInfo("/data", folder.Path, "test"), _loggers, ahead).Load());
        Assert.Contains(_loggers.Lines, line => line.Contains(logged, StringComparison.Ordinal));
        // With no groups loaded, playing returns the default value and does not throw.
        Assert.Equal(default, audio.Play(ButtonClickAudio.DEFAULT_AUDIO_EVENT));
    }
}
