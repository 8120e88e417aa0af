using Host.Objects;
using VantorsMatch.Hub.World.Subgrids;

namespace VantorsMatch.Hub.World.Stages;

/// <summary>One stage of a world scene: the plots that open at its stage level, and where the camera looks when it opens.</summary>
public sealed class Stage : Component
{
    private readonly List<ISubgrid> _subgrids = new();

    /// <summary>The stage level at which this stage opens (0 for the part open from the start).</summary>
    public int StageId { get; set; }

    public Transform? UnlockFocusPoint { get; set; }

    public bool Unlocked { get; set; }

    /// <summary>Its plots in hierarchy order, found on first use among its active objects and never looked for again.</summary>
    public List<ISubgrid> GetAllSubgrids()
    {
        SetupSubgridsIfEmpty();
        return _subgrids;
    }

    public void SetupSubgridsIfEmpty()
    {
        if (_subgrids.Count == 0)
        {
            GameObject.GetComponentsInChildren(_subgrids);
        }
    }
}
