/*
 * Translates the host's touches into the mouse-style queries of IVantorsInput. The three button
 * queries go through SingleTouchIn, which demands exactly one touch and compares its phase, while
 * the two UI queries ask UiSystem about finger ids. Nothing is stored between calls, so each
 * answer reflects the input system's current state.
 */
using System.Numerics;
using Host.Input;
using Host.Ui;

namespace VantorsMatch.Foundation.Infrastructure.Input;

/// <summary>Answers the board's pointer queries from the host's touches; a second finger makes every single-touch query false.</summary>
public sealed class EngineInput : IVantorsInput
{
    private readonly InputSystem _input;
    private readonly UiSystem _ui;

    public EngineInput(InputSystem input, UiSystem ui)
    {
        this._input = input;
        this._ui = ui;
    }

    public Vector3 MousePosition => new(_input.PointerPosition, 0f);

    public bool GetLeftMouseButtonDown() => SingleTouchIn(PointerPhase.Began, PointerPhase.Began);

    /// <summary>
    /// True for a moving or resting finger, but not while the touch is in its Began or Ended phase.
    /// </summary>
    public bool GetLeftMouseButton() => SingleTouchIn(PointerPhase.Moved, PointerPhase.Stationary);

    public bool GetLeftMouseButtonUp() => SingleTouchIn(PointerPhase.Ended, PointerPhase.Ended);

    public bool PointerIsOverUi()
    {
        var touches = _input.Touches;
        // One finger over the UI is enough, whatever its phase and however many touches there are.
        for (var i = 0; i < touches.Count; i++)
        {
            if (_ui.IsPointerOverUi(touches[i].FingerId))
            {
                return true;
            }
        }

        return false;
    }

    public bool PressedDownOnUi()
    {
        if (_input.TouchCount == 0)
        {
            return false;
        }

        // Only the first touch counts here, even when several are down.
        var first = _input.GetTouch(0);
        return first.Phase == PointerPhase.Began && _ui.IsPointerOverUi(first.FingerId);
    }

    /// <summary>
    /// Callers interested in a single phase pass it twice.
    /// </summary>
    private bool SingleTouchIn(PointerPhase phase, PointerPhase orPhase)
    {
        if (_input.TouchCount != 1)
        {
            return false;
        }

        var phaseNow = _input.GetTouch(0).Phase;
        return phaseNow == phase || phaseNow == orPhase;
    }
}
