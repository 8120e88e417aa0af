/*
 * Holds the one current style and tells subscribers when it changes to a different value.
 */
using SharedModel.Levels;

namespace VantorsMatch.Ui.Framework.Styles;

public sealed class UiStyles : IUiStyles
{
    private UiStyle _current = new(SwitcherLevelDifficulty.Regular, false);

    public event Action<UiStyle>? OnCurrentStyleChanged;

    /// <summary>Setting an equal style changes nothing and raises nothing.</summary>
    public UiStyle Current
    {
        get => _current;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value == _current)
            {
                return;
            }
            // Stored before the event is raised, so a handler that reads Current already sees the
            // new style.
            _current = value;
            OnCurrentStyleChanged?.Invoke(value);
        }
    }
}
