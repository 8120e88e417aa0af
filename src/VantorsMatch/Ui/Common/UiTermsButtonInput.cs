/*
 * Shows one age on a button and passes that number to a callback on each click. Initialize sets
 * the age, text and callback and may be called again; OnDestroy unhooks the button and drops the
 * callback.
 */
using System.Globalization;
using Host.Objects;
using Host.Ui;

namespace VantorsMatch.Ui.Common;

/// <summary>A button that shows an age and reports it when tapped.</summary>
public sealed class UiTermsButtonInput : Component
{
    private Action<int>? _onButtonClicked;
    private bool _listening;

    public Button? AgeButton { get; set; }

    public Label? AgeText { get; set; }

    public int AgeNumber { get; private set; }

    public void Initialize(int age, Action<int>? onButtonClicked)
    {
        AgeNumber = age;
        if (AgeText != null)
        {
            AgeText.Text = age.ToString(CultureInfo.InvariantCulture);
        }
        _onButtonClicked = onButtonClicked;
        // Hooks the button only once: after Initialize with 12 and then 13, one tap reports 13 a
        // single time.
        if (AgeButton != null && !_listening)
        {
            AgeButton.Clicked += OnClicked;
            _listening = true;
        }
    }

    protected override void OnDestroy()
    {
        if (AgeButton != null && _listening)
        {
            AgeButton.Clicked -= OnClicked;
        }
        _listening = false;
        _onButtonClicked = null;
    }

    private void OnClicked() => _onButtonClicked?.Invoke(AgeNumber);
}
