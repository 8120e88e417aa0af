/*
 * Tests the win logo and the celebration that plays it, by stepping frames of a sixtieth of a
 * second and sampling their state. The constructor builds the logo in a scene of its own and runs
 * a frame, after which it is hidden until played. The celebration tests pass that logo in, with a
 * stub that records the sound names, and follow the celebration through its Stage.
 */
using Host.Loop;
using VantorsMatch.Switcher.Screen.Hud;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Framework.TransitionController;

namespace VantorsMatch.Tests.Switcher.Screen.Hud;

public sealed class WinLogoViewTests : IDisposable
{
    private readonly ScreenHost _screen = new();
    private readonly WinLogoView _logo;

    public WinLogoViewTests()
    {
        _logo = WinLogoView.Build(_screen.Host.Scenes.CreateScene("Board"), new UiSwitcherHudSo());
        _screen.Host.RunFrame();
    }

    public void Dispose() => _screen.Dispose();

    [Fact]
    public void TheLogoIsOnScreenFromOneToFourSecondsAfterPlayBetweenTheTwoBursts()
    {
        Assert.False(_logo.GameObject.ActiveSelf);

        _logo.Play();
        var onScreen = new List<double>();
        var tvOn = false;
        // 300 frames are 5 s, one second more than the logo should last, so its end falls inside
        // the loop. Frames count from 1 because each sample is taken after its step.
        for (var frame = 1; frame <= 300; frame++)
        {
            _screen.Host.RunFrame(1 / 60.0);
            // The effect need not be playing at any particular frame, so one sighting in the whole
            // run is enough.
            tvOn |= _logo.TvOnEffect!.IsPlaying;
            // The object can be active while its logo is still scaled to nothing, so both are
            // needed for the logo to count as visible.
            if (_logo.GameObject.ActiveSelf && _logo.Logo!.LocalScale.X > 0.001f)
            {
                onScreen.Add(frame / 60.0);
            }
            // Frame 150 is 2.5 s, halfway between the logo's start at 1 s and its end at 4 s.
            if (frame == 150)
            {
                Assert.True(_logo.Logo!.LocalScale.X > 0.99f, "The logo is not at full size in its hold");
            }
        }

        Assert.True(tvOn);
        Assert.InRange(onScreen[0], 1.0, 1.05);
        Assert.InRange(onScreen[^1], 3.95, 4.0);
        Assert.False(_logo.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheCelebrationRunsWithoutSoundNamesAndEndsInItsHoldWhenTheScreenGoes()
    {
        var sounds = new List<string>();
        var player = InterfaceStub<VantorsMatch.Foundation.Sound.ISoundGroupPlayer>.With(("PlaySoundGroup", args =>
        {
            sounds.Add((string)args[0]!);
            return null;
        }));
        var area = Host.Ui.RectTransform.Of(_screen.Canvas.GameObject).CreateChild("Celebration");
        // A short animation of 0.2 s without initial delay lets the celebration reach its hold
        // within the 30 frames, or half a second, run below.
        var animator = area.GameObject.AddComponent<UiElementAnimator>(a =>
        {
            a.AnimLength = 0.2f;
            a.AnimInitialDelay = 0f;
        });
        var celebration = area.GameObject.AddComponent<UiSwitcherWinCelebration>();
        celebration.Construct(null!, _logo, player, new UiSwitcherHudSo { WinSound = string.Empty, WinStingerTrack = string.Empty });
        _screen.Host.RunFrame();

        _screen.Host.Invoke(celebration.Show);
        _screen.Host.RunFrames(30, 1 / 60.0);
        Assert.Equal("held", celebration.Stage);
        Assert.True(_logo.GameObject.ActiveSelf);
        // An empty name must lead to no call at all, not to a call with an empty string.
        Assert.Empty(sounds);

        area.GameObject.Destroy();
        _screen.Host.RunFrames(120, 1 / 60.0);
        // Two seconds after the object is destroyed the stage has not moved, so the sequence
        // stopped with its screen instead of going on to "done".
        Assert.Equal("held", celebration.Stage);
    }

    [Fact]
    public void TheCelebrationPlaysItsSoundsAndEndsHidden()
    {
        var sounds = new List<string>();
        var player = InterfaceStub<VantorsMatch.Foundation.Sound.ISoundGroupPlayer>.With(("PlaySoundGroup", args =>
        {
            sounds.Add((string)args[0]!);
            return null;
        }));
        var area = Host.Ui.RectTransform.Of(_screen.Canvas.GameObject).CreateChild("Celebration");
        var celebration = area.GameObject.AddComponent<UiSwitcherWinCelebration>();
        // A hold of 0.5 s leaves room for the whole celebration in the 60 frames, or one second,
        // run below. This area has no animator, so the celebration must also manage without one.
        celebration.Construct(null!, _logo, player, new UiSwitcherHudSo { WinSound = "Win", WinStingerTrack = "Stinger", WinShowDuration = 0.5f });
        _screen.Host.RunFrame();

        _screen.Host.Invoke(celebration.Show);
        _screen.Host.RunFrames(60, 1 / 60.0);

        Assert.Equal(["Win", "Stinger"], sounds);
        Assert.Equal("done", celebration.Stage);
        // At the end the celebration switches off its own object, so whoever shows it need not
        // hide it.
        Assert.False(area.GameObject.ActiveSelf);
    }
}
