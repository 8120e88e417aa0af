using Host.Objects;

namespace Host.Ui;

/// <summary>
/// The base of every UI component: it lives on an object with a <see cref="Ui.RectTransform"/> (added when missing)
/// and makes itself known to it when it wakes, so that layout, drawing and pointer delivery find it without searching.
/// Subclasses use <see cref="OnAwake"/> and <see cref="OnDestroying"/> in place of Awake and OnDestroy.
/// </summary>
public abstract class UiBehaviour : Component
{
    private RectTransform? _rectTransform;

    /// <summary>The rectangle of this component's object.</summary>
    public RectTransform RectTransform => _rectTransform ??= RectTransform.Of(GameObject);

    /// <summary>The UI of this component's loop.</summary>
    protected UiSystem Ui => UiSystem.Of(Loop);

    protected sealed override void Awake()
    {
        RectTransform.Register(this);
        OnAwake();
    }

    protected sealed override void OnDestroy()
    {
        OnDestroying();
        _rectTransform?.Unregister(this);
    }

    /// <summary>Sets a field the layout reads, having this object's canvas laid out again when the value changes.</summary>
    protected void SetLayout<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            RectTransform.MarkLayoutDirty();
        }
    }

    protected virtual void OnAwake()
    {
    }

    protected virtual void OnDestroying()
    {
    }
}
