/*
 * Shows the hit points left as a colour: SetData applies the starting colour at once, while
 * TakeDamage starts a wait chosen by the remaining hp and changes the colour when it ends. Both
 * paths go through the effect component that OnCreated looks up, and without one they leave the
 * colour alone.
 */
using Host.Tasks;
using SharedModel.Grid;
using VantorsMatch.Switcher.Views.Effects;
using VantorsMatch.Switcher.Views.Tiles;

namespace VantorsMatch.Switcher.Views.Elements;

/// <summary>A blocker whose colour darkens with every hit, a moment after the hit (at most six hit points).</summary>
public class Element4View : MultipleHpBlockerView
{
    public const int MAX_HP = 6;

    private SetElement4HpColorEffect? _colorEffect;

    /// <summary>Entry hpAfter - 1 is the wait before the colour of the new hp shows.</summary>
    public IReadOnlyList<float> WhenTakingDamageChangeColorDelays => Settings.Element.ChangeColorDelays;

    public SetElement4HpColorEffect? ColorEffect => _colorEffect;

    protected override void OnCreated()
    {
        base.OnCreated();
        _colorEffect = GetComponent<SetElement4HpColorEffect>();
    }

    public override void SetData(TileViewType tileViewType, Point coord, int color, int hp, IReadOnlyList<Point>? groupCoords)
    {
        base.SetData(tileViewType, coord, color, hp, groupCoords);
        if (_colorEffect != null)
        {
            _colorEffect.Initialize(hp, MAX_HP);
            _colorEffect.ChangeColor();
        }
    }

    public override void TakeDamage(int hpBefore, int hpAfter, int color)
    {
        base.TakeDamage(hpBefore, hpAfter, color);
        // A hit down to 0 starts no colour change, nor does an hp beyond the end of the list; with
        // hpAfter 3 the wait is entry 2.
        if (hpAfter >= 1 && hpAfter - 1 < WhenTakingDamageChangeColorDelays.Count)
        {
            ChangeColorAfterTimeAsync(WhenTakingDamageChangeColorDelays[hpAfter - 1], hpAfter, UseCancellationToken).Forget();
        }
    }

    public async Task ChangeColorAfterTimeAsync(float duration, int hpAfter, CancellationToken cancellationToken)
    {
        if (_colorEffect == null)
        {
            return;
        }
        // The new hp must be handed over here, since the ChangeColor after the wait takes no hp of
        // its own.
        _colorEffect.PrepareChangeColor(hpAfter);
        var t = 0f;
        try
        {
            while (t < duration)
            {
                t += Time.DeltaTime;
                await HostTask.NextFrame(cancellationToken);
            }
        }
        catch (OperationCanceledException)
        {
            // The caller forgets the task, so cancellation ends here, with the pending colour
            // never applied.
            return;
        }
        _colorEffect.ChangeColor();
    }
}
