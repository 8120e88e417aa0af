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

    public HotKeyHandlerTests() => _harness.Host.RunFrame(1 / 60.0);

    public void Dispose() => _harness.Dispose();

    private IHotKeyHandler Handler => _harness.Resolve<IHotKeyHandler>();

    private SimulatedInput Keys => InputSystem.Of(_harness.Host.Loop).Simulated;

    private void Press(params KeyboardKey[] keys)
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
        Handler.BindHotKey(() => _calls.Add("unlock"), "Unlock stage 1", false, KeyboardKey.A, KeyboardKey.B);

        Press(KeyboardKey.A);
        Assert.Equal(["unlock"], _calls);

        Press(KeyboardKey.A, KeyboardKey.B);
        Assert.Equal(3, _calls.Count);

        Press(KeyboardKey.C);
        Assert.Equal(3, _calls.Count);
    }

    [Fact]
    public void RebindingAKeyFailsAndLeavesTheEarlierBindingsInPlace()
    {
        Handler.BindHotKey(() => _calls.Add("first"), "first", false, KeyboardKey.A, KeyboardKey.B);

        var error = Assert.Throws<ArgumentException>(() => Handler.BindHotKey(() => _calls.Add("second"), "second", false, KeyboardKey.C, KeyboardKey.B));
        Assert.StartsWith("Trying to register action for keycode B that was already registered", error.Message, StringComparison.Ordinal);

        Press(KeyboardKey.A, KeyboardKey.B, KeyboardKey.C);
        Assert.Equal(["first", "first", "second"], _calls);
    }

    [Fact]
    public void UnbindingAKeyTwiceFailsTheSecondTime()
    {
        Handler.BindHotKey(() => _calls.Add("x"), "x", false, KeyboardKey.A);
        Handler.UnbindHotKey(KeyboardKey.A);

        var error = Assert.Throws<ArgumentException>(() => Handler.UnbindHotKey(KeyboardKey.A));
        Assert.StartsWith("HotKey A was not registered", error.Message, StringComparison.Ordinal);
        Press(KeyboardKey.A);
        Assert.Empty(_calls);
    }

    [Fact]
    public void DisablingSilencesTheKeysWithoutForgettingThem()
    {
        Handler.BindHotKey(() => _calls.Add("x"), "x", false, KeyboardKey.A);

        Handler.DisableHotKeys();
        Press(KeyboardKey.A);
        Assert.Empty(_calls);

        Handler.EnableHotKeys();
        Press(KeyboardKey.A);
        Assert.Single(_calls);
    }

    [Fact]
    public void AnActionMayUnbindItsOwnKeyAndBindAnother()
    {
        Handler.BindHotKey(
            () =>
            {
                _calls.Add("once");
                Handler.UnbindHotKey(KeyboardKey.A);
                Handler.BindHotKey(() => _calls.Add("next"), "next", false, KeyboardKey.B);
            },
            "once",
            false,
            KeyboardKey.A);

        Press(KeyboardKey.A);
        Press(KeyboardKey.A, KeyboardKey.B);

        Assert.Equal(["once", "next"], _calls);
        Assert.DoesNotContain(_harness.Lines, line => line.Contains("[ERROR]", StringComparison.Ordinal));
    }

    [Fact]
    public void AProductionBuildHasNoHotKeysAndNeverFails()
    {
        var production = FixedEnvironmentProvider.Service(Environment.PROD);
        using var shipped = new RootScopeHarness(builder => HotKeysInstaller.Configure(builder, production), production);
        shipped.Host.RunFrame(1 / 60.0);
        var handler = shipped.Resolve<IHotKeyHandler>();

        Assert.IsType<NopHotKeyHandler>(handler);
        handler.BindHotKey(() => _calls.Add("x"), "x", false, KeyboardKey.A, KeyboardKey.A);
        handler.UnbindHotKey(KeyboardKey.Z);
        InputSystem.Of(shipped.Host.Loop).Simulated.PressKey(KeyboardKey.A);
        shipped.Host.RunFrame(1 / 60.0);
        Assert.Empty(_calls);
    }
}
