/*
 * Adds the board options to the console on Initialize and takes the same instance off again on
 * Dispose. Pins are reloaded after each change of the console's pages, and the pin manager is
 * disposed last because the reload still uses it.
 */
using Host.Container;
using Host.Gui;

namespace VantorsMatch.DebuggerTools;

/// <summary>Puts the board page on the console while a level is loaded.</summary>
public sealed class SwitcherDebuggerPresenter : IInitializable, IDisposable
{
    private readonly DebugConsole _console;
    private readonly SwitcherDebugOptions _options;
    private readonly DebugPinManager _pins;

    public SwitcherDebuggerPresenter(DebugConsole console, SwitcherDebugOptions options, DebugPinManager pins)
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
        _pins.ReloadPins();
        _pins.Dispose();
    }
}
