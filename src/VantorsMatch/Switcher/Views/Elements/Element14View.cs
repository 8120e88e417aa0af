using VantorsMatch.Switcher.Views.Tiles;
using VantorsMatch.Ui.Common.Effects;

namespace VantorsMatch.Switcher.Views.Elements;

/// <summary>A three-hit blocker: each hit plays its numbered sound variation and its own extra effect, and shakes it.</summary>
public class Element14View : MultipleHpBlockerView
{
    private TimedShake _shake;
    private readonly SoundVariations _variations = new();

    public RandomPositionShaker? Shaker { get; set; }

    public IReadOnlyList<EffectType> DamageEffects => Settings.Element.DamageEffects;

    public float ShakeTimer => _shake.Left;

    public override void TakeDamage(int hpBefore, int hpAfter, int color)
    {
        Hp = hpAfter;
        SpawnEffect(Settings.EffectWhenDamaged);
        PlayHitVariation(this, _variations, hpAfter);
        PlayDamageClip(hpAfter);
        if (2 - hpAfter >= 0 && 2 - hpAfter < DamageEffects.Count)
        {
            SpawnEffect(DamageEffects[2 - hpAfter]);
        }
        _shake.Start(Shaker, Settings.Element.ShakeDuration);
    }

    /// <summary>The hit sound's variation numbered by the hits taken: _01 for the first hit of a full three-hit tile.</summary>
    internal static void PlayHitVariation(BaseTileView view, SoundVariations variations, int hpAfter)
    {
        var sound = view.Settings.SoundWhenDamaged;
        if (!string.IsNullOrEmpty(sound) && (hpAfter > 0 || view.Settings.PlayDamageSoundOnLastHp))
        {
            view.PlaySoundVariationAtPos(sound, variations.Of(sound, 3 - hpAfter));
        }
    }

    protected override void Update() => _shake.Step(Shaker, Time.DeltaTime);

    protected override void OnReleased() => _shake.Stop(Shaker);
}
