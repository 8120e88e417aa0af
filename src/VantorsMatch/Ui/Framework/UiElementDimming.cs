using Host.Ui;

namespace VantorsMatch.Ui.Framework;

/// <summary>
/// One UI element lifted above the dimmer: its canvas sorts just above the dimmer's for as long as the lift lasts,
/// optionally with its pointer hits kept to its own rectangle. <see cref="RevertDimming"/> takes away what the lift
/// added and gives back what it changed.
/// </summary>
public sealed class UiElementDimming
{
    private readonly Canvas _canvas;
    private bool _canvasExisted;
    private readonly bool _savedOverrideSorting;
    private readonly int _savedSortingOrder;
    private readonly UiBlockIndirectInput? _indirectInputBlocker;
    private bool _indirectInputBlockerExisted;

    // The host's UI casts the pointer against every canvas in sorting order, so the lifted canvas takes its own
    // input without a hit tester of its own, and it has no shader channels to switch on.
    public UiElementDimming(RectTransform uiElement, int sortAboveValue, bool shouldBlockInput)
    {
        ArgumentNullException.ThrowIfNull(uiElement);
        UiElement = uiElement;
        Canvas? canvas = null;
        SetupComponent<Canvas>((found, exists) =>
        {
            canvas = found;
            _canvasExisted = exists;
        });
        if (canvas != null)
        {
            _savedOverrideSorting = canvas.OverrideSorting;
            _savedSortingOrder = canvas.SortingOrder;
        }
        _canvas = canvas ?? uiElement.GameObject.AddComponent<Canvas>();
        _canvas.OverrideSorting = true;
        _canvas.SortingOrder = sortAboveValue + 1;
        if (shouldBlockInput)
        {
            UiBlockIndirectInput? blocker = null;
            SetupComponent<UiBlockIndirectInput>((found, exists) =>
            {
                blocker = found;
                _indirectInputBlockerExisted = exists;
            });
            _indirectInputBlocker = blocker ?? uiElement.GameObject.AddComponent<UiBlockIndirectInput>();
        }
    }

    public RectTransform UiElement { get; }

    /// <summary>Hands the element's component of type <typeparamref name="T"/> (null when it has none) and whether it was there to <paramref name="setup"/>.</summary>
    public void SetupComponent<T>(Action<T?, bool> setup)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(setup);
        var component = UiElement.GameObject.GetComponent<T>();
        setup(component, component != null);
    }

    public void RevertDimming()
    {
        // At once, not at the end of the phase: the next lift of the same element must not find what this one added.
        if (!_canvasExisted)
        {
            _canvas.DestroyImmediate();
        }
        else if (!_canvas.IsDestroyed)
        {
            _canvas.OverrideSorting = _savedOverrideSorting;
            _canvas.SortingOrder = _savedSortingOrder;
        }
        if (_indirectInputBlocker != null && !_indirectInputBlockerExisted)
        {
            _indirectInputBlocker.DestroyImmediate();
        }
    }
}
