using Host.Container;
using Host.Tasks;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Economy.Iap;
using VantorsMatch.Foundation.Infrastructure.Reachability;
using VantorsMatch.LiveEvents.Services.TimeLimitedOffers;
using VantorsMatch.LiveEvents.SideIcons;
using VantorsMatch.Storage.Player;
using VantorsMatch.Ui.Common.Errors;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Framework.Queue;
using AnalyticsOpenReason = VantorsMatch.Analytics.Events.TloOpenReason;
using AnalyticsTloType = VantorsMatch.Analytics.Events.TloType;
using TloOpenReason = VantorsMatch.LiveEvents.Services.TimeLimitedOffers.TloOpenReason;

namespace VantorsMatch.Hub.Events.TimeLimitedOffers;

/// <summary>
/// The hub screen's offer popups: once per screen, in the offers' popup turn, every running offer whose popup is due,
/// one after another; and an offer's dialog whenever its side icon is tapped, outside the queue. The turn is given back
/// however the pass ends.
/// </summary>
public sealed class TimeLimitedOfferPopupHandler : ITimeLimitedOfferPopupHandler, IAsyncStartable, IDisposable
{
    private readonly IQueueService _queue;
    private readonly IUiService _uiService;
    private readonly ITimeLimitedOfferService _offers;
    private readonly ISideIconEvents _sideIcons;
    private readonly ITracker _tracker;
    private readonly IPlayerDataService _playerData;
    private readonly IInternetReachabilityService _reachability;
    private readonly IIapService _iapService;
    private readonly Action<string> _onSideIconClicked;
    private bool _subscribed;
    private bool _disposed;

    public TimeLimitedOfferPopupHandler(IQueueService queue, IUiService uiService, ITimeLimitedOfferService offers, ISideIconEvents sideIcons, ITracker tracker,
        IPlayerDataService playerData, IInternetReachabilityService reachability, IIapService iapService)
    {
        _queue = queue;
        _uiService = uiService;
        _offers = offers;
        _sideIcons = sideIcons;
        _tracker = tracker;
        _playerData = playerData;
        _reachability = reachability;
        _iapService = iapService;
        _onSideIconClicked = OnSideIconClicked;
    }

    /// <summary>The dialog a side-icon tap opened last, if any.</summary>
    public Task<bool>? CurrentTap { get; private set; }

    public async Task StartAsync(CancellationToken cancellation)
    {
        _sideIcons.IconClicked += _onSideIconClicked;
        _subscribed = true;
        // Every turn starts with a pause of the player's input: a pass with nothing to show takes none.
        if (!CanShowPopups() || !HasDuePopup())
        {
            return;
        }
        var turn = await _queue.Queue((int)QueuePriorityType.TimeLimitedOffers);
        try
        {
            // A hub screen left before its turn came shows nothing over whatever follows it.
            if (!_disposed && !cancellation.IsCancellationRequested)
            {
                await ProcessPopups();
            }
        }
        finally
        {
            turn.TrySetResult();
        }
    }

    public void Dispose()
    {
        _disposed = true;
        if (_subscribed)
        {
            _subscribed = false;
            _sideIcons.IconClicked -= _onSideIconClicked;
        }
    }

    /// <summary>Shows the offer's dialog, marks its popup seen, and answers whether it was bought.</summary>
    public async Task<bool> ShowPopup(ITimeLimitedOffer offer)
    {
        ArgumentNullException.ThrowIfNull(offer);
        var productId = offer.GetProductId();
        var style = _offers.GetViewConfig(productId)?.GetDialogStyle() ?? TimeLimitedOfferDialogStyle.Default;
        var parameters = new UiTimeLimitedOfferDialogParameters(style, offer.GetRewards(), offer.GetOfferType(), productId, offer.GetEndTime(),
            offer.GetSecondsLeft() / 60);
        var result = await _uiService.ShowDialogAsync<UiTimeLimitedOfferDialog, bool>(parameters);
        offer.MarkPopupAsSeen();
        return result;
    }

    private bool CanShowPopups() => _reachability.IsInternetReachable() && _iapService.IsInitialized;

    private bool HasDuePopup()
    {
        foreach (var offer in _offers.GetActiveTimeLimitedOffers())
        {
            if (offer.ShouldShowPopup().Show)
            {
                return true;
            }
        }
        return false;
    }

    private async Task ProcessPopups()
    {
        if (!CanShowPopups())
        {
            return;
        }
        // The list is the service's own and is refilled by the next query: walk a copy.
        var offers = _offers.GetActiveTimeLimitedOffers().ToArray();
        foreach (var offer in offers)
        {
            // An offer can end or be bought while an earlier one's dialog is open: it is then no longer offered.
            if (_offers.GetActiveTimeLimitedOffer(offer.GetProductId()) == null)
            {
                continue;
            }
            var (show, reason) = offer.ShouldShowPopup();
            if (!show)
            {
                continue;
            }
            TrackOpened(offer, reason);
            await ShowPopup(offer);
        }
    }

    private void OnSideIconClicked(string iconId)
    {
        if (_offers.GetActiveTimeLimitedOffer(iconId) is not { } offer)
        {
            return;
        }
        if (!_reachability.IsInternetReachable())
        {
            _uiService.ShowDialogAsync<UiNoInternetErrorDialog>().Forget();
            return;
        }
        if (!_iapService.IsInitialized)
        {
            _uiService.ShowDialogAsync<UiUnknownErrorDialog>().Forget();
            return;
        }
        TrackOpened(offer, TloOpenReason.UserTap);
        CurrentTap = ShowPopup(offer);
        CurrentTap.Forget();
    }

    private void TrackOpened(ITimeLimitedOffer offer, TloOpenReason reason) =>
        _tracker.Track(new TloOpened2(offer.GetProductId(), (AnalyticsTloType)(int)offer.GetOfferType(), (AnalyticsOpenReason)(int)reason,
            _playerData.GetPlayerLevelData().GlobalOrdinalLevel, UiTimeLimitedOfferDialogPresenter.PROGRESSION_ID, offer.GetSecondsLeft() / 60));
}
