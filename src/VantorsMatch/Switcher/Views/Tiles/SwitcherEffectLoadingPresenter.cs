using Host.Tasks;
using VantorsMatch.Ui.Common.Effects;

namespace VantorsMatch.Switcher.Views.Tiles;

/// <summary>
/// Turns a level's tile looks into the effects they use (every matching row's list, duplicates kept) and hands the
/// list to the board's effect spawner, which fills each listed pool once, one pool a frame.
/// </summary>
public sealed class SwitcherEffectLoadingPresenter : ISwitcherEffectLoadingPresenter
{
    private readonly SwitcherTileTypeToEffectTypeMapperSo _mapper;
    private readonly EffectSpawner _view;

    public SwitcherEffectLoadingPresenter(SwitcherTileTypeToEffectTypeMapperSo switcherTileTypeToEffectMapper, EffectSpawner view)
    {
        _mapper = switcherTileTypeToEffectMapper ?? throw new ArgumentNullException(nameof(switcherTileTypeToEffectMapper));
        _view = view ?? throw new ArgumentNullException(nameof(view));
    }

    public void PreWarmEffectPool(IReadOnlySet<TileViewType> effectType) => _view.PreWarmEffectPool(EffectsFor(effectType)).Forget();

    /// <summary>The effects of the looks, in the set's order, every row of each look in the table's order.</summary>
    public List<EffectType> EffectsFor(IEnumerable<TileViewType> tileTypes)
    {
        ArgumentNullException.ThrowIfNull(tileTypes);
        var effects = new List<EffectType>();
        foreach (var type in tileTypes)
        {
            foreach (var row in _mapper.TileTypeToEffectTypes)
            {
                if (row.TileType == type)
                {
                    effects.AddRange(row.EffectType);
                }
            }
        }
        return effects;
    }
}
