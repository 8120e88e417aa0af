using VantorsMatch.Foundation.Animation;
using VantorsMatch.Hub.World.Subgrids;

namespace VantorsMatch.Hub.World;

/// <summary>
/// Flags and references that the hub screen, the build flow, the memories dialog and the fly-in rewards hand each
/// other within one hub visit (a new visit starts with a new, cleared instance).
/// </summary>
public sealed class HubScreenService
{
    private bool _openBuildMenuAfterTravel;
    private bool _openBuildMenuOnDialogClose;

    /// <summary>The plot whose coloured cube the player tapped; the build flow moves the camera to it.</summary>
    public ISubgrid? SubgridToFocus { get; private set; }

    /// <summary>The build flow moves the camera to the premium card.</summary>
    public bool ShouldFocusPremium { get; private set; }

    public PunchObjectAnimation? EocPunchObjectAnimation { get; private set; }

    public PunchObjectAnimation? PlayButtonPunchObjectAnimation { get; private set; }

    public void SetToOpenBuildMenuAfterTravel()
    {
        _openBuildMenuAfterTravel = true;
        ShouldFocusPremium = true;
    }

    public void SetToOpenBuildMenuAfterDialogClose()
    {
        _openBuildMenuOnDialogClose = true;
        ShouldFocusPremium = true;
    }

    /// <summary>Read once: the flag is cleared as it is answered.</summary>
    public bool ShouldOpenBuildMenuAfterTravel()
    {
        var open = _openBuildMenuAfterTravel;
        _openBuildMenuAfterTravel = false;
        return open;
    }

    /// <summary>Read once: the flag is cleared as it is answered.</summary>
    public bool ShouldOpenBuildMenuAfterDialogClose()
    {
        var open = _openBuildMenuOnDialogClose;
        _openBuildMenuOnDialogClose = false;
        return open;
    }

    public void SetSubgridToFocus(ISubgrid subgrid) => SubgridToFocus = subgrid;

    public void ResetSubgrid() => SubgridToFocus = null;

    public void ResetFocusPremium() => ShouldFocusPremium = false;

    public void SetEocPunchObjectAnimation(PunchObjectAnimation animation) => EocPunchObjectAnimation = animation;

    public void SetPlayButtonPunchObjectAnimation(PunchObjectAnimation animation) => PlayButtonPunchObjectAnimation = animation;
}
