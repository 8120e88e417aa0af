namespace VantorsMatch.Storage.Synced;

/// <summary>The player's balances as services hand them out.</summary>
public readonly record struct Wallet(int Gold, int Scrap);
