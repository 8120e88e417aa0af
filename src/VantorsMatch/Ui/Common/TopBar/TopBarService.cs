using System.Numerics;
using SharedModel.Logging;
using SharedModel.Rewards;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.TopBar;

/// <summary>
/// The top bar of one scope (the hub's and the board's each have theirs) and the stack of its looks: a screen or
/// dialog that needs a look pushes a state as it opens and pops it as it closes, so that the bar returns to the look
/// of whatever lies beneath. It also gives the items' positions to reward flights and counts rewards in.
/// </summary>
public sealed class TopBarService : IDisposable
{
    private readonly Stack<TopBarState> _states = new();
    private readonly IUiService _uiService;
    private readonly ILogger _logger;
    private UiTopBarScreen? _screen;
    private bool _showing;

    public TopBarService(IUiService uiService, ILoggerFactory loggerFactory)
    {
        ArgumentNullException.ThrowIfNull(uiService);
        ArgumentNullException.ThrowIfNull(loggerFactory);
        _uiService = uiService;
        _logger = loggerFactory.Create<TopBarService>();
    }

    /// <summary>The screen's presenter, once <see cref="Init"/> has shown it; until then every look waits.</summary>
    public UiTopBarScreenPresenter? Presenter { get; private set; }

    public int StateCount => _states.Count;

    public bool IsShowing() => _showing;

    /// <summary>Shows the bar's screen and keeps it; a failure faults the task and leaves the presenter unset.</summary>
    public async Task Init()
    {
        var screen = await _uiService.ShowScreenAsync<UiTopBarScreen>();
        if (screen == null)
        {
            _logger.Warn("The top bar was not shown: a game state is leaving its scene.");
            return;
        }
        _screen = screen;
        Presenter = screen.Presenter as UiTopBarScreenPresenter;
    }

    public void PushState(TopBarState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        _states.Push(state);
        Show();
        ApplyState(state);
    }

    /// <summary>Shows the bar; with a state, pushes it first.</summary>
    public void Show(TopBarState? state = null)
    {
        _showing = true;
        if (state != null)
        {
            PushState(state);
        }
        Presenter?.SetTopBarVisible(true);
    }

    /// <summary>Back to the look beneath; the last pop hides the bar. Popping more than was pushed is an error of the caller.</summary>
    public void PopState()
    {
        _states.Pop();
        if (_states.Count == 0)
        {
            Hide();
            return;
        }
        ApplyState(_states.Peek());
    }

    public void Hide()
    {
        _showing = false;
        Presenter?.SetTopBarVisible(false);
    }

    public Vector3 GetCurrencyViewPosition(CurrencyType currencyType) => Shown().GetCurrencyViewPosition(currencyType);

    public Vector3 GetLivesViewPosition() => Shown().GetLivesViewPosition();

    public void PlayPunchAnimationOnView(TopBarItem item)
    {
        switch (item)
        {
            case TopBarItem.Life:
                Presenter?.PlayPunchAnimationOnLivesView();
                break;
            case TopBarItem.Gold:
                Presenter?.PlayPunchAnimationOnCurrencyView(CurrencyType.Gold);
                break;
            case TopBarItem.Scrap:
                Presenter?.PlayPunchAnimationOnCurrencyView(CurrencyType.Scrap);
                break;
        }
    }

    public void IncreaseCurrencyValue(CurrencyType currencyType, int amount, bool animate) => Presenter?.IncreaseCurrencyValue(currencyType, amount, animate);

    public void SetCurrencyValue(CurrencyType currencyType, int amount, bool animate) => Presenter?.SetCurrencyValue(currencyType, amount, animate);

    public void PlayScrapAnimation() => Presenter?.PlayScrapAnimation();

    public void Dispose()
    {
        if (_screen != null)
        {
            _uiService.DisposeScreen(_screen);
            _screen = null;
            Presenter = null;
        }
    }

    // Visibility first, then the lifts, then the taps, each in the order the bar has always applied them.
    private void ApplyState(TopBarState state)
    {
        var presenter = Presenter;
        if (presenter == null)
        {
            return;
        }
        presenter.SetVisible(TopBarItem.Scrap, state.ShowScrap);
        presenter.SetVisible(TopBarItem.Gold, state.ShowGold);
        presenter.SetVisible(TopBarItem.Life, state.ShowLife);
        presenter.SetOverrideState(TopBarItem.Scrap, state.ShowScrapOverride);
        presenter.SetOverrideState(TopBarItem.Gold, state.ShowGoldOverride);
        presenter.SetOverrideState(TopBarItem.Life, state.ShowLifeOverride);
        presenter.SetClickable(TopBarItem.Gold, state.GoldClickable);
        presenter.SetClickable(TopBarItem.Life, state.LifeClickable);
        presenter.SetClickable(TopBarItem.Scrap, state.ScrapClickable);
    }

    private UiTopBarScreenPresenter Shown() =>
        Presenter ?? throw new InvalidOperationException("The top bar has no screen yet: positions are known once Init has finished.");
}
