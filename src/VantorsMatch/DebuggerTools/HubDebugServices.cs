using Host.Gui;
using VantorsMatch.Foundation.Breadcrumbs;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.DebuggerTools;

/// <summary>What every option of the hub page uses: its breadcrumbs, the game states to reload, the console to hide and the dialogs to show.</summary>
public sealed class HubDebugServices
{
    public HubDebugServices(IBreadcrumbService breadcrumbs, IGameStateService gameStates, DebugConsole console, IUiService ui)
    {
        Breadcrumbs = breadcrumbs;
        GameStates = gameStates;
        Console = console;
        Ui = ui;
    }

    public IBreadcrumbService Breadcrumbs { get; }
    public IGameStateService GameStates { get; }
    public DebugConsole Console { get; }
    public IUiService Ui { get; }
}
