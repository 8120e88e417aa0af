/*
 * Turns a result raised by the purchase service into a localized dialog and into events that open
 * shops listen to. The constructor subscribes to the service and Dispose unsubscribes. In between,
 * a result goes through PurchaseResult to HandleAsync, which updates the pending flag, looks up
 * the row for the result, waits a frame, raises the status event and then shows one dialog. After
 * a success a second event follows once that dialog has been awaited, which is the gold shop's cue
 * to close.
 */
using Host.Container;
using Host.Tasks;
using SharedModel.Logging;
using VantorsMatch.Economy.Iap;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Ui.Common.Booster;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.Shop;

/// <summary>
/// Shows every purchase outcome: offline in the common dialog with image, every other outcome (success included) in
/// the purchase result dialog; it tells the shop screens through <see cref="IapEvents"/>.
/// </summary>
public sealed class IapResultHandler : IStartable, IDisposable
{
    public const float REGULAR_SCALE = 1.0f;
    public const float CROSS_SCALE = 0.65f;

    private readonly IIapService _iapService;
    private readonly IapEvents _iapEvents;
    private readonly IapResultMappingSo _mapping;
    private readonly IUiService _uiService;
    private readonly ILocalizationService _localization;
    private readonly ILogger _logger;

    public IapResultHandler(IIapService iapService, IapEvents iapEvents, IapResultMappingSo mapping, IUiService uiService,
        ILocalizationService localization, ILoggerFactory loggerFactory)
    {
        _iapService = iapService;
        _iapEvents = iapEvents;
        _mapping = mapping;
        _uiService = uiService;
        _localization = localization;
        _logger = loggerFactory.Create<IapResultHandler>();
        _iapService.OnPurchaseResult += PurchaseResult;
    }

    public void Start()
    {
    }

    public void Dispose() => _iapService.OnPurchaseResult -= PurchaseResult;

    /// <summary>
    /// Picks the scale by the numeric value of the enum: 0 and 1 give 1.0, while 2 and above give
    /// 0.65. Reordering the members of IapResult would therefore change picture sizes.
    /// </summary>
    public static float GetScale(IapResult result) => (int)result < 2 ? REGULAR_SCALE : CROSS_SCALE;

    /// <summary>
    /// The service's event does not await its handlers, so the task is started and left, with its
    /// exceptions sent to the log.
    /// </summary>
    private void PurchaseResult(IapResult result) => HandleAsync(result).Forget(exception => _logger.Exception(exception));

    private async Task HandleAsync(IapResult result)
    {
        // A refused second purchase says nothing of the first, which is still with the store.
        if (result != IapResult.FailedExistingPurchasePending)
        {
            _iapService.HasPendingPurchase = false;
        }
        var row = _mapping.GetResultData(result);
        await HostTask.NextFrame();
        _iapEvents.PurchaseStatusUpdated(result);
        var header = Resolve(row.HeaderLocalizationKey);
        var message = Resolve(row.MessageLocalizationKey);
        var button = Resolve(row.ButtonLocalizationKey);
        if (result == IapResult.FailedNoInternetConnection)
        {
            await _uiService.ShowDialogAsync<UiDialogWithImage>(new UiDialogWithImageParameters
            {
                HeaderText = header,
                MessageText = message,
                ButtonText = button,
            });
            return;
        }
        await _uiService.ShowDialogAsync<UiIapResultDialog>(new UiIapResultDialogParameters
        {
            HeaderText = header,
            MessageText = message,
            ButtonText = button,
            ImageSprite = row.ImageSprite,
            Scale = GetScale(result),
        });
        if (result == IapResult.Successful)
        {
            _iapEvents.PurchaseSuccessfulDialogClosed();
        }
    }

    /// <summary>
    /// A row without a text gives an empty string, so the dialogs get a value rather than null.
    /// </summary>
    private string Resolve(LocalizedText? text) => text == null ? string.Empty : text.Resolve(_localization);
}
