using Host.Container;
using SharedModel.Logging;
using SharedModel.Rewards;
using VantorsMatch.Economy.Design.Progression;
using VantorsMatch.Hub.World.Subgrids;

namespace VantorsMatch.Hub.World.Building;

/// <summary>
/// The build offer of the world on show and the cubes it puts on the plots at each world's entry: the lowest build
/// group that still has unbuilt plots priced in scrap is offered, with the cheapest unbuilt premium plot when its
/// group is not above that one; offered plots get a coloured (or gold) cube, the other active plots a dark one. The
/// linear build flow takes this over with its cards once it is built.
/// </summary>
public sealed class BuildMarkers : IStartable, IDisposable
{
    private readonly HubEvents _hubEvents;
    private readonly ISubgridService _subgrids;
    private readonly IGameProgressionDataService _progression;
    private readonly ILogger _logger;
    private readonly Action _onSubgridsInitialized;

    public BuildMarkers(HubEvents hubEvents, ISubgridService subgrids, IGameProgressionDataService progression, ILoggerFactory loggerFactory)
    {
        _hubEvents = hubEvents;
        _subgrids = subgrids;
        _progression = progression;
        _logger = loggerFactory.Create<BuildMarkers>();
        _onSubgridsInitialized = PlaceMarkers;
    }

    /// <summary>The build group of the last normal offer.</summary>
    public int CurrentGroupId { get; private set; }

    public void Start() => _hubEvents.OnSubgridsInitialized += _onSubgridsInitialized;

    public void Dispose() => _hubEvents.OnSubgridsInitialized -= _onSubgridsInitialized;

    /// <summary>The unbuilt scrap plots of the lowest group that has any; sets <see cref="CurrentGroupId"/>.</summary>
    public List<ISubgrid> GetNormalSubgridsToShow()
    {
        var candidates = new List<ISubgrid>();
        var highest = 0;
        foreach (var subgrid in _subgrids.GetActiveSubgrids())
        {
            if (_progression.GetSetPiece(subgrid.GetSetPieceId()) is { Price.CurrencyType: CurrencyType.Scrap })
            {
                candidates.Add(subgrid);
                highest = Math.Max(highest, subgrid.GetGroupId());
            }
        }
        var result = new List<ISubgrid>();
        for (var group = 0; group <= highest; group++)
        {
            CurrentGroupId = group;
            foreach (var candidate in candidates)
            {
                if (candidate.GetGroupId() == group && !candidate.Occupied)
                {
                    result.Add(candidate);
                }
            }
            if (result.Count > 0)
            {
                break;
            }
        }
        return result;
    }

    /// <summary>The unbuilt premium plot of the lowest price tier (the first of equals), if any.</summary>
    public ISubgrid? GetPremiumSubgridIfAny()
    {
        ISubgrid? best = null;
        var bestTier = int.MaxValue;
        foreach (var subgrid in _subgrids.GetActiveSubgrids())
        {
            if (_progression.GetSetPiece(subgrid.GetSetPieceId()) is not { } setPiece)
            {
                _logger.Error("Set piece under transform '" + subgrid.GetTransform().GameObject.Name + "' is not added to world SO");
                continue;
            }
            if (!subgrid.Occupied && setPiece.Price.CurrencyType != CurrencyType.Scrap && (int)setPiece.Price.Tier < bestTier)
            {
                best = subgrid;
                bestTier = (int)setPiece.Price.Tier;
            }
        }
        return best;
    }

    /// <summary>The normal offer, with the premium plot when its group is not above the offer's.</summary>
    public List<ISubgrid> GetActiveSubgridsToShow()
    {
        var offer = GetNormalSubgridsToShow();
        if (GetPremiumSubgridIfAny() is { } premium && premium.GetGroupId() <= CurrentGroupId)
        {
            offer.Add(premium);
        }
        return offer;
    }

    private void PlaceMarkers()
    {
        var offer = GetActiveSubgridsToShow();
        foreach (var subgrid in _subgrids.GetActiveSubgrids())
        {
            if (!subgrid.Occupied)
            {
                subgrid.SetCubeBuildableState(offer.Contains(subgrid), whenInitialized: true);
            }
        }
    }
}
