using VantorsMatch.Ui.Common.Effects;

namespace VantorsMatch.Switcher.Views.Elements;

/// <summary>A blocker whose every hit but the last throws out an extra piece of its own.</summary>
public class Element24View : MultipleHpBlockerView
{
    public IReadOnlyList<EffectType> DamageEffects => Settings.Element.DamageEffects;

    public override void TakeDamage(int hpBefore, int hpAfter, int color)
    {
        base.TakeDamage(hpBefore, hpAfter, color);
        if (hpBefore >= 2 && hpBefore - 2 < DamageEffects.Count)
        {
            SpawnEffect(DamageEffects[hpBefore - 2]);
        }
    }
}
