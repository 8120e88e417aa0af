/*
 * Exercises the debug console on a headless host: how a page object becomes a list of options, how
 * actions run and fail, how pins behave, and who gets the pointer. A test gets its console from
 * the host's loop, adds a SamplePage, and runs frames before reading results that depend on
 * drawing or input. The tests that draw also set a display size and call Initialize first.
 * SamplePage mixes members that should be offered with ones that should not, and its Presses
 * counter shows whether an action really ran.
 */
using System.ComponentModel;
using System.ComponentModel.DataAnnotations;
using System.Numerics;
using Host.Drawing;
using Host.Gui;
using Host.Input;
using Host.Loop;

namespace Host.Tests.Gui;

public class DebugConsoleTests
{
    [Fact]
    public void APageOffersItsPublicParameterlessMethodsAndItsReadWriteValues()
    {
        var options = DebugOption.Collect(new SamplePage());

        // Values come first and actions after them. ReadOnly and Presses are missing for want of a
        // public setter, WithArgument because it takes a parameter, and Hidden and Touch because
        // they are not public.
        Assert.Equal(["Count", "Enabled", "Note", "Press", "Fail"], options.Select(o => o.Name));
        var count = options[0];
        Assert.Equal((DebugOptionKind.Integer, "Numbers", 0, 10), (count.Kind, count.Category, count.Minimum!.Value, count.Maximum!.Value));
        Assert.Equal(DebugOptionKind.Toggle, options[1].Kind);
        Assert.Equal(DebugOptionKind.Text, options[2].Kind);
        Assert.Equal(DebugOption.DEFAULT_CATEGORY, options[3].Category);
        // The value is held to the page's Range of 0 to 10, so 42 is stored as 10 and not refused.
        count.SetInt(42);
        Assert.Equal(10, count.GetInt());
    }

    [Fact]
    public void AnActionRunsOnTheLoopAndAFailureIsLoggedAndShown()
    {
        using var host = new HeadlessGameHost();
        var console = DebugConsole.Of(host.Loop);
        var page = new SamplePage();
        console.AddOptionContainer(page);
        Assert.True(console.TryGetOption("Press", out var press));
        Assert.True(console.TryGetOption("Fail", out var fail));

        host.Invoke(() => console.Invoke(press));
        host.Invoke(() => console.Invoke(fail));
        host.RunFrames(2);

        Assert.Equal(1, page.Presses);
        // The message is the option's name followed by the exception's own text. The exception
        // does not escape from the frames run above.
        Assert.Equal("Fail: broken on purpose", console.LastError);
        Assert.Contains(host.LogLines, line => line.Line.Contains("DebugConsole: the option Fail failed", StringComparison.Ordinal));
        // Initialize was not called here, and running actions alone must not load the drawing
        // layer.
        Assert.False(ImGuiLayer.IsLoadedIn(host.Loop));
    }

    [Fact]
    public void RemovingAPageTakesItsOptionsAndItsPinsOffTheBarButKeepsThePinnedNames()
    {
        using var host = new HeadlessGameHost();
        var console = DebugConsole.Of(host.Loop);
        var page = new SamplePage();
        console.AddOptionContainer(page);
        console.PinOption("Press");
        // Pinning the same name twice leaves one entry in the list checked below.
        console.PinOption("Press");
        // A pin is kept by name, so a name that no page offers is accepted too.
        console.PinOption("Unknown");

        console.RemoveOptionContainer(page);

        Assert.Empty(console.Options);
        Assert.Equal(["Press", "Unknown"], console.PinnedOptions);
    }

    [Fact]
    public void TheOpenPanelTakesThePointerFromTheGameAndAClosedConsoleDrawsNothing()
    {
        using var host = new HeadlessGameHost();
        Display.Of(host.Loop).SetSize(540, 960);
        var input = InputSystem.Of(host.Loop);
        var console = DebugConsole.Of(host.Loop);
        console.AddOptionContainer(new SamplePage());
        console.Initialize();
        host.RunFrames(2);
        // The console is initialized but closed and nothing is pinned, so not one draw command may
        // be issued.
        Assert.Equal(0, ImGuiLayer.Of(host.Loop).DrawList.CommandCount);

        console.ShowPanel();
        host.RunFrames(2);
        var middle = new Vector2(270, 480);
        input.Simulated.Press(middle);
        host.RunFrames(1);

        Assert.True(ImGuiLayer.Of(host.Loop).DrawList.CommandCount > 0);
        // Captured is a set of flags; the mask tests the pointer alone and lets other bits be set.
        Assert.Equal(InputCapture.Pointer, ImGuiLayer.Of(host.Loop).Captured & InputCapture.Pointer);
        Assert.Equal(0, input.TouchCount);

        // The finger is lifted and a frame run before the panel closes, so the next press starts a
        // new touch instead of carrying on the captured one.
        input.Simulated.Release();
        host.RunFrames(1);
        console.HidePanel();
        host.RunFrames(2);
        input.Simulated.Press(middle);
        host.RunFrames(1);
        Assert.Equal(1, input.TouchCount);
    }

    [Fact]
    public void APressOnAPinnedActionRunsIt()
    {
        using var host = new HeadlessGameHost();
        Display.Of(host.Loop).SetSize(540, 960);
        var input = InputSystem.Of(host.Loop);
        var console = DebugConsole.Of(host.Loop);
        var page = new SamplePage();
        console.AddOptionContainer(page);
        console.Initialize();
        console.PinOption("Press");
        // The pin bar gets a few frames to draw before its rectangle is asked for.
        host.RunFrames(3);
        Assert.True(console.TryGetOption("Press", out var press));
        Assert.True(console.TryGetPinnedOptionRect("Press", out var rect));
        Assert.True(console.TryGetPinnedOptionAt(rect.Center, out var pinned));

        // The rectangle is measured from the top of the 960 high display and the input from the
        // bottom, so y is turned over: a centre 20 below the top is pressed at 940.
        var point = new Vector2(rect.Center.X, 960 - rect.Center.Y);
        input.Simulated.Press(point);
        host.RunFrames(2);
        input.Simulated.Release();
        host.RunFrames(3);

        Assert.Same(press, pinned);
        Assert.Equal(1, page.Presses);
    }

    private sealed class SamplePage
    {
        [Category("Numbers")]
        [Range(0, 10)]
        public int Count { get; set; }

        public bool Enabled { get; set; }

        public string Note { get; set; } = string.Empty;

        public int ReadOnly => 3;

        public int Presses { get; private set; }

        public void Press() => Presses++;

        public void Fail() => throw new InvalidOperationException("broken on purpose");

        public void WithArgument(int value) => Presses += value;

        private void Hidden() => Presses = -1;

        internal void Touch() => Hidden();
    }
}
