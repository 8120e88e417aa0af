namespace VantorsMatch.Switcher.Views.Elements;

/// <summary>A three-hit blocker whose hit clip is chosen by the hp before the hit.</summary>
public class Element21View : MultipleHpBlockerView
{
    private readonly SoundVariations _variations = new();

    public override void TakeDamage(int hpBefore, int hpAfter, int color)
    {
        Hp = hpAfter;
        SpawnEffect(Settings.EffectWhenDamaged);
        Element14View.PlayHitVariation(this, _variations, hpAfter);
        PlayDamageClip(hpBefore - 1);
    }
}
