namespace VantorsMatch.Hub.World.Subgrids;

/// <summary>The active plots of the world on show (those of its unlocked stages), and the building of a set piece on one.</summary>
public interface ISubgridService
{
    /// <summary>The list itself, in stage order and then hierarchy order; callers must not change it.</summary>
    List<ISubgrid> GetActiveSubgrids();

    /// <summary>Builds the plot's own set piece, stores it and reports it; the model is placed invisible, for the build flow to grow.</summary>
    Task BuildSetPiece(ISubgrid subgrid);

    /// <summary>The first active plot with this id; throws when none is.</summary>
    ISubgrid GetSubgrid(string id);

    bool TutorialBlockSubgridInput { get; set; }
}
