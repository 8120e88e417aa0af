using SharedModel.Rewards;

namespace VantorsMatch.Storage.GameEvents;

/// <summary>A set piece was built in the hub and paid for.</summary>
/// <param name="Amount">The price paid.</param>
public readonly record struct SetPiecePlacedEvent(HubBuildingData HubBuildingData, CurrencyType CurrencyType, int Amount);
