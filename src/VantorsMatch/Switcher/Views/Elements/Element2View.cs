using Host.Animation;
using SharedModel.Grid;
using VantorsMatch.Switcher.Views.Tiles;

namespace VantorsMatch.Switcher.Views.Elements;

/// <summary>
/// A floor blocker that can also regain hit points. Its hit clip k runs from the look of k + 1 to that of k, so the
/// look of hp is the first frame of clip hp - 1; it leaves the board at once.
/// </summary>
public class Element2View : BaseTileView
{
    /// <summary>Entry k is the hit from hp k + 1 to k.</summary>
    public List<AnimationClip> DamageAnimations { get; set; } = new();

    public AnimationClip? GainHpAnimation { get; set; }

    public AnimationPlayer? Animator { get; private set; }

    public string? LastClip { get; private set; }

    protected override void Awake()
    {
        Animator = GetComponentInChildren<AnimationPlayer>();
        if (Animator == null)
        {
            return;
        }
        foreach (var clip in DamageAnimations)
        {
            MultipleHpBlockerView.AddClipOnce(Animator, clip);
        }
        if (GainHpAnimation != null)
        {
            MultipleHpBlockerView.AddClipOnce(Animator, GainHpAnimation);
        }
    }

    public override void SetData(TileViewType tileViewType, Point coord, int color, int hp, IReadOnlyList<Point>? groupCoords)
    {
        base.SetData(tileViewType, coord, color, hp, groupCoords);
        SetState();
    }

    /// <summary>The first frame of the hit clip that starts from the current hp.</summary>
    public void SetState()
    {
        if (Animator == null || Hp < 1 || Hp > DamageAnimations.Count)
        {
            return;
        }
        var clip = DamageAnimations[Hp - 1];
        LastClip = clip.Name;
        Animator.Play(clip.Name, AnimationPlayMode.StopAll);
        Animator.Sample();
        Animator.Stop();
    }

    public override void TakeDamage(int hpBefore, int hpAfter, int color)
    {
        base.TakeDamage(hpBefore, hpAfter, color);
        if (hpBefore >= 1 && hpBefore <= DamageAnimations.Count)
        {
            LastClip = DamageAnimations[hpBefore - 1].Name;
            Animator?.Play(LastClip, AnimationPlayMode.StopAll);
        }
    }

    public override void GainHp(int newHp)
    {
        base.GainHp(newHp);
        if (GainHpAnimation != null)
        {
            LastClip = GainHpAnimation.Name;
            Animator?.Play(GainHpAnimation.Name, AnimationPlayMode.StopAll);
        }
    }

    public override void OnTileDestroyed(bool animate)
    {
        if (animate)
        {
            SpawnEffect(Settings.EffectWhenDestroyed);
        }
        ReleasePooledObject();
    }
}
