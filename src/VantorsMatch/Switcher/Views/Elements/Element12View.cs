using Host.Animation;
using Host.Objects;
using Host.Tasks;
using SharedModel.Grid;
using VantorsMatch.Switcher.Views.Tiles;

namespace VantorsMatch.Switcher.Views.Elements;

/// <summary>
/// A device whose screen shows the hit points left: a hit blanks the screen behind a hit expression until both hit
/// clips end, then the new count shows; the last hit plays the device's own breaking clip before it leaves.
/// </summary>
public class Element12View : BaseTileView
{
    /// <summary>Entry hp - 1 is the screen showing hp.</summary>
    public List<GameObject> HpGameObjects { get; set; } = new();

    public AnimationPlayer? DamageAnimator { get; set; }

    public AnimationPlayer? ComputerAnimator { get; set; }

    public AnimationClip? DestroyAnimationClip { get; set; }

    public AnimationClip? DamageAnimationClip { get; set; }

    public AnimationClip? DamageExpressionAnimationClip { get; set; }

    /// <summary>Shown while a hit plays.</summary>
    public GameObject? ExpressionGameObject { get; set; }

    public bool TakingDamage { get; private set; }

    public bool IsBeingDestroyed { get; private set; }

    protected override void Awake()
    {
        if (DamageAnimator != null && DamageExpressionAnimationClip != null)
        {
            MultipleHpBlockerView.AddClipOnce(DamageAnimator, DamageExpressionAnimationClip);
        }
        if (ComputerAnimator != null)
        {
            foreach (var clip in new[] { DamageAnimationClip, DestroyAnimationClip })
            {
                if (clip != null)
                {
                    MultipleHpBlockerView.AddClipOnce(ComputerAnimator, clip);
                }
            }
        }
    }

    public override void SetData(TileViewType tileViewType, Point coord, int color, int hp, IReadOnlyList<Point>? groupCoords)
    {
        base.SetData(tileViewType, coord, color, hp, groupCoords);
        GroupSpan.Spread(this, coord, groupCoords);
        // A pooled view would otherwise keep the screen (or the blank) its last tile left.
        TakingDamage = false;
        IsBeingDestroyed = false;
        ExpressionGameObject?.SetActive(false);
        DamageAnimator?.Stop();
        ComputerAnimator?.Stop();
        ShowHp(Hp);
    }

    public override void TakeDamage(int hpBefore, int hpAfter, int color)
    {
        base.TakeDamage(hpBefore, hpAfter, color);
        if (Hp == 0)
        {
            return;
        }
        TakingDamage = true;
        ShowHp(0);
        ExpressionGameObject?.SetActive(true);
        Restart(DamageAnimator, DamageExpressionAnimationClip);
        Restart(ComputerAnimator, DamageAnimationClip);
    }

    public override void OnTileDestroyed(bool animate)
    {
        IsBeingDestroyed = true;
        ShowHp(0);
        PlaySoundAtPos(Settings.Element.DestroySound);
        if (ComputerAnimator != null && DestroyAnimationClip != null)
        {
            ComputerAnimator.Play(DestroyAnimationClip.Name);
        }
        DestroyAsync().Forget();
    }

    protected override void Update()
    {
        if (TakingDamage)
        {
            if (IsPlaying(DamageAnimator, DamageExpressionAnimationClip) || IsPlaying(ComputerAnimator, DamageAnimationClip))
            {
                return;
            }
            // The full list's last entry is the template's starting look; a hit never lands back on it.
            if (Hp >= 1 && Hp < HpGameObjects.Count)
            {
                HpGameObjects[Hp - 1].SetActive(true);
            }
            ExpressionGameObject?.SetActive(false);
            TakingDamage = false;
        }
        else if (IsBeingDestroyed && !IsPlaying(ComputerAnimator, DestroyAnimationClip))
        {
            IsBeingDestroyed = false;
        }
    }

    // Shows the screen of hp alone; 0 (or a count beyond the list) blanks it.
    private void ShowHp(int hp)
    {
        for (var i = 0; i < HpGameObjects.Count; i++)
        {
            HpGameObjects[i].SetActive(i == hp - 1);
        }
    }

    private static void Restart(AnimationPlayer? player, AnimationClip? clip)
    {
        if (player == null || clip == null)
        {
            return;
        }
        player.Stop(clip.Name);
        player.Play(clip.Name);
    }

    private static bool IsPlaying(AnimationPlayer? player, AnimationClip? clip) =>
        player != null && clip != null && player.IsPlayingClip(clip.Name);
}
