using Host.Objects;
using Host.Tasks;
using Host.Ui;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Foundation.Settings;

/// <summary>
/// The board's settings button: it folds a small menu of setting entries in and out and reports which entry was
/// pressed. It holds no settings logic; the board's settings presenter decides what a press does and feeds the states
/// back. The open state (and its event) changes when a slide starts; taps on the button are ignored while one runs.
/// </summary>
public sealed class UiSwitcherSettingsButton : Component
{
    private bool _listening;

    public event Action<bool>? SettingsMenuIsOpenChanged;

    public event Action<SettingType>? OnSettingButtonClicked;

    public Button? SettingsButton { get; set; }

    /// <summary>Slides the menu in and out.</summary>
    public IUiTransitionController? TransitionController { get; set; }

    public Image? HousingImage { get; set; }

    public List<UiSettingButton> SettingButtons { get; set; } = new();

    public GameObject? HapticsButton { get; set; }

    public bool SettingsMenuIsOpen { get; private set; }

    /// <summary>True from the start of a slide to its end.</summary>
    public bool TransitionInProgress { get; private set; }

    public void Initialize(IReadOnlyDictionary<SettingType, bool> initialStates)
    {
        ArgumentNullException.ThrowIfNull(initialStates);
        foreach (var entry in SettingButtons)
        {
            entry.Initialize();
            if (initialStates.TryGetValue(entry.SettingType, out var state))
            {
                entry.SetState(state);
            }
        }
    }

    public void SetViewStates(IReadOnlyDictionary<SettingType, bool> states)
    {
        ArgumentNullException.ThrowIfNull(states);
        foreach (var entry in SettingButtons)
        {
            if (states.TryGetValue(entry.SettingType, out var state))
            {
                entry.SetState(state);
            }
        }
    }

    public void CloseSettingsMenu() => CloseAsync().Forget();

    public void DoExitAnimation() => CloseAsync().Forget();

    public void HideExitButton()
    {
        foreach (var entry in SettingButtons)
        {
            if (entry.SettingType == SettingType.Exit)
            {
                entry.Show(false);
                return;
            }
        }
    }

    public void HideHapticButton() => HapticsButton?.SetActive(false);

    public void OnSettingsClicked()
    {
        if (TransitionInProgress)
        {
            return;
        }
        (SettingsMenuIsOpen ? CloseAsync() : OpenAsync()).Forget();
    }

    protected override void OnEnable()
    {
        if (_listening)
        {
            return;
        }
        _listening = true;
        if (SettingsButton != null)
        {
            SettingsButton.Clicked += OnSettingsClicked;
        }
        foreach (var entry in SettingButtons)
        {
            entry.OnSettingButtonClicked += RaiseSettingButtonClicked;
        }
    }

    protected override void OnDisable()
    {
        if (!_listening)
        {
            return;
        }
        _listening = false;
        if (SettingsButton != null)
        {
            SettingsButton.Clicked -= OnSettingsClicked;
        }
        foreach (var entry in SettingButtons)
        {
            entry.OnSettingButtonClicked -= RaiseSettingButtonClicked;
        }
    }

    protected override void OnDestroy()
    {
        foreach (var entry in SettingButtons)
        {
            entry.Dispose();
        }
    }

    private async Task OpenAsync()
    {
        TransitionInProgress = true;
        try
        {
            if (!SettingsMenuIsOpen)
            {
                SettingsMenuIsOpenChanged?.Invoke(true);
                SettingsMenuIsOpen = true;
            }
            if (TransitionController != null)
            {
                await TransitionController.TransitionInAsync();
            }
        }
        finally
        {
            TransitionInProgress = false;
        }
    }

    // The slide out runs even when the menu is closed already, so a board that ends always sees the menu go.
    private async Task CloseAsync()
    {
        TransitionInProgress = true;
        try
        {
            if (SettingsMenuIsOpen)
            {
                SettingsMenuIsOpenChanged?.Invoke(false);
                SettingsMenuIsOpen = false;
            }
            if (TransitionController != null)
            {
                await TransitionController.TransitionOutAsync();
            }
        }
        finally
        {
            TransitionInProgress = false;
        }
    }

    private void RaiseSettingButtonClicked(SettingType settingType) => OnSettingButtonClicked?.Invoke(settingType);
}
