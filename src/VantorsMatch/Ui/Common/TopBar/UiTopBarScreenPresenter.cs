/*
 * Stands between the top bar's view and the game's lives, wallet and shop. Start fills the view
 * once and then subscribes: life events and a periodic callback redraw the lives, wallet events
 * reset both counters, and taps raised by the view open a shop or a dialog. The calls
 * TopBarService makes to apply a look or count rewards in go straight on to the view, except that
 * SetClickable also checks the lives. No amounts are kept here, so a redraw reads the life
 * manager, the wallet service or the event's wallet afresh. Dispose undoes what Start attached.
 */
using System.Numerics;
using Host.Container;
using Host.Tasks;
using SharedModel.Rewards;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Economy.Levels;
using VantorsMatch.Economy.Lives;
using VantorsMatch.Economy.Shop;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Ui.Common.EarnScrap;
using VantorsMatch.Ui.Common.Lives;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.TopBar;

/// <summary>
/// Keeps the lives and both counters of the top bar up to date, and opens the gold shop, the earn-scrap dialog and
/// the lives popup when their items are tapped.
/// </summary>
public sealed class UiTopBarScreenPresenter : UiElementPresenter, IStartable, IDisposable
{
    private readonly ILifeManager _lifeManager;
    private readonly ILifeEvents _lifeEvents;
    private readonly IUiService _uiService;
    private readonly TimeStringService _timeStringService;
    private readonly UiTopBarScreenView _view;
    private readonly SwitcherRewardsPropagator _rewardsPropagator;
    private readonly IPlayerWalletService _walletService;
    private readonly IGoldShopService _goldShopService;
    private readonly PeriodicUpdater _periodicUpdater;
    /// <summary>
    /// One delegate serves both Add and Remove, so the updater is asked to drop the very object it
    /// was given.
    /// </summary>
    private readonly Action _updateLives;
    /// <summary>
    /// True between Start and Dispose; it tells Dispose whether there is anything to detach.
    /// </summary>
    private bool _started;

    public UiTopBarScreenPresenter(ILifeManager lifeManager, ILifeEvents lifeEvents, IUiService uiService, TimeStringService timeStringService,
        UiTopBarScreenView view, SwitcherRewardsPropagator rewardsPropagator, IPlayerWalletService walletService,
        IGoldShopService goldShopService, PeriodicUpdater periodicUpdater)
    {
        _lifeManager = lifeManager;
        _lifeEvents = lifeEvents;
        _uiService = uiService;
        _timeStringService = timeStringService;
        _view = view;
        _rewardsPropagator = rewardsPropagator;
        _walletService = walletService;
        _goldShopService = goldShopService;
        _periodicUpdater = periodicUpdater;
        _updateLives = UpdateLives;
    }

    /// <summary>
    /// Draws first and subscribes after, so the view holds values before a handler can run.
    /// Handlers attach on each call, so a second Start needs a Dispose before it, or one tap would
    /// be handled twice.
    /// </summary>
    public void Start()
    {
        UpdateLives();
        UpdateCounters();
        _lifeEvents.OnLifeCountUpdated += OnLifeCountUpdated;
        _view.OnLivesClicked += OnLivesClicked;
        _view.OnGoldClicked += OnGoldClicked;
        _view.OnScrapClicked += OnScrapClicked;
        _walletService.OnWalletUpdated += OnWalletUpdated;
        _periodicUpdater.Add(_updateLives, invokeOnAdd: true);
        _started = true;
    }

    public void Dispose()
    {
        // Covers a presenter disposed before it was started, and a second Dispose: in both cases
        // nothing is attached.
        if (!_started)
        {
            return;
        }
        _started = false;
        _periodicUpdater.Remove(_updateLives);
        _lifeEvents.OnLifeCountUpdated -= OnLifeCountUpdated;
        _view.OnLivesClicked -= OnLivesClicked;
        _view.OnGoldClicked -= OnGoldClicked;
        _view.OnScrapClicked -= OnScrapClicked;
        _walletService.OnWalletUpdated -= OnWalletUpdated;
    }

    public override void OnSelectedLocaleChanged() => _view.RelocalizeCounters();

    public void SetVisible(TopBarItem item, bool state) => _view.SetVisible(item, state);

    public void SetOverrideState(TopBarItem item, bool state) => _view.SetItemOverride(item, state);

    public void SetItemOverride(TopBarItem item, bool state) => _view.SetItemOverride(item, state);

    /// <summary>The lives take taps only while they are not full, as of now.</summary>
    public void SetClickable(TopBarItem item, bool state)
    {
        // Only a request to enable is weighed against the lives: with full lives true becomes
        // false, while false passes unchanged. UpdateLives does not revisit this, so the answer
        // holds until the next call.
        if (item == TopBarItem.Life && state)
        {
            state = !_lifeManager.AreLivesFull();
        }
        _view.SetClickable(item, state);
    }

    public void SetTopBarVisible(bool state) => _view.SetTopBarVisible(state);

    public Vector3 GetCurrencyViewPosition(CurrencyType currencyType) => _view.GetCurrencyViewPosition(currencyType);

    public Vector3 GetLivesViewPosition() => _view.GetLivesViewPosition();

    public void PlayPunchAnimationOnCurrencyView(CurrencyType currencyType) => _view.PlayPunchAnimationOnCurrencyView(currencyType);

    public void PlayPunchAnimationOnLivesView() => _view.PlayPunchAnimationOnLivesView();

    public void IncreaseCurrencyValue(CurrencyType currencyType, int amount, bool animate) => _view.IncreaseCurrencyValue(currencyType, amount, animate);

    public void SetCurrencyValue(CurrencyType currencyType, int amount, bool animate) => _view.SetCurrencyValue(currencyType, amount, animate);

    public void PlayScrapAnimation() => _view.PlayScrapAnimation();

    private void UpdateLives()
    {
        var infinite = _lifeManager.HasInfiniteLives();
        // One number serves two countdowns, to the end of infinite lives or to the next life; the
        // infinite flag passed below tells the view which it is.
        var seconds = infinite ? _lifeManager.GetSecondsUntilInfiniteLivesEnds() : _lifeManager.GetSecondsUntilNextLife();
        // Once a second: the timer is formatted into the stack, not into a new string.
        Span<char> timer = stackalloc char[TimeStringService.BUFFER_LENGTH];
        // The text may point into this method's stack, so the view has to use it during the call
        // and cannot keep the span.
        _view.SetLifeData(_lifeManager.LifeCount, _lifeManager.MaxLives, infinite, _timeStringService.FormatLivesTime(seconds, timer));
    }

    // Right after a won level the counters start from the balance before its rewards: the hub's reward flight raises them.
    private void UpdateCounters()
    {
        // Null and empty both fail this pattern and lead to the plain balances at the end.
        var rewards = _rewardsPropagator.PostLevelRewards;
        if (rewards is { Count: > 0 })
        {
            foreach (var reward in rewards)
            {
                switch (reward.RewardType)
                {
                    case RewardType.Gold:
                        // The wallet already includes the reward, so it is taken off again: with a
                        // balance of 500 and a reward of 100, 400 is passed on, without animation.
                        _view.IncreaseCurrencyValue(CurrencyType.Gold, _walletService.GoldBalance - reward.GetAmount(), false);
                        break;
                    case RewardType.Scrap:
                        _view.IncreaseCurrencyValue(CurrencyType.Scrap, _walletService.ScrapBalance - reward.GetAmount(), false);
                        break;
                    case RewardType.Tournament:
                        // Here the whole scrap balance is shown, with nothing held back for a
                        // flight.
                        _view.SetCurrencyValue(CurrencyType.Scrap, _walletService.ScrapBalance, false);
                        break;
                }
            }
            // Leaves before the plain balances, which would overwrite the lowered amounts.
            return;
        }
        _view.SetCurrencyValue(CurrencyType.Gold, _walletService.GoldBalance, false);
        _view.SetCurrencyValue(CurrencyType.Scrap, _walletService.ScrapBalance, false);
    }

    /// <summary>
    /// Both counts are ignored: the redraw reads the manager again, so the timer and the infinite
    /// flag change together with the count.
    /// </summary>
    private void OnLifeCountUpdated(int newCount, int prevCount) => UpdateLives();

    private void OnWalletUpdated(Wallet wallet)
    {
        // Takes the amounts from the event's wallet and sets them outright, replacing whatever the
        // counters had reached.
        _view.SetCurrencyValue(CurrencyType.Gold, wallet.Gold, false);
        _view.SetCurrencyValue(CurrencyType.Scrap, wallet.Scrap, false);
    }

    /// <summary>
    /// The click event is synchronous, so the task is started and not awaited; the two handlers
    /// below do the same.
    /// </summary>
    private void OnGoldClicked() => _goldShopService.RequestShopUi(EntryPoint.TopBar).Forget();

    private void OnScrapClicked() => _uiService.ShowDialogAsync<UiEarnScrapDialog>().Forget();

    private void OnLivesClicked() => _uiService.ShowDialogAsync<UiLifePurchasePopup>().Forget();
}
