using Host.Objects;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Hub.Screens;
using VantorsMatch.Hub.World.Subgrids;

namespace VantorsMatch.Hub.World.Taps;

/// <summary>The coloured cube on a plot that can be built: a tap outside build mode opens build mode on that plot.</summary>
public sealed class ColoredCubeInteraction : Component
{
    private SharedUiEvents? _sharedUiEvents;
    private HubScreenService? _hubScreenService;
    private IHubScreenProvider? _hubScreenProvider;
    private ISubgrid? _subgrid;

    public ISubgrid? Subgrid => _subgrid;

    public void Construct(SharedUiEvents sharedUiEvents, HubScreenService hubScreenService, IHubScreenProvider hubScreenProvider)
    {
        _sharedUiEvents = sharedUiEvents;
        _hubScreenService = hubScreenService;
        _hubScreenProvider = hubScreenProvider;
    }

    /// <summary>Set by the plot that spawns the cube.</summary>
    public void SetSubgrid(ISubgrid subgrid) => _subgrid = subgrid;

    public void Interact()
    {
        if (_subgrid == null || _subgrid.Occupied || _hubScreenProvider?.Presenter is { BuildMode.IsInBuildMode: true })
        {
            return;
        }
        _hubScreenService?.SetSubgridToFocus(_subgrid);
        _sharedUiEvents?.ColoredCubesInWorldClicked();
    }
}
