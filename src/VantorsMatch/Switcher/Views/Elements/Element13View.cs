using Host.Animation;
using Host.Objects;
using SharedModel.Grid;
using VantorsMatch.Switcher.Views.Effects;
using VantorsMatch.Switcher.Views.Tiles;

namespace VantorsMatch.Switcher.Views.Elements;

/// <summary>
/// A drawing whose lines count the hit points left. A hit shakes it with the old count still drawn; once the shake
/// ends the drawing is redrawn with the new count.
/// </summary>
public class Element13View : BaseTileView
{
    public AnimationPlayer? Animator { get; set; }

    public AnimationClip? DrawAnim { get; set; }

    public AnimationClip? ShakeAnim { get; set; }

    public LineMaskShaderController? ShaderController { get; set; }

    /// <summary>The drawn lines: entry i shows while more than i lines are drawn.</summary>
    public List<GameObject> Lines { get; set; } = new();

    public AnimationClip? CurrentClip { get; private set; }

    public int HpAfterShake { get; private set; } = 5;

    /// <summary>The count of lines drawn now.</summary>
    public int LinesDrawn { get; private set; }

    protected override void Awake()
    {
        if (Animator == null)
        {
            return;
        }
        foreach (var clip in new[] { DrawAnim, ShakeAnim })
        {
            if (clip != null)
            {
                MultipleHpBlockerView.AddClipOnce(Animator, clip);
            }
        }
    }

    public override void SetData(TileViewType tileViewType, Point coord, int color, int hp, IReadOnlyList<Point>? groupCoords)
    {
        base.SetData(tileViewType, coord, color, hp, groupCoords);
        GroupSpan.Spread(this, coord, groupCoords);
        SetLines(hp);
        HpAfterShake = hp;
        PlayAnim(DrawAnim);
    }

    public override void TakeDamage(int hpBefore, int hpAfter, int color)
    {
        base.TakeDamage(hpBefore, hpAfter, color);
        SetLines(hpBefore);
        HpAfterShake = hpAfter;
        PlayAnim(ShakeAnim);
    }

    public override void OnIntroEnded()
    {
        var sound = Settings.Element.SoundWhenDrawing;
        if (string.IsNullOrEmpty(sound) || IsCoveredByTopLayer())
        {
            return;
        }
        AudioPlayer?.PlayAtPos(sound, Transform.Position);
    }

    /// <summary>Plays the clip from its start alone and remembers it.</summary>
    public void PlayAnim(AnimationClip? clip)
    {
        CurrentClip = clip;
        if (Animator == null || clip == null)
        {
            return;
        }
        Animator.Stop();
        Animator.Play(clip.Name, AnimationPlayMode.StopAll);
    }

    protected override void Update()
    {
        if (CurrentClip == null || CurrentClip != ShakeAnim || (Animator != null && Animator.IsPlaying))
        {
            return;
        }
        SetLines(HpAfterShake);
        PlayAnim(DrawAnim);
        PlaySoundAtPos(Settings.Element.SoundWhenDrawing);
    }

    private void SetLines(int count)
    {
        LinesDrawn = count;
        if (ShaderController != null)
        {
            ShaderController.ChangeNumber(count);
        }
        for (var i = 0; i < Lines.Count; i++)
        {
            Lines[i].SetActive(i < count);
        }
    }
}
