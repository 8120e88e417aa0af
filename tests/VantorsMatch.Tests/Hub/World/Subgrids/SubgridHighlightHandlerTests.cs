/*
 * Runs a plot's highlight handler on a headless clock and counts the bursts of its effect players.
 * Make builds the object with its sheet and particle systems, then calls Construct and Initialize,
 * in that order, before a test may play anything. A fixed random source makes the start delay
 * predictable, so bursts can be checked against exact times. The highlight and the cells loop
 * independently, each with its own player.
 */
using Host.Loop;
using Host.Materials;
using Host.Meshes;
using Host.Particles;
using SharedModel.Randomness;
using VantorsMatch.Hub.World.Settings;
using VantorsMatch.Hub.World.Subgrids;
using static VantorsMatch.Hub.World.Subgrids.SubgridHighlightHandler;

namespace VantorsMatch.Tests.Hub.World.Subgrids;

/// <summary>A plot's glow on the headless clock: its two loops of bursts, their start delays and repeats, and its pattern.</summary>
public sealed class SubgridHighlightHandlerTests : IDisposable
{
    private const double FRAME = 1 / 60.0;
    private readonly HeadlessGameHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Makes the delay a chosen point of whatever range the handler asks for: 0 gives the minimum,
    /// 1 the maximum and 0.5 the middle.
    /// </summary>
    private sealed class FixedRandom(float fraction) : IRandomProvider
    {
        public int GetSeed() => 0;

        public void SetSeed(int seed) { }

        public int Next(int min, int max) => min;

        public float NextFloat(float min, float max) => min + (max - min) * fraction;
    }

    private SubgridHighlightHandler Make(float randomFraction, bool withPattern = false)
    {
        var scene = _host.Invoke(() => _host.Scenes.CreateScene("Plot"));
        var highlight = scene.CreateGameObject("Highlight");
        var sheet = highlight.CreateChild("Sheet");
        sheet.AddComponent<MeshFilter>();
        var renderer = sheet.AddComponent<MeshRenderer>();
        ParticleSystem Effect(string name) => highlight.CreateChild(name).AddComponent<ParticleSystem>(p =>
        {
            // Neither starting by itself nor looping, so a playing effect or a repeated burst
            // comes from the handler.
            p.PlayOnAwake = false;
            p.Looping = false;
        });
        var handler = highlight.AddComponent<SubgridHighlightHandler>(h =>
        {
            h.Mesh = renderer;
            h.Effects = [Effect("Sparkles")];
            h.SubgridCellsEffect = [Effect("Cells")];
            // Left null unless asked for, so the other tests run the handler without a pattern.
            h.PatternEffect = withPattern ? Effect("Pattern") : null;
        });
        handler.Construct(new HomeWorldBuildingEffects(), new FixedRandom(randomFraction));
        // Needed before any play call: without it the handler finds no effects player and only
        // logs.
        handler.Initialize(new Material(BuiltinShaders.Lit));
        return handler;
    }

    /// <summary>
    /// Single also checks that the handler made exactly one player of the type.
    /// </summary>
    private static ParticleEffectsPlayer Player(SubgridHighlightHandler handler, ParticleEffectsPlayerType type) =>
        handler.EffectsPlayers.Single(p => p.PlayerType == type);

    [Theory]
    [InlineData(0f, 0.0)]
    [InlineData(0.5f, 0.25)]
    [InlineData(1f, 0.5)]
    public void TheHighlightBurstsAfterItsRandomDelayTheCellsAtOnceAndBothEveryFourSeconds(float random, double firstBurst)
    {
        var handler = Make(random);
        var highlight = Player(handler, ParticleEffectsPlayerType.HighlightEffect);
        var cells = Player(handler, ParticleEffectsPlayerType.GridCellEffect);
        _host.Invoke(() =>
        {
            handler.PlayHighlightEffect();
            // The repeated call is deliberate: a second loop would double the burst counts below.
            handler.PlayHighlightEffect();
            handler.PlaySubgridCellsEffect();
        });

        _host.RunFrames(2, FRAME);
        Assert.Equal(1, cells.Bursts);
        // Two frames are about 0.033 seconds, so only the case without a delay has burst by now;
        // with 0.25 or 0.5 the count is still 0.
        Assert.Equal(firstBurst < 2 * FRAME ? 1 : 0, highlight.Bursts);

        // Goes just past the delay, far short of the four-second repeat, so exactly one highlight
        // burst is due.
        _host.RunFor(firstBurst + 0.05);
        Assert.Equal(1, highlight.Bursts);
        Assert.True(handler.Effects[0].IsPlaying);

        // One loop only, though two plays were asked: one burst per four seconds.
        _host.RunFor(4.0);
        Assert.Equal(2, highlight.Bursts);
        Assert.Equal(2, cells.Bursts);
        _host.RunFor(4.0);
        // With a delay of 0.5 the bursts fall at 0.5, 4.5 and 8.5 seconds, and the clock is now at
        // about 8.58.
        Assert.Equal(3, highlight.Bursts);
    }

    [Fact]
    public void StoppingTheHighlightStopsItsParticlesAndLeavesTheCellsLooping()
    {
        var handler = Make(0f);
        var cells = Player(handler, ParticleEffectsPlayerType.GridCellEffect);
        _host.Invoke(() =>
        {
            handler.PlayHighlightEffect();
            handler.PlaySubgridCellsEffect();
        });
        _host.RunFor(0.5);

        _host.Invoke(handler.StopHighlightEffect);
        // Brings the clock to 9 seconds, past the repeats at 4 and 8. The cells therefore reach
        // three bursts, while the stopped highlight keeps the one from its start.
        _host.RunFor(8.5);

        Assert.False(Player(handler, ParticleEffectsPlayerType.HighlightEffect).IsPlaying);
        Assert.False(handler.Effects[0].IsPlaying);
        Assert.Equal(1, Player(handler, ParticleEffectsPlayerType.HighlightEffect).Bursts);
        Assert.True(cells.IsPlaying);
        Assert.Equal(3, cells.Bursts);
    }

    [Fact]
    public void ThePatternTakesTheMeshesPlace()
    {
        var handler = Make(0f, withPattern: true);

        // Sheet and pattern exclude each other: showing the pattern deactivates the sheet's
        // object, and hiding it stops the pattern and brings the sheet back.
        handler.ShowPatternEffect(true);
        Assert.False(handler.Mesh!.GameObject.ActiveSelf);
        Assert.True(handler.PatternEffect!.IsPlaying);

        handler.ShowPatternEffect(false);
        Assert.True(handler.Mesh.GameObject.ActiveSelf);
        Assert.False(handler.PatternEffect.IsPlaying);
    }

    [Fact]
    public void PlayingBeforeInitializeLogsTheMissingPlayer()
    {
        var scene = _host.Invoke(() => _host.Scenes.CreateScene("Plot"));
        // Added without Construct or Initialize, so the handler has no players. Playing must then
        // log the missing type and not throw.
        var handler = scene.CreateGameObject("Highlight").AddComponent<SubgridHighlightHandler>();
        _host.RunFrame();

        handler.PlayHighlightEffect();

        Assert.Contains(_host.LogLines, l => l.Line.Contains("Effects player of type HighlightEffect could not be found!", StringComparison.Ordinal));
    }
}
