using VantorsMatch.Economy.Shop;

namespace VantorsMatch.LiveEvents.Services.TimeLimitedOffers;

/// <summary>A running offer as it stands at the moment it was asked for.</summary>
public interface ITimeLimitedOffer : IShopTimeLimitedOffer
{
    /// <summary>Whether the popup is due now, and why.</summary>
    (bool Show, TloOpenReason Reason) ShouldShowPopup();

    /// <summary>Seconds until the offer ends, never below 0.</summary>
    long GetSecondsLeft();

    void MarkPopupAsSeen();

    TloType GetOfferType();
}
