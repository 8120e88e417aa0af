namespace VantorsMatch.Switcher.Views.Explosions;

/// <summary>A plain explosion view with nothing of its own; no operation creates it.</summary>
public sealed class ExplosionUfoVerticalBlastCombo : BaseExplosionView
{
}
