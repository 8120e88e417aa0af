using SharedModel.Grid;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Pyramids;

/// <summary>The rest of the engine's way to the pyramid target provider; it does no work in its tick.</summary>
public sealed class PyramidTargetingSystem : BaseSystem
{
    private readonly IPyramidTargetProvider _provider;

    public PyramidTargetingSystem(Board board, IPyramidTargetProvider provider)
        : base(board)
    {
        _provider = provider;
    }

    internal IPyramidTargetProvider Provider => _provider;

    public override void OnLevelLoaded()
    {
        base.OnLevelLoaded();
        _provider.Init();
    }

    public Tile? TargetHighestValueTile(Point coord) => _provider.TargetHighestValueTile(coord);

    public Tile? TargetHighestValueTileFromRange(Point range, Point sourceCoord) =>
        _provider.TargetHighestValueTileFromRange(range, sourceCoord);

    public void RemoveTargetCounter(Tile tile) => _provider.RemoveTargetCounter(tile);
}
