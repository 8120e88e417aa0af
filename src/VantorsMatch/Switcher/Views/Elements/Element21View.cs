namespace VantorsMatch.Switcher.Views.Elements;

/// <summary>A three-hit blocker whose hit clip is chosen by the hp before the hit.</summary>
public class Element21View : MultipleHpBlockerView
{
    public override void TakeDamage(int hpBefore, int hpAfter, int color)
    {
        Hp = hpAfter;
        SpawnEffect(Settings.EffectWhenDamaged);
        Element14View.PlayHitVariation(this, hpAfter);
        PlayDamageClip(hpBefore - 1);
    }
}
