/*
 * Fetches the colour component in Awake, then in Start sets its Hp to 1 before calling
 * ChangeColor, so that call sees the new value; without the component nothing happens.
 */
using Host.Objects;

namespace VantorsMatch.Switcher.Views.Effects;

/// <summary>The Element4 blocker's destroy effect, shown in its most damaged colour.</summary>
public sealed class FxElement4DestroyedView : Component
{
    private SetElement4HpColorEffect? _setElement4HpColorEffect;

    protected override void Awake() => _setElement4HpColorEffect = GetComponent<SetElement4HpColorEffect>();

    protected override void Start()
    {
        if (_setElement4HpColorEffect != null)
        {
            _setElement4HpColorEffect.Hp = 1;
            _setElement4HpColorEffect.ChangeColor();
        }
    }
}
