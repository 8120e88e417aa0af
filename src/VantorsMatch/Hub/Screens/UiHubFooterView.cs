using System.Numerics;
using Host.Drawing;
using Host.Objects;
using Host.Ui;
using VantorsMatch.Foundation.Animation;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Screens;

/// <summary>
/// The bar at the bottom of the hub: memories and missions on the left, build and settings on the right, and between
/// them the slot of the level (the play button) that the end-of-content tournament button takes at the end of content.
/// It only relays clicks and badges; the hub screen decides what they do.
/// </summary>
public sealed class UiHubFooterView : UiElementView
{
    public const float HEIGHT = 230f;

    private readonly Action _memories;
    private readonly Action _missions;
    private readonly Action _build;
    private readonly Action _settings;
    private bool _listening;

    public UiHubFooterView()
    {
        _memories = MemoriesButtonClicked;
        _missions = MissionsButtonClicked;
        _build = BuildButtonClicked;
        _settings = SettingsButtonClicked;
    }

    public event Action? OnMemoriesButtonClicked;

    public event Action? OnMissionsButtonClicked;

    public event Action? OnLevelButtonClicked;

    public event Action? OnEndOfContentButtonClicked;

    public event Action? OnBuildButtonClicked;

    public event Action? OnSettingsButtonClicked;

    public UiHubFooterButton? MemoriesButton { get; set; }

    public UiHubFooterButton? MissionsButton { get; set; }

    public UiHubFooterButton? BuildButton { get; set; }

    public UiHubFooterButton? SettingsButton { get; set; }

    /// <summary>The slot of the level: the play button stands in it.</summary>
    public GameObject? LevelButton { get; set; }

    public GameObject? EndOfContentButton { get; set; }

    /// <summary>The footer across the bottom of <paramref name="screen"/>, anchored there so that it slides by its height.</summary>
    public static UiHubFooterView Create(RectTransform screen)
    {
        var bar = BrandLayout.Area(screen, "Footer", 0f, 0f, 1f, 0f);
        bar.AnchorMin = new Vector2(0f, 0f);
        bar.AnchorMax = new Vector2(1f, 0f);
        bar.Pivot = new Vector2(0.5f, 0f);
        bar.SizeDelta = new Vector2(0f, HEIGHT);
        bar.AnchoredPosition = Vector2.Zero;
        BrandLayout.Panel(BrandLayout.Area(bar, "Backdrop", 0f, 0f, 1f, 0.78f), BrandPalette.WithAlpha(BrandPalette.NIGHT, 0.78f), 36f).RaycastTarget = false;
        // The play button's disc is wider than its slot (PlayButtonView); the four buttons keep clear of it so
        // none of their labels hides behind it.
        var memories = FooterButton(bar, "Memories", "Footer_Album", 0.01f, 0.185f);
        var build = FooterButton(bar, "Build", "Footer_Build", 0.19f, 0.365f);
        var missions = FooterButton(bar, "Missions", "Footer_Missions", 0.635f, 0.81f);
        var settings = FooterButton(bar, "Settings", "Footer_Settings", 0.815f, 0.99f);
        var level = BrandLayout.Area(bar, "LevelButton", 0.4f, 0f, 0.6f, 1f);
        var endOfContent = BrandLayout.Area(bar, "EndOfContentSlot", 0.4f, 0f, 0.6f, 1f);
        endOfContent.GameObject.SetActive(false);
        // The settings button opens the settings dialog itself; its badge counts unread support messages.
        settings.GameObject.AddComponent<Ui.Common.Settings.UiGameSettingsButton>(button =>
        {
            button.Button = settings.Button;
            button.Badge = settings.AlertIcon;
        });
        var footer = bar.GameObject.AddComponent<UiHubFooterView>(view =>
        {
            view.MemoriesButton = memories;
            view.MissionsButton = missions;
            view.BuildButton = build;
            view.SettingsButton = settings;
            view.LevelButton = level.GameObject;
            view.EndOfContentButton = endOfContent.GameObject;
        });
        return footer;
    }

    public void SetAlertNotification(UiHubFooterButton.ButtonType buttonType, bool active) => (buttonType switch
    {
        UiHubFooterButton.ButtonType.Memories => MemoriesButton,
        UiHubFooterButton.ButtonType.Missions => MissionsButton,
        UiHubFooterButton.ButtonType.Build => BuildButton,
        UiHubFooterButton.ButtonType.Settings => SettingsButton,
        _ => throw new ArgumentOutOfRangeException(nameof(buttonType), buttonType, "No footer button of this type."),
    })?.SetAlertNotification(active);

    /// <summary>A disabled build button raises nothing and its badge stands still.</summary>
    public void SetBuildButtonEnabled(bool enabled)
    {
        if (BuildButton != null)
        {
            BuildButton.Enabled = enabled;
        }
    }

    public UiHubFooterButton? GetBuildButton() => BuildButton;

    public UiHubFooterButton? GetMissionsButton() => MissionsButton;

    public GameObject? GetLevelButton() => LevelButton;

    public RectTransform GetRectTransform() => RectTransform.Of(GameObject);

    public void MemoriesButtonClicked() => OnMemoriesButtonClicked?.Invoke();

    public void MissionsButtonClicked() => OnMissionsButtonClicked?.Invoke();

    public void BuildButtonClicked() => OnBuildButtonClicked?.Invoke();

    public void SettingsButtonClicked() => OnSettingsButtonClicked?.Invoke();

    public void LevelButtonClicked() => OnLevelButtonClicked?.Invoke();

    public void EndOfContentButtonClicked() => OnEndOfContentButtonClicked?.Invoke();

    protected override void OnEnable()
    {
        if (_listening)
        {
            return;
        }
        _listening = true;
        Subscribe(MemoriesButton, _memories, true);
        Subscribe(MissionsButton, _missions, true);
        Subscribe(BuildButton, _build, true);
        Subscribe(SettingsButton, _settings, true);
    }

    protected override void OnDisable()
    {
        if (!_listening)
        {
            return;
        }
        _listening = false;
        Subscribe(MemoriesButton, _memories, false);
        Subscribe(MissionsButton, _missions, false);
        Subscribe(BuildButton, _build, false);
        Subscribe(SettingsButton, _settings, false);
    }

    private static void Subscribe(UiHubFooterButton? button, Action handler, bool on)
    {
        if (button == null)
        {
            return;
        }
        if (on)
        {
            button.OnButtonClicked += handler;
        }
        else
        {
            button.OnButtonClicked -= handler;
        }
    }

    private static UiHubFooterButton FooterButton(RectTransform bar, string name, string labelKey, float xMin, float xMax)
    {
        var area = BrandLayout.Area(bar, name + "Button", xMin, 0.06f, xMax, 0.72f);
        var face = BrandLayout.Panel(area, BrandPalette.AMBER, 34f);
        BrandLayout.Localized(BrandLayout.Area(area, "Label", 0f, 0f, 1f, 1f), nameof(Foundation.Infrastructure.Localization.LocalizationTableType.HubStrings), labelKey,
            38f, BrandPalette.WINE, UiAlignment.MiddleCenter).RaycastTarget = false;
        var badge = BrandLayout.Area(area, "Alert", 0.02f, 0.72f, 0.26f, 1.04f);
        BrandLayout.Panel(badge, new Color(222, 52, 60, 255), 30f).RaycastTarget = false;
        BrandLayout.Text(BrandLayout.Area(badge, "Amount", 0f, 0f, 1f, 1f), "!", 40f, BrandPalette.CREAM, UiAlignment.MiddleCenter).RaycastTarget = false;
        badge.GameObject.SetActive(false);
        var button = area.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        area.GameObject.AddComponent<ButtonClickAudio>();
        // Still between touches (the play button beside it pulses, and so is left as it is).
        StillPicture.Keep(area.GameObject);
        return area.GameObject.AddComponent<UiHubFooterButton>(footerButton =>
        {
            footerButton.Button = button;
            footerButton.AlertIcon = badge.GameObject;
            footerButton.AlertIconTransform = badge;
        });
    }
}
