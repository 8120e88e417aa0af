using Host.Tasks;
using VantorsMatch.Ui.Common.Effects;

namespace VantorsMatch.Switcher.Views.Elements;

/// <summary>The cartridge generator: it stands on the board's own cube and leaves through the base's delayed destruction.</summary>
public class Element20View : GeneratorElementView
{
    public const float MAX_CLOSED_DELAY = 1f;

    protected override EffectType FlyEffect => EffectType.Element20CollectToHud;

    protected override float MaxClosedDelay => MAX_CLOSED_DELAY;

    protected override bool HitOnGenerate => false;

    /// <summary>The base's delayed destruction, with and without animation.</summary>
    public override void OnTileDestroyed(bool animate) => DestroyAsync().Forget();
}
