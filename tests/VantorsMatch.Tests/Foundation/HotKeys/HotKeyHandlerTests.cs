/*
 * Checks hot keys from a simulated key press to the bound action. A root scope is wired by
 * HotKeysInstaller for the DEV environment, and Press feeds keys to the simulated input and runs
 * the frames in which they are noticed. Actions write to a shared call list that the tests
 * compare. The last test wires a second scope for PROD, where the handler does nothing.
 */
using Host.Input;
using Raylib_cs;
using VantorsMatch.Foundation.HotKeys;
using VantorsMatch.Tests.TestSupport;
using Environment = VantorsMatch.Foundation.Environments.Environment;

namespace VantorsMatch.Tests.Foundation.HotKeys;

public sealed class HotKeyHandlerTests : IDisposable
{
    private readonly RootScopeHarness _harness = new(
        builder => HotKeysInstaller.Configure(builder, FixedEnvironmentProvider.Service(Environment.DEV)),
        FixedEnvironmentProvider.Service(Environment.DEV));

    private readonly List<string> _calls = [];

    /// <summary>
    /// The first frame builds the scope, which has to be done before the handler can be resolved.
    /// </summary>
    public HotKeyHandlerTests() => _harness.Host.RunFrame(1 / 60.0);

    public void Dispose() => _harness.Dispose();

    private IHotKeyHandler Handler => _harness.Resolve<IHotKeyHandler>();

    private SimulatedInput Keys => InputSystem.Of(_harness.Host.Loop).Simulated;

    /// <summary>
    /// All keys go down within one frame and come up before the next. The second frame lets the
    /// release be seen, so that pressing the same key again counts as a new press.
    /// </summary>
    private void Press(params Key[] keys)
    {
        foreach (var key in keys)
        {
            Keys.PressKey(key);
        }

        _harness.Host.RunFrame(1 / 60.0);
        foreach (var key in keys)
        {
            Keys.ReleaseKey(key);
        }

        _harness.Host.RunFrame(1 / 60.0);
    }

    [Fact]
    public void ABoundKeyRunsItsActionOncePerPressAndTwoKeysOfOneBindingRunItTwice()
    {
        Handler.BindHotKey(() => _calls.Add("unlock"), "Unlock stage 1", false, Key.A, Key.B);

        Press(Key.A);
        Assert.Equal(["unlock"], _calls);

        // Two bound keys in one frame run the action twice: one earlier call plus two makes three.
        // The unbound C adds none.
        Press(Key.A, Key.B);
        Assert.Equal(3, _calls.Count);

        Press(Key.C);
        Assert.Equal(3, _calls.Count);
    }

    [Fact]
    public void RebindingAKeyFailsAndLeavesTheEarlierBindingsInPlace()
    {
        Handler.BindHotKey(() => _calls.Add("first"), "first", false, Key.A, Key.B);

        // Keys are bound in the order given: C is taken before B fails, and it stays bound. The
        // press below therefore gives "first" for A and for B, and "second" for C.
        var error = Assert.Throws<ArgumentException>(() => Handler.BindHotKey(() => _calls.Add("second"), "second", false, Key.C, Key.B));
        // Only the start is compared, as ArgumentException may append the parameter name to its
        // message.
        Assert.StartsWith("Trying to register action for keycode B that was already registered", error.Message, StringComparison.Ordinal);

        Press(Key.A, Key.B, Key.C);
        Assert.Equal(["first", "first", "second"], _calls);
    }

    [Fact]
    public void UnbindingAKeyTwiceFailsTheSecondTime()
    {
        Handler.BindHotKey(() => _calls.Add("x"), "x", false, Key.A);
        Handler.UnbindHotKey(Key.A);

        var error = Assert.Throws<ArgumentException>(() => Handler.UnbindHotKey(Key.A));
        Assert.StartsWith("HotKey A was not registered", error.Message, StringComparison.Ordinal);
        Press(Key.A);
        Assert.Empty(_calls);
    }

    [Fact]
    public void DisablingSilencesTheKeysWithoutForgettingThem()
    {
        Handler.BindHotKey(() => _calls.Add("x"), "x", false, Key.A);

        Handler.DisableHotKeys();
        Press(Key.A);
        Assert.Empty(_calls);

        Handler.EnableHotKeys();
        Press(Key.A);
        Assert.Single(_calls);
    }

    [Fact]
    public void AnActionMayUnbindItsOwnKeyAndBindAnother()
    {
        // The action changes the bindings while key presses are being handled. On the second press
        // A is already unbound, so only B answers, with "next".
        Handler.BindHotKey(
            () =>
            {
                _calls.Add("once");
                Handler.UnbindHotKey(Key.A);
                Handler.BindHotKey(() => _calls.Add("next"), "next", false, Key.B);
            },
            "once",
            false,
            Key.A);

        Press(Key.A);
        Press(Key.A, Key.B);

        Assert.Equal(["once", "next"], _calls);
        // Comparing the calls would not reveal an error that was merely logged during the frame,
        // so the log is searched as well.
        Assert.DoesNotContain(_harness.Lines, line => line.Contains("[ERROR]", StringComparison.Ordinal));
    }

    [Fact]
    public void F3ShowsAndHidesTheFrameTimeReadoutInATestBuild()
    {
        // The readout belongs to the host's loop and is not resolved from the container. The test
        // binds no key itself: F3 has to come with the wiring.
        var readout = Host.Drawing.FrameTimeReadout.Of(_harness.Host.Loop);
        Assert.False(readout.IsShown);

        Press(FrameTimeReadoutHotKey.KEY);
        Assert.True(readout.IsShown);
        Assert.Equal("-- fps  -- ms  worst -- ms", readout.Text);

        Press(FrameTimeReadoutHotKey.KEY);
        Assert.False(readout.IsShown);
    }

    [Fact]
    public void AProductionBuildHasNoHotKeysAndNeverFails()
    {
        var production = FixedEnvironmentProvider.Service(Environment.PROD);
        using var shipped = new RootScopeHarness(builder => HotKeysInstaller.Configure(builder, production), production);
        shipped.Host.RunFrame(1 / 60.0);
        var handler = shipped.Resolve<IHotKeyHandler>();

        Assert.IsType<NopHotKeyHandler>(handler);
        // Binding a key twice in one call and unbinding a key that was never bound must both pass
        // without an exception here.
        handler.BindHotKey(() => _calls.Add("x"), "x", false, Key.A, Key.A);
        handler.UnbindHotKey(Key.Z);
        // Press drives the DEV harness, so keys for this second host are sent to its own input.
        InputSystem.Of(shipped.Host.Loop).Simulated.PressKey(Key.A);
        shipped.Host.RunFrame(1 / 60.0);
        Assert.Empty(_calls);
        InputSystem.Of(shipped.Host.Loop).Simulated.PressKey(FrameTimeReadoutHotKey.KEY);
        shipped.Host.RunFrame(1 / 60.0);
        Assert.False(Host.Drawing.FrameTimeReadout.Of(shipped.Host.Loop).IsShown);
    }
}
