/*
 * Runs an open time-limited offer from its parameters to its closing result. Initialize subscribes
 * to the offer service, the store events and the view, has the view pick a layout, fills that
 * layout with the product and rewards, and only then starts the countdown. From there events drive
 * it: a matching sale or the OK button closes the dialog with true, the close button with false.
 * Dispose undoes the subscriptions and the countdown. The layout returned by the view is kept in
 * _subDialog, which the countdown writes to.
 */
using System.Globalization;
using Host.Container;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Economy.Iap;
using VantorsMatch.Foundation.Time;
using VantorsMatch.LiveEvents.Services.TimeLimitedOffers;
using VantorsMatch.Storage.Player;
using VantorsMatch.Ui.Common.Rewards;
using VantorsMatch.Ui.Common.Shop;
using VantorsMatch.Ui.Framework;
using AnalyticsTloType = VantorsMatch.Analytics.Events.TloType;

namespace VantorsMatch.Hub.Events.TimeLimitedOffers;

/// <summary>
/// Lays the offer out in its style, counts it down once a second, reports each close and purchase tap, and closes with
/// true once the store has sold this very product (another product's sale leaves it open).
/// </summary>
public sealed class UiTimeLimitedOfferDialogPresenter : UiElementPresenter, IInitializable, IDisposable
{
    /// <summary>
    /// Both trigger values go into the TloClosed2 report, where they tell a close by purchase from
    /// a close by the button.
    /// </summary>
    public const string TRIGGER_PURCHASE = "purchase";
    public const string TRIGGER_CLOSE = "close";
    public const int PROGRESSION_ID = 1;

    private readonly UiTimeLimitedOfferDialog _handle;
    private readonly UiTimeLimitedOfferDialogView _view;
    private readonly UiTimeLimitedOfferDialogParameters _parameters;
    private readonly RewardUtils _rewardUtils;
    private readonly ITimeProvider _timeProvider;
    private readonly ITimeLimitedOfferService _offers;
    private readonly ITracker _tracker;
    private readonly TimeStringService _timeStrings;
    private readonly IPlayerDataService _playerData;
    private readonly IapEvents _iapEvents;
    private readonly PeriodicUpdater _periodicUpdater;
    /// <summary>
    /// The delegates are made once in the constructor, so Dispose hands back the same instances
    /// that Initialize registered.
    /// </summary>
    private readonly Action _perSecondUpdate;
    private readonly Action<string> _onOfferPurchased;
    private readonly Action _showShopLoader;
    private readonly Action _closeShopLoader;
    private readonly Action _onClose;
    private readonly Action _onOk;
    private readonly Action _onIap;
    private UiTimeLimitedOfferSubDialog? _subDialog;
    private bool _subscribed;

    public UiTimeLimitedOfferDialogPresenter(UiTimeLimitedOfferDialog handle, UiTimeLimitedOfferDialogView view, UiTimeLimitedOfferDialogParameters parameters,
        RewardUtils rewardUtils, ITimeProvider timeProvider, ITimeLimitedOfferService offers, ITracker tracker, TimeStringService timeStrings,
        IPlayerDataService playerData, IapEvents iapEvents, PeriodicUpdater periodicUpdater)
    {
        _handle = handle;
        _view = view;
        _parameters = parameters;
        _rewardUtils = rewardUtils;
        _timeProvider = timeProvider;
        _offers = offers;
        _tracker = tracker;
        _timeStrings = timeStrings;
        _playerData = playerData;
        _iapEvents = iapEvents;
        _periodicUpdater = periodicUpdater;
        _perSecondUpdate = PerSecondUpdate;
        _onOfferPurchased = OnOfferPurchased;
        _showShopLoader = view.ShowShopLoader;
        _closeShopLoader = view.CloseShopLoader;
        _onClose = OnClose;
        _onOk = OnOk;
        _onIap = OnIap;
    }

    public void Initialize()
    {
        _offers.OnOfferPurchased += _onOfferPurchased;
        _iapEvents.OnRequestShowShopLoader += _showShopLoader;
        _iapEvents.OnRequestCloseShopLoader += _closeShopLoader;
        _view.CloseButtonClicked += _onClose;
        _view.OkButtonClicked += _onOk;
        _view.IapButtonClicked += _onIap;
        // Set before the layout work, which may throw: Dispose then still finds the flag true and
        // takes the handlers off.
        _subscribed = true;
        try
        {
            // SetStyle must come first, since it returns the layout that SetProduct fills and
            // throws for a style without one.
            _subDialog = _view.SetStyle(_parameters.DialogStyle);
            SetProduct(_subDialog);
        }
        catch
        {
            // A half-drawn offer (or, for an unknown style, a card without buttons) would leave the player nothing to
            // press: the dialog closes unbought and the error goes on to the log.
            _handle.CloseDialog(false);
            throw;
        }
        // Reached only when the layout was filled; after a failure there is no countdown to run.
        _periodicUpdater.Add(_perSecondUpdate, true);
    }

    public void Dispose()
    {
        // Runs ahead of the flag check, so the countdown is removed whether or not Initialize got
        // as far as adding it. The flag below limits the event removal to one pass after
        // Initialize.
        _periodicUpdater.Remove(_perSecondUpdate);
        if (!_subscribed)
        {
            return;
        }
        _subscribed = false;
        _offers.OnOfferPurchased -= _onOfferPurchased;
        _iapEvents.OnRequestShowShopLoader -= _showShopLoader;
        _iapEvents.OnRequestCloseShopLoader -= _closeShopLoader;
        _view.CloseButtonClicked -= _onClose;
        _view.OkButtonClicked -= _onOk;
        _view.IapButtonClicked -= _onIap;
    }

    private void SetProduct(UiTimeLimitedOfferSubDialog subDialog)
    {
        subDialog.SetIapProductId(_parameters.ProductId);
        // Rewards are placed in list order, so that order decides which slot each takes within its
        // row. With one gold reward and then two that RowOf assigns to the top, the gold goes to
        // the big number and the others to the first and second top slots.
        foreach (var reward in _parameters.Rewards)
        {
            var data = _rewardUtils.CreateUiRewardData(reward);
            switch (BundleRewardPlacement.RowOf(data))
            {
                case BundleRewardRow.Gold:
                    subDialog.SetBundleGoldAmount(data.CurrencyRewardAmount);
                    break;
                case BundleRewardRow.Top:
                    subDialog.CreateRewardToTop(data, _timeStrings);
                    break;
                case BundleRewardRow.Bottom:
                    subDialog.CreateRewardToBottom(data, _timeStrings);
                    break;
                default:
                    throw new ArgumentOutOfRangeException(nameof(reward), data.BoosterType,
                        string.Format(CultureInfo.InvariantCulture, "The offer {0} holds a booster that has no row.", _parameters.ProductId));
            }
        }
    }

    /// <summary>
    /// Recomputes from the clock on each call instead of counting down, so a late tick does not
    /// shift the result: an EndTime of 1000 at time 940 gives 60 seconds. Past the end the value is
    /// negative and is passed on as it is.
    /// </summary>
    private void PerSecondUpdate() => _subDialog?.SetTimer(_parameters.EndTime - _timeProvider.UnixTimestampUtc);

    private void OnOfferPurchased(string productId)
    {
        if (productId != _parameters.ProductId)
        {
            return;
        }
        // Carries the minutes left when the dialog opened, not at the moment of the sale.
        _tracker.Track(new TloClosed2(_parameters.ProductId, AnalyticsType, TRIGGER_PURCHASE, _parameters.TimeLeftInMinutes, LevelOrdinal, PROGRESSION_ID));
        _view.PlayPurchaseSuccessSound();
        _handle.CloseDialog(true);
    }

    private void OnClose()
    {
        _tracker.Track(new TloClosed2(_parameters.ProductId, AnalyticsType, TRIGGER_CLOSE, _parameters.TimeLeftInMinutes, LevelOrdinal, PROGRESSION_ID));
        _handle.CloseDialog(false);
    }

    /// <summary>
    /// Gives the same true result as a sale, but sends no report and plays no sound.
    /// </summary>
    private void OnOk() => _handle.CloseDialog(true);

    /// <summary>
    /// Reports the tap and leaves the dialog open; a sale closes it later through OnOfferPurchased.
    /// </summary>
    private void OnIap() =>
        _tracker.Track(new TloPurchaseButtonClicked2(_parameters.ProductId, AnalyticsType, _parameters.TimeLeftInMinutes, LevelOrdinal, PROGRESSION_ID));

    /// <summary>
    /// Converts by number, not by name, so both enums must give a type the same value. The cast
    /// checks nothing: a number the analytics enum lacks goes into the report unchanged.
    /// </summary>
    private AnalyticsTloType AnalyticsType => (AnalyticsTloType)(int)_parameters.Type;

    /// <summary>
    /// Read anew for each report, so it holds the level at that moment.
    /// </summary>
    private int LevelOrdinal => _playerData.GetPlayerLevelData().GlobalOrdinalLevel;
}
