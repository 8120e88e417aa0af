using SharedModel.Levels;
using SharedModel.Switcher;
using VantorsMatch.Analytics.Collectors;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Economy.Levels;
using VantorsMatch.Foundation.PublicBoardEvents;

namespace VantorsMatch.Economy.Ads;

/// <summary>Reports rewarded extra-moves ads: watched, failed, tapped inside.</summary>
public sealed class AdTracker : IAdTracker
{
    private readonly ITracker _tracker;
    private readonly ILoadedLevelMetadataService _loadedLevelMetadataService;
    private readonly IEgpUseProvider _egpUseProvider;

    public AdTracker(ITracker tracker, ILoadedLevelMetadataService loadedLevelMetadataService, IEgpUseProvider egpUseProvider)
    {
        _tracker = tracker;
        _loadedLevelMetadataService = loadedLevelMetadataService;
        _egpUseProvider = egpUseProvider;
    }

    /// <summary>
    /// An adapter that leaves its network, precision or country out reports them as empty texts: this runs inside
    /// the ad's success path, which must go on to the attribution service whatever the adapter filled in.
    /// </summary>
    public void AdEgpUsed(AdEgpUsedEventArgs args)
    {
        var level = _loadedLevelMetadataService.GetMetaData() ?? new LevelMetaData();
        _tracker.Track(new AdEgpUsed2(
            _loadedLevelMetadataService.GetGameRoundId(),
            level.LevelOrdinal,
            level.ProgressionId,
            level.Version,
            level.MappingId,
            _egpUseProvider.NumberOfEgpsUsedThisGameround() + 1,
            args.AdNetwork ?? string.Empty,
            args.Revenue,
            args.RevenuePrecision ?? string.Empty,
            args.Country ?? string.Empty,
            args.LifetimeRevenue,
            args.AbTest,
            args.SegmentName));
    }

    public void AdFailed(AdFailedEventArgs args) => _tracker.Track(new AdFailed(args.ErrorMessage ?? string.Empty, args.ErrorCode));

    public void AdClicked() => _tracker.Track(new GuiInteraction(UiElement.EgpAd));
}
