using VantorsMatch.Analytics.Events;

namespace VantorsMatch.Economy.Shop;

/// <summary>Opens the gold shop (or the dialog that says why it cannot open) and ends when it has closed.</summary>
public interface IGoldShopService
{
    Task RequestShopUi(EntryPoint entryPoint);
}
