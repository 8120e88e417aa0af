namespace VantorsMatch.LiveEvents.Services.TimeLimitedOffers;

/// <summary>How an offer looks in the hub: its side icon and its dialog.</summary>
public interface ITimeLimitedOfferViewConfig
{
    /// <summary>The asset key of the offer's side icon template.</summary>
    string GetSideIconViewTemplate();

    TimeLimitedOfferDialogStyle GetDialogStyle();
}
