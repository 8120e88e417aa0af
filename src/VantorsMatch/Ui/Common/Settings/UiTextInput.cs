using Host.Drawing;
using Host.Input;
using Host.Objects;
using Host.Ui;

namespace VantorsMatch.Ui.Common.Settings;

/// <summary>
/// A one-line text field typed on the keyboard: a tap on it takes the focus (select), a tap elsewhere or Enter gives
/// it up (deselect). It types letters, digits and the signs of an address ('@' is Shift and 2, '_' Shift and -).
/// </summary>
public sealed class UiTextInput : Component, IPointerClickHandler
{
    public const int MAX_LENGTH = 254;
    public const char CARET = '|';

    private readonly System.Text.StringBuilder _text = new();
    private bool _focused;

    /// <summary>Raised with the text when the field takes the focus.</summary>
    public event Action<string>? OnSelect;

    /// <summary>Raised with the text when the field gives the focus up.</summary>
    public event Action<string>? OnDeselect;

    public Label? TextComponent { get; set; }

    public Image? Background { get; set; }

    /// <summary>The background's colour while nothing is wrong with the text.</summary>
    public Color NormalColor
    {
        get => Background?.Color ?? Color.White;
        set
        {
            if (Background != null)
            {
                Background.Color = value;
            }
        }
    }

    public string Text
    {
        get => _text.ToString();
        set
        {
            _text.Clear();
            _text.Append(value);
            Show();
        }
    }

    public bool IsFocused => _focused;

    public void OnPointerClick(PointerEventData eventData) => Select();

    public void Select()
    {
        if (_focused)
        {
            return;
        }
        _focused = true;
        Show();
        OnSelect?.Invoke(Text);
    }

    public void Deselect()
    {
        if (!_focused)
        {
            return;
        }
        _focused = false;
        Show();
        OnDeselect?.Invoke(Text);
    }

    protected override void Update()
    {
        if (!_focused)
        {
            return;
        }
        var input = InputSystem.Of(Loop);
        for (var i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (touch.Phase == PointerPhase.Began && !RectTransform.Of(GameObject).ContainsScreenPoint(touch.Position))
            {
                Deselect();
                return;
            }
        }
        var shift = input.IsKeyDown(Key.LeftShift) || input.IsKeyDown(Key.RightShift);
        var changed = false;
        foreach (var key in input.KeysPressedThisFrame)
        {
            if (key == Key.Enter)
            {
                Deselect();
                return;
            }
            if (key == Key.Backspace && _text.Length > 0)
            {
                _text.Length--;
                changed = true;
            }
            else if (Character(key, shift) is { } character && _text.Length < MAX_LENGTH)
            {
                _text.Append(character);
                changed = true;
            }
        }
        if (changed)
        {
            Show();
        }
    }

    private static char? Character(Key key, bool shift) => key switch
    {
        >= Key.A and <= Key.Z => (char)((shift ? 'A' : 'a') + (key - Key.A)),
        Key.Two when shift => '@',
        Key.Minus when shift => '_',
        Key.Equal when shift => '+',
        >= Key.Zero and <= Key.Nine => (char)('0' + (key - Key.Zero)),
        Key.Period => '.',
        Key.Minus => '-',
        _ => null,
    };

    private void Show()
    {
        if (TextComponent != null)
        {
            TextComponent.Text = _focused ? _text.ToString() + CARET : _text.ToString();
        }
    }
}
