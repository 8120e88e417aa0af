using Host.Objects;
using Host.Ui;

namespace VantorsMatch.Ui.Common.Settings;

/// <summary>
/// One entry of the board's fold-out settings menu: its button reports its own <see cref="SettingType"/>, and its
/// "disabled" overlay shows while the setting is off.
/// </summary>
public sealed class UiSettingButton : IDisposable
{
    private bool _listening;

    public UiSettingButton(SettingType settingType, Button? button = null, GameObject? disabledOverlay = null)
    {
        SettingType = settingType;
        Button = button;
        DisabledOverlay = disabledOverlay;
    }

    public event Action<SettingType>? OnSettingButtonClicked;

    public SettingType SettingType { get; }

    public Button? Button { get; }

    /// <summary>The image over the button while the setting is off.</summary>
    public GameObject? DisabledOverlay { get; }

    /// <summary>The state last set; false for a new entry, so its overlay stays as it was made until a state differs.</summary>
    public bool State { get; private set; }

    public void Initialize()
    {
        if (Button != null && !_listening)
        {
            _listening = true;
            Button.Clicked += RaiseClicked;
        }
    }

    public void Dispose()
    {
        if (Button != null && _listening)
        {
            _listening = false;
            Button.Clicked -= RaiseClicked;
        }
    }

    public void SetState(bool enabled)
    {
        if (enabled == State)
        {
            return;
        }
        State = enabled;
        DisabledOverlay?.SetActive(!enabled);
    }

    public void Show(bool show) => Button?.GameObject.SetActive(show);

    private void RaiseClicked() => OnSettingButtonClicked?.Invoke(SettingType);
}
