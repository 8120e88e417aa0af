using System.Numerics;
using Host.Objects;
using Host.Tweening;
using Host.Ui;

namespace VantorsMatch.Hub.World.Travel;

/// <summary>The cloud puffs' drift: in from both sides until they cover the view, and on out the other way.</summary>
public sealed class CloudAnimation : Component
{
    public const int TWEEN_ID = 5902;

    private readonly List<(RectTransform Puff, Vector2 Covering, Vector2 Away)> _puffs = new();

    public int PuffCount => _puffs.Count;

    /// <summary>A puff, where it sits when the clouds cover the view, and where it waits outside it (canvas units).</summary>
    public void AddPuff(RectTransform puff, Vector2 covering, Vector2 away)
    {
        ArgumentNullException.ThrowIfNull(puff);
        puff.AnchoredPosition = away;
        _puffs.Add((puff, covering, away));
    }

    public void PlayIn(float seconds)
    {
        foreach (var (puff, covering, away) in _puffs)
        {
            puff.AnchoredPosition = away;
            puff.AnchorPosTo(covering, seconds).WithEase(Ease.OutCubic).WithId(TWEEN_ID);
        }
    }

    public void PlayOut(float seconds)
    {
        foreach (var (puff, covering, away) in _puffs)
        {
            puff.AnchoredPosition = covering;
            puff.AnchorPosTo(new Vector2(-away.X, away.Y), seconds).WithEase(Ease.InCubic).WithId(TWEEN_ID);
        }
    }
}
