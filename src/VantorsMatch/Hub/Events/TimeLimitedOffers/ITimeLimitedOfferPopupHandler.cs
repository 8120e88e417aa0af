namespace VantorsMatch.Hub.Events.TimeLimitedOffers;

/// <summary>The hub screen's offer popups; it is started and ended with the screen and asked for nothing.</summary>
public interface ITimeLimitedOfferPopupHandler
{
}
