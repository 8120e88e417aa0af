namespace VantorsMatch.Economy.Ads;

/// <summary>The dialogs the ads service shows when an ad cannot be watched; the UI side shows them.</summary>
public interface IAdsDialogs
{
    /// <summary>Ends when the no-internet dialog has closed.</summary>
    Task ShowNoInternetAsync();

    /// <summary>Ends when the unknown-error dialog has closed.</summary>
    Task ShowUnknownErrorAsync();
}
