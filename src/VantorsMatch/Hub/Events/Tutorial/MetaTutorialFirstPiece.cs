using SharedModel.Rewards;
using VantorsMatch.Economy.Design.Progression;
using VantorsMatch.Hub.World.Building;
using VantorsMatch.Hub.World.Subgrids;
using VantorsMatch.Storage.Player;

namespace VantorsMatch.Hub.Events.Tutorial;

/// <summary>
/// The first set piece the meta tutorial leads to: its plot, the scrap the player is sure to have for it, and its
/// purchase and build when the tutorial is skipped.
/// </summary>
public sealed class MetaTutorialFirstPiece
{
    private readonly ISubgridService _subgrids;
    private readonly IGameProgressionDataService _progression;
    private readonly BuildPayment _payment;
    private readonly IPlayerWalletService _wallet;
    private readonly LinearBuildService _linearBuild;

    public MetaTutorialFirstPiece(ISubgridService subgrids, IGameProgressionDataService progression, IPlayerWalletService wallet, BuildPayment payment,
        LinearBuildService linearBuild)
    {
        _subgrids = subgrids;
        _progression = progression;
        _wallet = wallet;
        _payment = payment;
        _linearBuild = linearBuild;
    }

    /// <summary>The first piece's plot while it is still empty.</summary>
    public ISubgrid? GetSubgridToClick()
    {
        foreach (var subgrid in _subgrids.GetActiveSubgrids())
        {
            if (!subgrid.Occupied && subgrid.GetId() == MetaTutorial.SUBGRID_TO_CLICK_ID)
            {
                return subgrid;
            }
        }
        return null;
    }

    /// <summary>Buys and builds the first set piece; false, doing nothing, when its plot is not there or built.</summary>
    public async Task<bool> BuildIfNotBuilt()
    {
        if (GetSubgridToClick() is not { Occupied: false } subgrid)
        {
            return false;
        }
        MakeSurePlayerHasEnoughScrap();
        if (_progression.GetSetPiece(subgrid.GetSetPieceId()) is { } setPiece)
        {
            _payment.Pay(_payment.CostOf(setPiece.Price), setPiece.Price.CurrencyType);
        }
        await _subgrids.BuildSetPiece(subgrid);
        var offered = _linearBuild.GetActiveSubgridsToShow();
        foreach (var active in _subgrids.GetActiveSubgrids())
        {
            active.SetCubeBuildableState(offered.Contains(active), false);
        }
        return true;
    }

    public void MakeSurePlayerHasEnoughScrap()
    {
        if (!_wallet.CanAfford(1, CurrencyType.Scrap))
        {
            _wallet.Deposit(1, CurrencyType.Scrap, GoldTransactionId.MetaTutorial);
        }
    }
}
