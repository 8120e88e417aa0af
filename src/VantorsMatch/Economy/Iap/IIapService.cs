namespace VantorsMatch.Economy.Iap;

/// <summary>Store purchases.</summary>
public interface IIapService
{
    /// <summary>A store purchase completed and its rewards were granted; the argument is the store product id.</summary>
    event Action<string>? OnPurchaseSuccessful;
}
