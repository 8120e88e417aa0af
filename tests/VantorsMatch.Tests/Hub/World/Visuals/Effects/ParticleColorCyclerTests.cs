/*
 * Checks the start colour that a ParticleColorCycler gives the particle system on its own object
 * after the headless host has run for some game time. LoopPhase.Of is also called directly, for a
 * negative time and a loop of no length.
 */
using Host.Drawing;
using Host.Loop;
using Host.Materials;
using Host.Particles;
using VantorsMatch.Hub.World.Visuals.Effects;

namespace VantorsMatch.Tests.Hub.World.Visuals.Effects;

/// <summary>A particle system's start colour running round a gradient once per loop of game time.</summary>
public sealed class ParticleColorCyclerTests : IDisposable
{
    private readonly HeadlessGameHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The loop lasts 4 seconds, so 1 s is a quarter of the way, 5 s wraps to the same quarter and
    /// 6 s is half way.
    /// </summary>
    [Theory]
    [InlineData(1.0, 0.25f)]
    [InlineData(5.0, 0.25f)]
    [InlineData(6.0, 0.5f)]
    public void TheStartColourIsTheGradientAtTheGameTimesPlaceInTheLoop(double seconds, float expected)
    {
        var scene = _host.Invoke(() => _host.Scenes.CreateScene("Sparkles"));
        var sparkles = scene.CreateGameObject("Sparkles");
        var system = sparkles.AddComponent<ParticleSystem>(p => p.PlayOnAwake = false);
        sparkles.AddComponent<ParticleColorCycler>(c =>
        {
            c.ParticlesGradient = ColorGradient.Between(Color.Black, Color.White);
            c.TimeBetweenGradientLoop = 4f;
        });
        _host.RunFor(seconds);

        Assert.Equal(ParticleColorMode.Color, system.StartColor.Mode);
        // From black to white the red channel equals the phase; the margin leaves room for frame
        // steps and byte rounding.
        Assert.InRange(system.StartColor.Min.R / 255f, expected - 0.03f, expected + 0.03f);
    }

    /// <summary>
    /// -1 in a loop of 4 is -0.25, which wraps to 0.75; a loop of 0 gives phase 0.
    /// </summary>
    [Theory]
    [InlineData(-1.0, 4f, 0.75f)]
    [InlineData(3.0, 0f, 0f)]
    public void TheLoopPhaseWrapsNegativeTimesAndAnEmptyLoopStaysAtItsStart(double time, float loop, float expected) =>
        Assert.Equal(expected, LoopPhase.Of(time, loop), 5);
}
