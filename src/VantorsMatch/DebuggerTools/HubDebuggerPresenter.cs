/*
 * Registers one injected options object with the debug console on Initialize, then reloads the
 * pins. Dispose removes that same object and then disposes the injected pin manager, so the
 * manager's lifetime ends with this presenter, which expects Initialize before Dispose.
 */
using Host.Container;
using Host.Gui;

namespace VantorsMatch.DebuggerTools;

/// <summary>Puts the hub page on the console while the hub is the current state.</summary>
public sealed class HubDebuggerPresenter : IInitializable, IDisposable
{
    private readonly DebugConsole _console;
    private readonly HubDebugOptions _options;
    private readonly DebugPinManager _pins;

    public HubDebuggerPresenter(DebugConsole console, HubDebugOptions options, DebugPinManager pins)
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

    public void Dispose()
    {
        _console.RemoveOptionContainer(_options);
        _pins.Dispose();
    }
}
