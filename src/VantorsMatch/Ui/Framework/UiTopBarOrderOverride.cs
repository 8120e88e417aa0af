using Host.Objects;
using Host.Ui;

namespace VantorsMatch.Ui.Framework;

/// <summary>
/// Lifts its item above the open dialogs and their tint (the last order of the dialogs' band) and below the dimmer,
/// through a canvas of its own. The host's pointer hits follow the canvases' order, so no separate hit test is needed.
/// </summary>
public sealed class UiTopBarOrderOverride : Component
{
    public const int OVERRIDE_VALUE = 1999;

    private Canvas? _canvas;

    /// <summary>Whether the item is lifted now.</summary>
    public bool IsOverriding => _canvas is { Enabled: true };

    public void AddOverride()
    {
        _canvas ??= GameObject.AddComponent<Canvas>();
        _canvas.Enabled = true;
        _canvas.OverrideSorting = true;
        _canvas.SortingOrder = OVERRIDE_VALUE;
    }

    /// <summary>
    /// The item draws in its parent's order again. Its canvas is switched off rather than destroyed: a component's
    /// destruction waits for the end of the phase, and a lift right after must not meet the old canvas still there.
    /// </summary>
    public void RemoveOverride()
    {
        if (_canvas != null)
        {
            _canvas.Enabled = false;
        }
    }

    public void SetState(bool state)
    {
        if (state)
        {
            AddOverride();
        }
        else
        {
            RemoveOverride();
        }
    }
}
