using Host.Objects;
using Host.Tasks;
using Host.Ui;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Framework.TransitionController;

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

    /// <summary>
    /// The drawn button in the parent's area, its menu of music, sound, vibration and exit hanging below it. The menu
    /// slides down into place from above the screen when it opens and back up when it closes; it needs the UI service
    /// injected into its slide, which the board screen's scope does when it makes the screen.
    /// </summary>
    public static UiSwitcherSettingsButton Create(RectTransform parent, float xMin, float yMin, float xMax, float yMax)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var area = BrandLayout.Area(parent, nameof(UiSwitcherSettingsButton), xMin, yMin, xMax, yMax);
        var button = SettingsButtonFace.Draw(area);
        var menu = BrandLayout.Area(area, "Menu", -0.1f, -4.3f, 1.1f, -0.1f);
        var housing = BrandLayout.Panel(menu, BrandPalette.WithAlpha(BrandPalette.NIGHT, 0.85f), 28f);
        var slide = menu.GameObject.AddComponent<UiDirectionalTransitionController>();
        var entries = new List<UiSettingButton>();
        (SettingType Type, string Key)[] rows =
            [(SettingType.Music, "BoardSettings_Music"), (SettingType.Sound, "BoardSettings_Sound"), (SettingType.Haptic, "BoardSettings_Vibrate"), (SettingType.Exit, "BoardSettings_Exit")];
        GameObject? haptics = null;
        for (var i = 0; i < rows.Length; i++)
        {
            var top = 1f - i * 0.25f;
            var row = BrandLayout.Area(menu, rows[i].Type + "Button", 0.08f, top - 0.23f, 0.92f, top - 0.02f);
            var face = BrandLayout.Panel(row, rows[i].Type == SettingType.Exit ? BrandPalette.EMBER : BrandPalette.GOLD, 18f);
            var entry = row.GameObject.AddComponent<Button>();
            entry.TargetGraphic = face;
            BrandLayout.Localized(BrandLayout.Area(row, "Label", 0f, 0f, 1f, 1f), "SwitcherStrings", rows[i].Key, 34f, BrandPalette.NIGHT, UiAlignment.MiddleCenter)
                .RaycastTarget = false;
            var overlay = BrandLayout.Area(row, "Disabled", 0f, 0f, 1f, 1f);
            BrandLayout.Panel(overlay, BrandPalette.WithAlpha(BrandPalette.NIGHT, 0.6f), 18f).RaycastTarget = false;
            // Made showing: a new entry's state is off, and the first state that differs takes the overlay away.
            entries.Add(new UiSettingButton(rows[i].Type, entry, overlay.GameObject));
            if (rows[i].Type == SettingType.Haptic)
            {
                haptics = row.GameObject;
            }
        }
        return area.GameObject.AddComponent<UiSwitcherSettingsButton>(component =>
        {
            component.SettingsButton = button;
            component.TransitionController = slide;
            component.HousingImage = housing;
            component.SettingButtons = entries;
            component.HapticsButton = haptics;
        });
    }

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
