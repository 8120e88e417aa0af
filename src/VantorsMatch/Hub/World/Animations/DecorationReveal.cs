using Host.Objects;
using Host.Tasks;
using VantorsMatch.Hub.World.Settings;

namespace VantorsMatch.Hub.World.Animations;

/// <summary>The decorations of one plot or building, revealed one after the other when its piece is built.</summary>
public sealed class DecorationReveal : Component
{
    private readonly List<DecorationAnimator?> _decorations = new();
    private HubEvents _hubEvents = new();
    private HomeWorldBuildingEffects _effects = new();
    private bool _startedAnimateOut;

    public IReadOnlyList<DecorationAnimator?> Decorations => _decorations;

    public void Construct(HubEvents hubEvents, HomeWorldBuildingEffects effects)
    {
        _hubEvents = hubEvents;
        _effects = effects;
    }

    /// <summary>Shows, when visible, only the decorations within the threshold of the plot on both axes; hides the rest.</summary>
    public void SetVisible(bool visible, float threshold)
    {
        foreach (var decoration in _decorations)
        {
            if (decoration == null)
            {
                throw new NullReferenceException("DecorationAnimator entry is null on '" + Name + "'");
            }
            var position = decoration.Transform.LocalPosition;
            decoration.SetVisible(visible && MathF.Abs(position.X) <= threshold && MathF.Abs(position.Z) <= threshold);
        }
    }

    /// <summary>Pops the decorations in over about the reveal interval; not awaited by its callers.</summary>
    public void AnimateIn() => AnimateInAsync(DestroyCancellationToken).Forget();

    public void AnimateOut()
    {
        _startedAnimateOut = true;
        foreach (var decoration in _decorations)
        {
            decoration?.AnimateOut();
        }
    }

    public void AddDecorationAnimator(DecorationAnimator decoration) => _decorations.Add(decoration);

    public void ClearDecorations() => _decorations.Clear();

    private async Task AnimateInAsync(CancellationToken cancellationToken)
    {
        if (_decorations.Count == 0)
        {
            return;
        }
        var interval = _effects.DecorationRevealInterval / _decorations.Count;
        _startedAnimateOut = false;
        foreach (var decoration in _decorations)
        {
            if (_startedAnimateOut)
            {
                return;
            }
            if (decoration == null)
            {
                continue;
            }
            decoration.AnimateIn();
            _hubEvents.OnDecorationSpawned(decoration.Transform.Position);
            await HostTask.Delay(interval, cancellationToken);
        }
    }
}
