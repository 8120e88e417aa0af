/*
 * Tests how a group of decorations is revealed one after another and how a distance threshold
 * hides them. Reveal builds a holder with one child per x position and registers the children in
 * that order. The tests then watch the spawn callback of the shared HubEvents, or the children's
 * scale and active state.
 */
using System.Numerics;
using Host.Loop;
using Host.Scenes;
using VantorsMatch.Hub.World;
using VantorsMatch.Hub.World.Animations;
using VantorsMatch.Hub.World.Settings;

namespace VantorsMatch.Tests.Hub.World.Animations;

public sealed class DecorationRevealTests : IDisposable
{
    private readonly HeadlessGameHost _host = new();
    private readonly Scene _scene;
    private readonly HubEvents _events = new();

    public DecorationRevealTests() => _scene = _host.Invoke(() => _host.Scenes.CreateScene("Decorations"));

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The arguments set both the x position and the place in the list, so a spawn position tells
    /// which decoration popped.
    /// </summary>
    private DecorationReveal Reveal(params float[] xs)
    {
        var effects = new HomeWorldBuildingEffects();
        var holder = _scene.CreateGameObject("Decorations");
        var reveal = holder.AddComponent<DecorationReveal>(r => r.Construct(_events, effects));
        foreach (var x in xs)
        {
            var item = holder.CreateChild("Decoration");
            item.Transform.LocalPosition = new Vector3(x, 0f, 0f);
            reveal.AddDecorationAnimator(item.AddComponent<DecorationAnimator>(a => a.Construct(effects)));
        }
        return reveal;
    }

    [Fact]
    public void FourDecorationsPopInAQuarterOfTheIntervalApartInListOrder()
    {
        var reveal = Reveal(0f, 1f, 2f, 3f);
        var spawned = new List<(float X, double At)>();
        _events.OnDecorationSpawned = position => spawned.Add((position.X, _host.Loop.Time.UnscaledTime));

        _host.Invoke(reveal.AnimateIn);
        // Four spawns a quarter second apart span 0.75 seconds; the rest lets the last one grow to
        // full scale before it is checked.
        _host.RunFor(1.5);

        Assert.Equal([0f, 1f, 2f, 3f], spawned.Select(s => s.X));
        for (var i = 1; i < spawned.Count; i++)
        {
            // The slack of 0.02 seconds is a little over one frame at 60 a second.
            Assert.InRange(spawned[i].At - spawned[i - 1].At, 0.25 - 0.02, 0.25 + 0.02);
        }
        Assert.All(reveal.Decorations, d => Assert.Equal(Vector3.One, d!.Transform.LocalScale));
    }

    [Theory]
    [InlineData(2f, false)]
    [InlineData(3f, true)]
    public void ADecorationOutsideTheThresholdIsHidden(float threshold, bool shown)
    {
        // The decoration stands at x 3: a threshold of 2 hides it, and a threshold of exactly 3
        // still shows it.
        var reveal = Reveal(3f);

        reveal.SetVisible(true, threshold);

        Assert.Equal(shown, reveal.Decorations[0]!.GameObject.ActiveSelf);
    }

    [Fact]
    public void AnEmptyRevealDoesNothing()
    {
        var reveal = Reveal();
        var spawned = 0;
        _events.OnDecorationSpawned = _ => spawned++;

        _host.Invoke(reveal.AnimateIn);
        _host.RunFor(1.0);

        Assert.Equal(0, spawned);
    }
}
