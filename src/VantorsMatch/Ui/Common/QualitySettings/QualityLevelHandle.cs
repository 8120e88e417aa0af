namespace VantorsMatch.Ui.Common.QualitySettings;

/// <summary>
/// A named quality value held by the component that uses it: the listener is told at once (ListenerAdded) and on
/// every change of the value. Disposing the handle takes the listener off.
/// </summary>
public sealed class QualityLevelHandle : IDisposable
{
    private QualityLevelValue? _value;
    private Action<QualityLevelValue, ChangeReasons>? _callback;

    public QualityLevelHandle(QualityLevelValues values, string name, object? defaultValue, Action<QualityLevelValue, ChangeReasons>? callback)
    {
        ArgumentNullException.ThrowIfNull(values);
        _value = values.Get(name, defaultValue);
        SetListener(callback);
    }

    public string Name => _value?.Name ?? string.Empty;

    /// <summary>The value; none once the handle is destroyed.</summary>
    public QualityLevelValue? Get() => _value;

    /// <summary>Replaces the listener (none only removes it); a new one is told the current value at once.</summary>
    public void SetListener(Action<QualityLevelValue, ChangeReasons>? callback)
    {
        if (_value == null)
        {
            return;
        }
        if (_callback != null)
        {
            _value.ValueChanged -= _callback;
        }
        _callback = callback;
        if (callback != null)
        {
            _value.ValueChanged += callback;
            callback(_value, ChangeReasons.ListenerAdded);
        }
    }

    public void Destroy()
    {
        if (_value != null && _callback != null)
        {
            _value.ValueChanged -= _callback;
        }
        _callback = null;
        _value = null;
    }

    public void Dispose() => Destroy();
}
