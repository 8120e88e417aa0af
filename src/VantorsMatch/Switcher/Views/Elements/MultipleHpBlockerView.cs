using Host.Animation;
using SharedModel.Grid;
using VantorsMatch.Switcher.Views.Tiles;

namespace VantorsMatch.Switcher.Views.Elements;

/// <summary>
/// A blocker with one idle look per hit point left and one damage clip per hit point a hit leaves: the idle clip of
/// hp poses the look at once, and a hit plays the clip (and the per-hp sound) of the hp it leaves.
/// </summary>
public class MultipleHpBlockerView : BaseTileView
{
    public const string CLIP_ERROR = "Something wrong with MultipleHpBlockerView animations!";
    public const string CLIP_COUNT_WARNING = " - num idle anims should be same as num damage anims.";

    /// <summary>Entry i is the idle look with i + 1 hp left.</summary>
    public List<AnimationClip> IdleAnimations { get; set; } = new();

    /// <summary>Entry i is the hit that leaves i hp.</summary>
    public List<AnimationClip> DamageAnimations { get; set; } = new();

    /// <summary>Entry i is the hit sound that leaves i hp.</summary>
    public IReadOnlyList<string> SoundsWhenDamaged => Settings.Element.SoundsWhenDamaged;

    public AnimationPlayer? Animator { get; private set; }

    /// <summary>The clip last asked for, for tests and the window checks.</summary>
    public string? LastClip { get; private set; }

    protected override void Awake() => OnCreated();

    /// <summary>Runs once, when the view object is made.</summary>
    protected virtual void OnCreated()
    {
        Animator = GetComponentInChildren<AnimationPlayer>();
        if (Animator != null)
        {
            foreach (var clip in IdleAnimations)
            {
                AddClipOnce(Animator, clip);
            }
            foreach (var clip in DamageAnimations)
            {
                AddClipOnce(Animator, clip);
            }
        }
        if (IdleAnimations.Count != DamageAnimations.Count)
        {
            Log.Warning(GameObject.Name + CLIP_COUNT_WARNING);
        }
    }

    public override void SetData(TileViewType tileViewType, Point coord, int color, int hp, IReadOnlyList<Point>? groupCoords)
    {
        base.SetData(tileViewType, coord, color, hp, null);
        SetState();
    }

    public void SetState()
    {
        if (Hp < 1 || Hp > IdleAnimations.Count)
        {
            Log.Error(CLIP_ERROR);
            return;
        }
        PlayClip(IdleAnimations[Hp - 1]);
        Animator?.Sample();
    }

    public override void TakeDamage(int hpBefore, int hpAfter, int color)
    {
        base.TakeDamage(hpBefore, hpAfter, color);
        PlayDamageClip(hpAfter);
        if (hpBefore >= 1 && SoundsWhenDamaged.Count >= hpBefore)
        {
            PlaySoundAtPos(SoundsWhenDamaged[hpAfter]);
        }
    }

    protected void PlayDamageClip(int index)
    {
        if (index >= 0 && index < DamageAnimations.Count)
        {
            PlayClip(DamageAnimations[index]);
        }
    }

    protected void PlayClip(AnimationClip clip)
    {
        LastClip = clip.Name;
        Animator?.Play(clip.Name);
    }

    internal static void AddClipOnce(AnimationPlayer player, AnimationClip clip)
    {
        if (player[clip.Name] == null)
        {
            player.AddClip(clip);
        }
    }
}
