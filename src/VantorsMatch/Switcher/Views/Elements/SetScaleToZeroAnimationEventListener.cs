using Host.Objects;

namespace VantorsMatch.Switcher.Views.Elements;

/// <summary>Sits beside a clip player and turns the landing clip's event into a plain event the view can listen to.</summary>
public sealed class SetScaleToZeroAnimationEventListener : Component
{
    public event Action? OnSetScaleToZero;

    /// <summary>Called by name by the clip's event.</summary>
    public void SetScaleToZero() => OnSetScaleToZero?.Invoke();
}
