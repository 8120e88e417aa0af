using Host.Container;
using Host.Tasks;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Switcher.Screen.LevelEnd;

/// <summary>Hands the canvas height to the banner and tells the level-end flow when its pass is over.</summary>
public sealed class UiOutOfMovesPresenter : UiElementPresenter, IStartable
{
    private readonly UiOutOfMovesView _view;
    private readonly float _canvasHeight;

    public UiOutOfMovesPresenter(UiOutOfMovesView view, IUiService uiService)
    {
        ArgumentNullException.ThrowIfNull(uiService);
        _view = view ?? throw new ArgumentNullException(nameof(view));
        _canvasHeight = uiService.CanvasHeight;
    }

    public void Start() => _view.Initialize(_canvasHeight);

    public override Task AwaitReadyToCloseState() => HostTask.WaitUntil(() => _view.IsTransitionComplete);
}
