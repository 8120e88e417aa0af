using System.Numerics;
using Host.Objects;
using Host.Tweening;

namespace VantorsMatch.Switcher.Play.Unbuilt;

/// <summary>Flies its pooled object from a start to an end (a HUD counter), then calls the finish action.</summary>
public sealed class FlyToHud : Component
{
    public const float DURATION = 0.65f;

    public void Fly(Vector3 start, Vector3 end, EffectSpawner effectSpawner, Action? onFinish)
    {
        Transform.Position = start;
        if (start == end)
        {
            onFinish?.Invoke();
            return;
        }
        Transform.MoveTo(end, DURATION).WithEase(Ease.InOutSine).OnComplete(() => onFinish?.Invoke());
    }
}
