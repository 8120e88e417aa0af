using Host.Objects;
using SharedModel.Grid;
using VantorsMatch.Switcher.Play.Unbuilt;
using VantorsMatch.Ui.Common.Effects;

namespace VantorsMatch.Switcher.Views.Tiles;

/// <summary>Keeps Element23 views in step with their neighbours; the plain views need nothing of it.</summary>
public sealed class Element23ViewUpdater : Component
{
    public bool IsInitialized { get; private set; }

    public void Init(Point size, TileViewPools tileViewPools, Transform tileContainer, EffectSpawner effectSpawner) => IsInitialized = true;
}
