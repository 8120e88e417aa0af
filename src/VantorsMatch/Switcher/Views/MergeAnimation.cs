using System.Numerics;
using Host.Objects;
using Host.Tweening;
using VantorsMatch.Switcher.Views.Tiles;

namespace VantorsMatch.Switcher.Views;

/// <summary>
/// Copies of matched tiles sliding together into a special's creation cell; they go back to their pool at the end. The
/// slide lives as long as the object that holds the copies: a board left mid-slide takes them with it, and a slide
/// that ended after that would hand its destroyed copies to a pool they no longer belong to.
/// </summary>
public sealed class MergeAnimation
{
    public const int TWEEN_ID = 8101;

    private readonly List<BaseTileView> _copies;
    private readonly Vector2 _target;
    private readonly float _duration;
    private readonly KeyframeCurve _curve;
    private readonly TweenRunner _runner;
    private readonly GameObject _holder;

    public MergeAnimation(List<BaseTileView> copies, Vector2 target, float duration, KeyframeCurve curve, TweenRunner runner, GameObject holder)
    {
        _holder = holder;
        _copies = copies;
        _target = target;
        _duration = duration;
        _curve = curve;
        _runner = runner;
    }

    public IReadOnlyList<BaseTileView> Copies => _copies;

    public Sequence Play()
    {
        var sequence = _runner.Sequence();
        var end = new Vector3(_target, 0f);
        foreach (var copy in _copies)
        {
            sequence.Join(copy.Transform.LocalMoveTo(end, _duration).WithEase(_curve));
        }
        return sequence.OnComplete(Finish).WithId(TWEEN_ID).LinkTo(_holder);
    }

    private void Finish()
    {
        foreach (var copy in _copies)
        {
            copy.ReleasePooledObject();
        }
        _copies.Clear();
    }
}
