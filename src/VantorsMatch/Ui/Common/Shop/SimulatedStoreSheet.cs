using VantorsMatch.Economy.Iap.Store;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.Shop;

/// <summary>Shows the simulated store's sheet; a sheet the UI could not open answers cancel.</summary>
public sealed class SimulatedStoreSheet : ISimulatedStoreSheet
{
    private readonly IUiService _uiService;

    public SimulatedStoreSheet(IUiService uiService)
    {
        _uiService = uiService;
    }

    public Task<SimulatedStoreChoice> AskAsync(StoreProduct product) =>
        _uiService.ShowDialogAsync<UiSimulatedStoreSheet, SimulatedStoreChoice>(product);
}
