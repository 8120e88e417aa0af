namespace VantorsMatch.Economy.Iap;

/// <summary>The purchases until the store lands: the game sells nothing yet, so no purchase ever completes.</summary>
public sealed class StorelessIapService : IIapService
{
    public event Action<string>? OnPurchaseSuccessful
    {
        add { }
        remove { }
    }
}
