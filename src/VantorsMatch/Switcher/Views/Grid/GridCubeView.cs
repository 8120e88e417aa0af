using System.Numerics;
using Host.Drawing;
using Host.Objects;
using Host.Tweening;
using SharedModel.Grid;
using SharedModel.Logging;
using VantorsMatch.Ui.Framework.RenderFeatures.Layer;

namespace VantorsMatch.Switcher.Views.Grid;

/// <summary>
/// The cube under one playable cell. It rolls: toward the creation cell of a special, across a line blast, out of a
/// spawner as a new tile rolls in, and over in the intro. A direction's start pose is a quarter turn, about x for a
/// vertical direction and about y for a horizontal one (only the signs count); a roll ends at rest.
/// </summary>
public sealed class GridCubeView : Component
{
    public const int RESET_TWEEN_ID = 7701;
    public const int ROTATION_TWEEN_ID = 7702;
    public const string TIMING_NOT_FOUND = "GridCubeRotationTimings not found for ";

    private readonly Action _settle;
    private ILogger? _logger;
    private Sequence? _sequence;
    private int _stillLayer = -1;

    public GridCubeView()
    {
        _settle = () => SetRolling(false);
    }

    public void Construct(ILoggerFactory loggerFactory) => _logger = loggerFactory.Create<GridCubeView>();

    /// <summary>The part that rotates, scales and moves (the cube's model and what is parented to it).</summary>
    public Transform Root { get; set; } = null!;

    public GridCubeSettings Settings { get; set; } = new();

    /// <summary>The imperfection of an intro roll is a look, not a game rule.</summary>
    public Random Random { get; set; } = Random.Shared;

    public bool IsRolling => _sequence is { IsActive: true };

    /// <summary>The rotation a roll in direction <paramref name="direction"/> starts from.</summary>
    public static Quaternion StartRotation(Point direction) => HostMath.Euler(Math.Sign(direction.y) * 90f, Math.Sign(direction.x) * 90f, 0f);

    /// <summary>Drives the cube directly: a quarter turn away at progress 0, at rest at 1 (for curves that end at scale 1 and offset 0).</summary>
    public void SetRotation(Point direction, float progress, Camera camera)
    {
        SetRolling(progress < 1f);
        Root.LocalRotation = Quaternion.Slerp(StartRotation(direction), Quaternion.Identity, progress);
        Root.LocalScale = Vector3.One * Settings.ScaleCurve.Evaluate(progress);
        Root.LocalPosition = camera.Transform.Forward * Settings.PositionCurve.Evaluate(progress);
    }

    public Quaternion GetRotation() => Root.LocalRotation;

    /// <summary>
    /// Rolls from the direction's start pose to rest after <paramref name="delay"/>, stopping up to
    /// <paramref name="randomOffset"/> degrees askew; a roll still running is replaced from the new start pose.
    /// </summary>
    public void PlayRotation(Point direction, float delay, KeyframeCurve curve, float duration, float randomOffset)
    {
        Kill(complete: false);
        SetRolling(true);
        Root.LocalRotation = StartRotation(direction);
        var a = Offset(randomOffset);
        var b = Offset(randomOffset);
        var end = HostMath.Euler(a * Math.Sign(direction.y), b * Math.Sign(direction.x), 0f);
        _sequence = TweenRunner.Of(Loop).Sequence()
            .AppendInterval(delay)
            .Append(Root.LocalRotateTo(end, duration).WithEase(curve))
            .OnComplete(_settle)
            .WithId(ROTATION_TWEEN_ID)
            .LinkTo(GameObject);
    }

    /// <summary>A roll with the template's timing for its reason; without one the error is logged and nothing moves.</summary>
    public void PlayRotation(Point direction, GridCubeRotationType type, float delay)
    {
        foreach (var timing in Settings.Timings)
        {
            if (timing.Type == type)
            {
                PlayRotation(direction, delay, timing.Curve, timing.Duration, 0f);
                return;
            }
        }
        _logger?.Error(TIMING_NOT_FOUND + type);
    }

    /// <summary>Turns back to rest.</summary>
    public void PlayReset(float duration)
    {
        Kill(complete: false);
        SetRolling(true);
        _sequence = TweenRunner.Of(Loop).Sequence()
            .Append(Root.LocalRotateTo(Quaternion.Identity, duration).WithEase(Ease.InOutQuad))
            .OnComplete(_settle)
            .WithId(RESET_TWEEN_ID)
            .LinkTo(GameObject);
    }

    protected override void OnDisable() => Kill(complete: true);

    private void Kill(bool complete)
    {
        if (_sequence is { IsActive: true } running)
        {
            running.Kill(complete);
        }
        _sequence = null;
    }

    // A cube at rest lies on the layer the board's renderer keeps in an image with the backdrop; a rolling one is
    // drawn live over that image, so that the image need not be drawn again on every frame of the roll.
    private void SetRolling(bool rolling)
    {
        if (_stillLayer < 0)
        {
            _stillLayer = Loop.Scenes.Layers.Define(CachedLayerRenderFeature.STILL_LAYER);
        }
        var layer = rolling ? LayerRegistry.DEFAULT : _stillLayer;
        if (Root.GameObject.Layer != layer)
        {
            Root.GameObject.Layer = layer;
        }
    }

    private float Offset(float range) => range <= 0f ? 0f : (float)(Random.NextDouble() * 2.0 - 1.0) * range;
}
