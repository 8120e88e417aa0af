/*
 * Decides which dialog answers a request for the gold shop. The checks run on every request and
 * nothing is remembered, so a later try can end differently. The caller gets the task of whichever
 * dialog was chosen.
 */
using VantorsMatch.Analytics.Events;
using VantorsMatch.Economy.Iap;
using VantorsMatch.Economy.Shop;
using VantorsMatch.Foundation.Infrastructure.Reachability;
using VantorsMatch.Ui.Common.Errors;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.Shop;

/// <summary>The gold shop's only door: offline the no-internet dialog, with the store not ready the error dialog, else the shop.</summary>
public sealed class GoldShopService : IGoldShopService
{
    private readonly IUiService _uiService;
    private readonly IIapService _iapService;
    private readonly IInternetReachabilityService _reachability;

    public GoldShopService(IUiService uiService, IIapService iapService, IInternetReachabilityService reachability)
    {
        _uiService = uiService;
        _iapService = iapService;
        _reachability = reachability;
    }

    public Task RequestShopUi(EntryPoint entryPoint)
    {
        // Checked before the store, so a player who is offline is told about the connection even
        // when the store is not ready either.
        if (!_reachability.IsInternetReachable())
        {
            return _uiService.ShowDialogAsync<UiNoInternetErrorDialog>();
        }
        if (_iapService.IsInitialized)
        {
            return _uiService.ShowDialogAsync<UiGoldShopDialog>(new UiGoldShopDialogParameters(entryPoint));
        }
        return _uiService.ShowDialogAsync<UiUnknownErrorDialog>();
    }
}
