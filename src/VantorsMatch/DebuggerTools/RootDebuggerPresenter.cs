using Host.Container;
using Host.Gui;

namespace VantorsMatch.DebuggerTools;

/// <summary>Puts the root page on the console for the whole run and pins what was pinned.</summary>
public sealed class RootDebuggerPresenter : IInitializable
{
    private readonly DebugConsole _console;
    private readonly RootDebugOptions _options;
    private readonly DebugPinManager _pins;

    public RootDebuggerPresenter(DebugConsole console, RootDebugOptions options, DebugPinManager pins)
    {
        _console = console;
        _options = options;
        _pins = pins;
    }

    public void Initialize()
    {
        _console.AddOptionContainer(_options);
        _pins.ReloadPins();
    }
}
