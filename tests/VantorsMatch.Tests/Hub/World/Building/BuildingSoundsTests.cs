/*
 * Registers the building's sound groups with a mixer, plays one and renders about a second by
 * hand, tracking the loudest peak.
 */
using Host.Audio;
using Host.Loop;
using VantorsMatch.Hub.World.Building;

namespace VantorsMatch.Tests.Hub.World.Building;

/// <summary>The building's synthesised sounds, heard through the host's mixer without a sound device.</summary>
public sealed class BuildingSoundsTests
{
    [Theory]
    [InlineData(BuildingSounds.CARD)]
    [InlineData(BuildingSounds.REVEAL)]
    [InlineData(BuildingSounds.NOT_ENOUGH_SCRAP)]
    public void EachSoundIsHeardAndEndsWithinASecond(string name)
    {
        using var host = new HeadlessGameHost();
        var audio = AudioSystem.Of(host.Loop);
        foreach (var group in BuildingSounds.CreateGroups())
        {
            Assert.True(audio.TryAddGroup(group, out _));
        }
        // Room for 1024 stereo frames. The loop counts frames, not floats, so it covers at least
        // one full second before the voice must have ended.
        var buffer = new float[2 * 1024];
        var peak = 0f;

        audio.Play(name);
        for (var rendered = 0; rendered < audio.SampleRate; rendered += 1024)
        {
            audio.Render(buffer);
            peak = MathF.Max(peak, audio.PeakLeft);
        }

        Assert.InRange(peak, 0.05f, 1f);
        Assert.Equal(0, audio.ActiveVoiceCount);
    }
}
