using Host.Gui;
using Host.Loop;
using Host.Settings;
using VantorsMatch.Foundation.Breadcrumbs;
using VantorsMatch.Foundation.GameStates;

namespace VantorsMatch.DebuggerTools;

/// <summary>What every option of the root page uses: its breadcrumbs, the game states to reload, the console to hide and the loop.</summary>
public sealed class RootDebugServices
{
    public RootDebugServices(IBreadcrumbService breadcrumbs, IGameStateService gameStates, DebugConsole console, MainLoop loop)
    {
        Breadcrumbs = breadcrumbs;
        GameStates = gameStates;
        Console = console;
        Loop = loop;
    }

    public IBreadcrumbService Breadcrumbs { get; }
    public IGameStateService GameStates { get; }
    public DebugConsole Console { get; }
    public MainLoop Loop { get; }
    public HostTime Time => Loop.Time;
    public IHostLog Log => Loop.Log;
    public IStoredSettings Settings => Loop.Settings;
    public ApplicationInfo Application => Loop.Application;
    public Clipboard Clipboard => Clipboard.Of(Loop);
}
