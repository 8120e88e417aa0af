using System.Numerics;
using Host.Drawing;
using Host.Objects;
using Host.Tasks;
using Host.Tweening;
using SharedModel.Randomness;

namespace VantorsMatch.Hub.World.Animations;

/// <summary>
/// The motions of the cube that marks an unbuilt plot, drawn by tweens: it pops up when it appears, turns a quarter
/// now and then while it waits, flips when it becomes buildable and spins away as the plot is built.
/// </summary>
public sealed class CubeAnimationHandler : Component
{
    /// <summary>The cube's family of tweens (its clips have no ids of their own).</summary>
    public const int TWEEN_ID = 6001;
    public const float APPEAR_SECONDS = 0.35f;
    public const float SWITCH_SECONDS = 0.4f;
    public const float SOLVE_SECONDS = 0.6f;
    public const float MIN_RANDOM_TIME = 4f;
    public const float MAX_RANDOM_TIME = 8f;
    private const float IDLE_TURN_SECONDS = 0.5f;

    private CancellationTokenSource? _idle;
    private IRandomProvider? _random;

    /// <summary>The part that moves (the cube's body); its own transform when none is set.</summary>
    public Transform? Body { get; set; }

    private Transform Model => Body ??= Transform;

    public void Construct(IRandomProvider random) => _random = random;

    protected override void OnEnable() => PlayIdleAnimation();

    protected override void OnDisable() => StopIdleAnimation();

    protected override void OnDestroy() => StopIdleAnimation();

    public void PlayIdleAnimation()
    {
        if (_idle is { IsCancellationRequested: false })
        {
            return;
        }
        _idle = new CancellationTokenSource();
        IdleAsync(_idle.Token).Forget();
    }

    public void StopIdleAnimation()
    {
        if (_idle is { IsCancellationRequested: false })
        {
            _idle.Cancel();
            _idle.Dispose();
        }
        _idle = null;
    }

    /// <summary>A random wait between idle turns, in [<see cref="MIN_RANDOM_TIME"/>, <see cref="MAX_RANDOM_TIME"/>).</summary>
    public float GetRandomTime() => MIN_RANDOM_TIME + (_random?.NextFloat(0f, 1f) ?? 0.5f) * (MAX_RANDOM_TIME - MIN_RANDOM_TIME);

    /// <summary>Pops the cube up from nothing; not awaited.</summary>
    public void PlayAppearAnimation()
    {
        Model.LocalScale = Vector3.Zero;
        Model.ScaleTo(1f, APPEAR_SECONDS).WithEase(Ease.OutBack).WithId(TWEEN_ID);
    }

    /// <summary>Flips the dark cube over before the coloured or gold one takes its place.</summary>
    public async Task PlayCubeAnimationSwitch(bool isGold)
    {
        StopIdleAnimation();
        var turn = HostMath.ToEuler(Model.LocalRotation) + new Vector3(isGold ? 180f : 0f, 0f, isGold ? 0f : 180f);
        await Model.LocalRotateTo(turn, SWITCH_SECONDS, RotateMode.FastBeyond360).WithEase(Ease.InBack).WithId(TWEEN_ID)
            .ToTask(DestroyCancellationToken);
    }

    /// <summary>Spins the cube away as the plot is built; the token ends the wait, and the spin with it.</summary>
    public async Task PlayCubeAnimation(CancellationToken cancellationToken)
    {
        StopIdleAnimation();
        var spin = HostMath.ToEuler(Model.LocalRotation) + new Vector3(0f, 360f, 0f);
        _ = Model.LocalRotateTo(spin, SOLVE_SECONDS, RotateMode.FastBeyond360).WithEase(Ease.InCubic).WithId(TWEEN_ID);
        _ = Model.ScaleTo(0f, SOLVE_SECONDS).WithEase(Ease.InBack).WithId(TWEEN_ID);
        await HostTask.Delay(SOLVE_SECONDS, cancellationToken);
    }

    private async Task IdleAsync(CancellationToken cancellationToken)
    {
        try
        {
            while (!cancellationToken.IsCancellationRequested)
            {
                await HostTask.Delay(GetRandomTime(), cancellationToken);
                var turn = HostMath.ToEuler(Model.LocalRotation) + new Vector3(0f, 90f, 0f);
                await Model.LocalRotateTo(turn, IDLE_TURN_SECONDS, RotateMode.FastBeyond360).WithEase(Ease.InOutBack).WithId(TWEEN_ID)
                    .ToTask(cancellationToken);
            }
        }
        catch (OperationCanceledException)
        {
            // The idle loop ends quietly.
        }
    }
}
