/*
 * Writes a slider's value and maximum on a label as whole numbers. The setters rewrite the text
 * directly, and the handler that Awake attaches and OnDestroy detaches does it when the slider
 * reports a change.
 */
using System.Globalization;
using Host.Objects;
using Host.Ui;

namespace VantorsMatch.Hub.Screens;

/// <summary>A bar with its "value/max" written on it.</summary>
public sealed class UiProgressbar : Component
{
    private readonly Action<float> _onChanged;

    public UiProgressbar()
    {
        _onChanged = _ => WriteText();
    }

    public Slider? Bar { get; set; }

    public Label? ValueTmp { get; set; }

    public bool TextActive { get; set; } = true;

    public void SetMaxValue(float max)
    {
        if (Bar != null)
        {
            Bar.MaxValue = max;
            WriteText();
        }
    }

    public void SetValue(float value)
    {
        if (Bar != null)
        {
            Bar.Value = value;
            WriteText();
        }
    }

    protected override void Awake()
    {
        if (ValueTmp != null)
        {
            // TextActive is applied only here, so setting it after Awake does not show or hide the
            // label.
            ValueTmp.Enabled = TextActive;
        }
        if (Bar != null)
        {
            Bar.ValueChanged += _onChanged;
        }
    }

    protected override void OnDestroy()
    {
        if (Bar != null)
        {
            Bar.ValueChanged -= _onChanged;
        }
    }

    private void WriteText()
    {
        if (ValueTmp != null && Bar != null)
        {
            // The casts drop fractions and do not round: 2.9 of 5 reads "2/5".
            ValueTmp.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", (int)Bar.Value, (int)Bar.MaxValue);
        }
    }
}
