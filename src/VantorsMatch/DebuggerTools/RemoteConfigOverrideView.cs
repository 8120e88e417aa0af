/*
 * Draws the override rows and passes their events on to whoever listens, without storing any
 * configuration itself. AddOption creates a row and subscribes to it, and Clear undoes both. While
 * laying out, the widgets report edits to a row, the row raises its events, and the forwarders
 * raise this panel's own. IsVisible is only a flag here: Layout does not read it, and Close raises
 * an event without changing it.
 */
using Host.Gui;

namespace VantorsMatch.DebuggerTools;

/// <summary>The override panel, a window of its own over the game: one row per configuration key and a close button.</summary>
public sealed class RemoteConfigOverrideView : IImGuiContent
{
    public const string TITLE = "Remote Config Overrides";

    private const float WINDOW_MARGIN = 8f;
    private const float NUMBER_WIDTH = 160f;
    private const int NUMBER_LENGTH = 32;
    private const float TEXT_WIDTH = 220f;
    private const int TEXT_LENGTH = 512;

    private readonly List<RemoteConfigOptionView> _options = new();

    public IReadOnlyList<RemoteConfigOptionView> Options => _options;

    public bool IsVisible { get; private set; }

    public event Action<string, object>? OnValueChanged;

    public event Action<string, bool>? OnOverrideChanged;

    public event Action? OnClose;

    public void SetVisible(bool visible) => IsVisible = visible;

    public void AddOption(string key, object value, bool overridden)
    {
        var row = new RemoteConfigOptionView();
        row.Init(key, value, overridden);
        row.OnValueChanged += ForwardValueChanged;
        row.OnOverrideChanged += ForwardOverrideChanged;
        _options.Add(row);
    }

    /// <summary>
    /// Handlers are detached before the list is emptied, so a row that someone still holds can no
    /// longer reach the panel's listeners.
    /// </summary>
    public void Clear()
    {
        foreach (var row in _options)
        {
            row.OnValueChanged -= ForwardValueChanged;
            row.OnOverrideChanged -= ForwardOverrideChanged;
        }
        _options.Clear();
    }

    /// <summary>
    /// An unknown key gives null here, and in SetValue it does nothing.
    /// </summary>
    public object? GetValue(string key) => Find(key)?.GetValue();

    public void SetValue(string key, object value) => Find(key)?.SetValue(value);

    /// <summary>The close button.</summary>
    public void Close() => OnClose?.Invoke();

    void IImGuiContent.Layout(ImGuiLayer layer)
    {
        var open = true;
        if (GuiWidgets.BeginFullWindow(TITLE, WINDOW_MARGIN, ref open))
        {
            // A row may remove the rows (closing): the list is walked by index against its current length.
            for (var i = 0; i < _options.Count; i++)
            {
                LayoutRow(_options[i]);
            }
        }
        // EndWindow runs whether or not BeginFullWindow returned true. Closing waits until after
        // it, because the listener may clear the rows, and by then the window is complete.
        GuiWidgets.EndWindow();
        if (!open)
        {
            Close();
        }
    }

    private static void LayoutRow(RemoteConfigOptionView row)
    {
        // The checkbox works on a copy, so the row changes only through its own method, which also
        // raises the event.
        var overridden = row.Overridden;
        if (GuiWidgets.Checkbox(row.ToggleLabel, ref overridden))
        {
            row.OnOverrideToggleChanged(overridden);
        }
        GuiWidgets.SameLine();
        switch (row.Value)
        {
            case bool on:
                if (GuiWidgets.Checkbox(row.EditorLabel, ref on))
                {
                    row.OnToggleChanged(on);
                }
                break;
            // Integer rows arrive here even when they were given an int, because the row widens it
            // to long. The default branch therefore gets the strings.
            case long:
                if (EditText(row, NUMBER_WIDTH, NUMBER_LENGTH, digitsOnly: true))
                {
                    row.OnLongChanged(row.EditorText);
                }
                break;
            default:
                if (EditText(row, TEXT_WIDTH, TEXT_LENGTH, digitsOnly: false))
                {
                    row.OnStringChanged(row.EditorText);
                }
                break;
        }
    }

    // The row's editor text follows the typing; true on the frame an edit ends.
    private static bool EditText(RemoteConfigOptionView row, float width, int maxLength, bool digitsOnly)
    {
        var text = row.EditorText;
        var done = GuiWidgets.TextField(row.EditorLabel, ref text, width, maxLength, digitsOnly);
        // The text is written back before the caller acts on the result, so OnLongChanged and
        // OnStringChanged receive the final typing. OnLongChanged may then replace it, for example
        // restoring 12 when the text does not parse.
        row.EditorText = text;
        return done;
    }

    private RemoteConfigOptionView? Find(string key)
    {
        // A linear search that returns the first match, so with a duplicate key the later row
        // would not be reached by key.
        foreach (var row in _options)
        {
            if (row.Key == key)
            {
                return row;
            }
        }
        return null;
    }

    private void ForwardValueChanged(string key, object value) => OnValueChanged?.Invoke(key, value);

    private void ForwardOverrideChanged(string key, bool overridden) => OnOverrideChanged?.Invoke(key, overridden);
}
