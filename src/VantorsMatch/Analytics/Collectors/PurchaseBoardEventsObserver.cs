using Host.Container;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Foundation;
using VantorsMatch.Foundation.PublicBoardEvents;

namespace VantorsMatch.Analytics.Collectors;

/// <summary>Reports every extra-moves offer bought with gold to analytics.</summary>
public sealed class PurchaseBoardEventsObserver : IStartable, IDisposable
{
    public const string EGP_PRODUCT_ID = AppIdentity.APP_IDENTIFIER + ".egp";
    public const string DYNAMIC_EGP_PRODUCT_ID = AppIdentity.APP_IDENTIFIER + ".dynamic_egp";

    private readonly IPublicBoardEvents _publicBoardEvents;
    private readonly ITracker _tracker;

    public PurchaseBoardEventsObserver(IPublicBoardEvents publicBoardEvents, ITracker tracker)
    {
        this._publicBoardEvents = publicBoardEvents;
        this._tracker = tracker;
        publicBoardEvents.OnEgpExtraMovesPurchased += HandleEgpExtraMovesPurchased;
    }

    public void Start()
    {
    }

    public void Dispose() => _publicBoardEvents.OnEgpExtraMovesPurchased -= HandleEgpExtraMovesPurchased;

    private void HandleEgpExtraMovesPurchased(EgpExtraMovesPurchaseEventArgs args) => _tracker.Track(new EgpUsed3(
        args.GameRoundId,
        args.LevelMetaData.LevelOrdinal,
        args.LevelMetaData.ProgressionId,
        args.LevelMetaData.Version,
        args.DynamicEgpTier != 0 ? DYNAMIC_EGP_PRODUCT_ID : EGP_PRODUCT_ID,
        args.EgpAmount,
        args.DynamicEgpTier));
}
