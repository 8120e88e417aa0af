using VantorsMatch.Hub.World.Subgrids;

namespace VantorsMatch.Hub.World.Building;

/// <summary>One offered build card: how it is paid, its plot and its view.</summary>
public readonly record struct LinearBuildData(BuildableCostType BuildableCostType, ISubgrid Subgrid, BuildingInfoView BuildingInfoView);
