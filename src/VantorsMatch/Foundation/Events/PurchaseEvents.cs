using SharedModel.Rewards;
using Switcher.Engine.Rewards;

namespace VantorsMatch.Foundation.Events;

/// <summary>An extra-moves purchase; bought extra moves are reported through the public board events instead.</summary>
public sealed class PurchaseEvents
{
    /// <summary>Arguments: extra-moves offers used, the offer bought, the currency paid.</summary>
    public event Action<int, EgpReward, CurrencyType>? OnEgpExtraMovesPurchased;

    public void EgpExtraMovesPurchased(int egpsUsed, EgpReward offer, CurrencyType currency) => OnEgpExtraMovesPurchased?.Invoke(egpsUsed, offer, currency);
}
