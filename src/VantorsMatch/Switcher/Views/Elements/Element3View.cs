using System.Numerics;
using Host.Animation;
using Host.Objects;
using SharedModel.Grid;
using VantorsMatch.Switcher.Views.Tiles;
using VantorsMatch.Ui.Common.Effects;

namespace VantorsMatch.Switcher.Views.Elements;

/// <summary>
/// A piece hanging on a string: while it falls the string stretches back to where the fall began, and the landing
/// clip flattens it again (its event, or the clip's end when the event is missing).
/// </summary>
public class Element3View : BaseTileView
{
    private static readonly Vector3 Flat = new(1f, 0f, 1f);

    public AnimationPlayer? Animator { get; set; }

    public AnimationClip? LandAnimation { get; set; }

    /// <summary>The string, scaled along its local y from the piece up to where the fall began.</summary>
    public Transform? YoyoStringTransform { get; set; }

    public SetScaleToZeroAnimationEventListener? SetScaleToZeroAnimationEventListener { get; set; }

    public bool Falling { get; private set; }

    public bool Landing { get; private set; }

    public Vector3 LingerPosition { get; private set; }

    protected override void Awake()
    {
        if (Animator != null && LandAnimation != null)
        {
            MultipleHpBlockerView.AddClipOnce(Animator, LandAnimation);
        }
        if (SetScaleToZeroAnimationEventListener != null)
        {
            SetScaleToZeroAnimationEventListener.OnSetScaleToZero += SetScaleToZero;
        }
    }

    public override void SetData(TileViewType tileViewType, Point coord, int color, int hp, IReadOnlyList<Point>? groupCoords)
    {
        base.SetData(tileViewType, coord, color, hp, groupCoords);
        // Whatever the template says, it leaves as a matchable does.
        Settings.EffectWhenDestroyed = EffectType.MatchableDestroy;
        // A reused view starts hanging still.
        Falling = false;
        Landing = false;
        SetScaleToZero();
    }

    public override void OnTileStartedFall()
    {
        if (Falling)
        {
            return;
        }
        Falling = true;
        PlaySoundAtPos(Settings.Element.FallSound);
        LingerPosition = Transform.Position;
    }

    public override void OnTileLanded(float relativeTilePositionY)
    {
        base.OnTileLanded(relativeTilePositionY);
        if (Animator != null && LandAnimation != null)
        {
            Animator.Stop();
            Animator.Clip = LandAnimation;
            Animator.Play(LandAnimation.Name, AnimationPlayMode.StopAll);
        }
        Falling = false;
        Landing = true;
    }

    public void SetScaleToZero()
    {
        if (YoyoStringTransform != null)
        {
            YoyoStringTransform.LocalScale = Flat;
        }
    }

    protected override void Update()
    {
        if (Falling)
        {
            if (YoyoStringTransform != null)
            {
                YoyoStringTransform.LocalScale = new Vector3(1f, LingerPosition.Y - Transform.Position.Y, 1f);
            }
            return;
        }
        if (Landing && (Animator == null || LandAnimation == null || !Animator.IsPlayingClip(LandAnimation.Name)))
        {
            Landing = false;
            Animator?.Stop();
            SetScaleToZero();
        }
    }
}
