using Host.Objects;
using Host.Ui;

namespace VantorsMatch.Ui.Framework;

/// <summary>
/// The element component on the root object of an element's template: it plays the element's transition controller
/// (the first component of the object that is one) and destroys the element. Its object must carry a canvas group.
/// </summary>
public abstract class UiElement : Component, IUiElement
{
    private bool _initialized;
    private IUiTransitionController? _transitionController;
    private CanvasGroup? _canvasGroup;

    /// <summary>The group that carries the element's alpha and input.</summary>
    protected CanvasGroup? CanvasGroup
    {
        get
        {
            Initialize();
            return _canvasGroup;
        }
    }

    public void Dispose()
    {
        if (!GameObject.IsDestroyed)
        {
            GameObject.DestroyImmediate();
        }
    }

    public virtual Task ShowAsync()
    {
        Initialize();
        return _transitionController?.TransitionInAsync() ?? Task.CompletedTask;
    }

    public virtual Task HideAsync()
    {
        Initialize();
        return _transitionController?.TransitionOutAsync() ?? Task.CompletedTask;
    }

    /// <summary>Fails when the element's object has no canvas group; binding calls it so the caller sees the fault.</summary>
    internal void Validate()
    {
        Initialize();
        if (_canvasGroup == null)
        {
            throw new InvalidOperationException("The CanvasGroup component was not found for " + GetType().Name + " on `" + GameObject.Name + "`.");
        }
    }

    protected override void Awake() => Initialize();

    private void Initialize()
    {
        if (_initialized)
        {
            return;
        }
        _initialized = true;
        _canvasGroup = GameObject.GetComponent<CanvasGroup>();
        foreach (var component in GameObject.Components)
        {
            if (component is IUiTransitionController controller)
            {
                _transitionController = controller;
                break;
            }
        }
    }
}
