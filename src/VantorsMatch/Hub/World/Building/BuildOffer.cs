using SharedModel.Rewards;
using SharedModel.Worlds;
using VantorsMatch.Hub.World.Subgrids;

namespace VantorsMatch.Hub.World.Building;

/// <summary>
/// Which plots may be built next, from the active plots in their order: the unbuilt scrap plots of the lowest build
/// group that has any, and the unbuilt premium plot of the lowest price tier (the first of equals).
/// </summary>
public static class BuildOffer
{
    /// <summary>The normal offer; the group is the offer's, or the highest scrap group (at least 0) when none is left.</summary>
    public static List<ISubgrid> Normal(IReadOnlyList<ISubgrid> active, Func<string, ISetPiece?> setPieceOf, out int currentGroupId)
    {
        ArgumentNullException.ThrowIfNull(active);
        ArgumentNullException.ThrowIfNull(setPieceOf);
        var highest = 0;
        foreach (var subgrid in active)
        {
            if (IsScrapPriced(subgrid, setPieceOf))
            {
                highest = Math.Max(highest, subgrid.GetGroupId());
            }
        }
        var result = new List<ISubgrid>();
        currentGroupId = 0;
        for (var group = 0; group <= highest; group++)
        {
            currentGroupId = group;
            foreach (var subgrid in active)
            {
                if (subgrid.GetGroupId() == group && !subgrid.Occupied && IsScrapPriced(subgrid, setPieceOf))
                {
                    result.Add(subgrid);
                }
            }
            if (result.Count > 0)
            {
                break;
            }
        }
        return result;
    }

    /// <summary>The premium plot to offer, if any; a plot whose piece is unknown is reported and skipped.</summary>
    public static ISubgrid? Premium(IReadOnlyList<ISubgrid> active, Func<string, ISetPiece?> setPieceOf, Action<ISubgrid> onUnknownPiece)
    {
        ArgumentNullException.ThrowIfNull(active);
        ArgumentNullException.ThrowIfNull(setPieceOf);
        ArgumentNullException.ThrowIfNull(onUnknownPiece);
        ISubgrid? best = null;
        var bestTier = int.MaxValue;
        foreach (var subgrid in active)
        {
            if (setPieceOf(subgrid.GetSetPieceId()) is not { } setPiece)
            {
                onUnknownPiece(subgrid);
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

    /// <summary>The normal offer, then the premium plot when its group is not above the normal offer's.</summary>
    public static List<ISubgrid> Offer(IReadOnlyList<ISubgrid> active, Func<string, ISetPiece?> setPieceOf, Action<ISubgrid> onUnknownPiece, out int currentGroupId)
    {
        var offer = Normal(active, setPieceOf, out currentGroupId);
        if (Premium(active, setPieceOf, onUnknownPiece) is { } premium && premium.GetGroupId() <= currentGroupId)
        {
            offer.Add(premium);
        }
        return offer;
    }

    private static bool IsScrapPriced(ISubgrid subgrid, Func<string, ISetPiece?> setPieceOf) =>
        setPieceOf(subgrid.GetSetPieceId()) is { Price.CurrencyType: CurrencyType.Scrap };
}
