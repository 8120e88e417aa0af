/*
 * Builds and runs an on/off switch for one settings key. Create assembles the drawn parts,
 * Construct supplies the preferences and the event hub, and Start reads the stored value and shows
 * it without animation. While the component is enabled, a tap runs ToggleAsync, which flips the
 * shown value at once, animates, and then announces the key. The widget only reads the preferences
 * and never writes them, so storing the new value is left to the listener of that event.
 * _currentValue and _isAnimating are the state shared by these steps.
 */
using System.Numerics;
using Host.Drawing;
using Host.Objects;
using Host.Tasks;
using Host.Tweening;
using Host.Ui;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.Preferences;
using VantorsMatch.Foundation.Settings;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.Ui.Common.Settings;

/// <summary>
/// One settings switch. A tap slides the knob and turns the colour; only when the colour has turned does it raise
/// the setting's event, whose listener flips and stores the preference. Taps while it slides are ignored.
/// </summary>
public sealed class UiSettingsToggleWidget : Component
{
    /// <summary>
    /// Seconds for the knob, the colour and the fallback delay alike; they have to match, because
    /// only the colour or the delay is awaited.
    /// </summary>
    public const float TOGGLE_DURATION = 0.325f;
    public const int KNOB_TWEEN_ID = 10001;
    public const int COLOR_TWEEN_ID = 10002;
    public const float WIDTH = 190f;
    public const float HEIGHT = 92f;

    private readonly ButtonListener _buttonListener = new();
    private IUserPreferences? _userPreferences;
    private SettingsEvents? _settingsEvents;
    /// <summary>
    /// Holds the value the switch shows, which during a slide is already the new one. It stays true
    /// if no preferences were supplied before Start.
    /// </summary>
    private bool _currentValue = true;
    private bool _isAnimating;

    public SettingsKey Key { get; set; }

    public RectTransform? ToggleSlideItem { get; set; }

    public Image? ToggleBackground { get; set; }

    public RectTransform? OffToggleTarget { get; set; }

    public RectTransform? OnToggleTarget { get; set; }

    public Button? Button { get; set; }

    public DrawnPicture? ToggleHeaderIcon { get; set; }

    public string? HeaderOnSprite { get; set; }

    public string? HeaderOffSprite { get; set; }

    public bool CurrentValue => _currentValue;

    public bool IsAnimating => _isAnimating;

    /// <summary>A switch under its icon and caption, in the parent's area.</summary>
    public static UiSettingsToggleWidget Create(RectTransform parent, SettingsKey key, string captionKey, string iconName,
        float xMin, float yMin, float xMax, float yMax)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var area = BrandLayout.Area(parent, key + "Toggle", xMin, yMin, xMax, yMax);
        var icon = BrandLayout.Area(area, "ToggleHeaderIcon", 0.25f, 0.5f, 0.75f, 1f).GameObject.AddComponent<DrawnPicture>();
        icon.RaycastTarget = false;
        BrandLayout.Localized(BrandLayout.Area(area, "Caption", 0f, 0.34f, 1f, 0.52f), "CommonStrings", captionKey, 38f, BrandPalette.CREAM, UiAlignment.MiddleCenter);
        // The area is a single point, with equal lower and upper bounds, so the size set next is
        // the track's full size.
        var track = BrandLayout.Area(area, key + "Switch", 0.5f, 0.16f, 0.5f, 0.16f);
        track.SizeDelta = new Vector2(WIDTH, HEIGHT);
        var background = BrandLayout.Panel(track, SettingsConstants.TOGGLE_ON_COLOR, HEIGHT / 2f);
        var button = track.GameObject.AddComponent<Button>();
        button.TargetGraphic = background;
        track.GameObject.AddComponent<Foundation.Animation.ButtonClickAudio>();
        // The targets lie (190 - 92) / 2 = 49 to either side of the middle. The knob is 92 - 14 =
        // 78 wide, so at 49 its edge reaches 49 + 39 = 88 of the track's half width of 95, which
        // leaves a margin of 7, the same as above and below it.
        var off = Target(track, "OffToggleTarget", -(WIDTH - HEIGHT) / 2f);
        var on = Target(track, "OnToggleTarget", (WIDTH - HEIGHT) / 2f);
        var knob = track.CreateChild("ToggleSlideItem");
        knob.AnchorMin = knob.AnchorMax = new Vector2(0.5f, 0.5f);
        knob.SizeDelta = new Vector2(HEIGHT - 14f, HEIGHT - 14f);
        // The corner radius is half the knob's side, 39, which makes it a circle. It takes no
        // raycasts, so a tap on the knob goes to the track's button.
        knob.GameObject.AddComponent<Image>(i => { i.Color = Color.White; i.CornerRadius = (HEIGHT - 14f) / 2f; i.RaycastTarget = false; });
        return area.GameObject.AddComponent<UiSettingsToggleWidget>(widget =>
        {
            widget.Key = key;
            widget.ToggleSlideItem = knob;
            widget.ToggleBackground = background;
            widget.OffToggleTarget = off;
            widget.OnToggleTarget = on;
            widget.Button = button;
            widget.ToggleHeaderIcon = icon;
            widget.HeaderOnSprite = PictureArt.SETTINGS + iconName;
            widget.HeaderOffSprite = PictureArt.SETTINGS + iconName + "Off";
        });
    }

    /// <summary>
    /// Has to run before Start, which reads the preferences once; supplied later, they would not
    /// change the shown value.
    /// </summary>
    public void Construct(IUserPreferences userPreferences, SettingsEvents settingsEvents)
    {
        _userPreferences = userPreferences;
        _settingsEvents = settingsEvents;
    }

    /// <summary>
    /// Jumps straight to the look of the current value, with no tween and no event. Missing parts
    /// are skipped.
    /// </summary>
    public void InitButtonState()
    {
        ToggleHeaderIcon?.TrySetKey(_currentValue ? HeaderOnSprite : HeaderOffSprite);
        if (ToggleSlideItem != null && (_currentValue ? OnToggleTarget : OffToggleTarget) is { } target)
        {
            ToggleSlideItem.AnchoredPosition = target.AnchoredPosition;
        }
        if (ToggleBackground != null)
        {
            ToggleBackground.Color = _currentValue ? SettingsConstants.TOGGLE_ON_COLOR : SettingsConstants.TOGGLE_OFF_COLOR;
        }
    }

    public async Task ToggleAsync()
    {
        // The flag is set before the first await, so a second tap during the slide returns here
        // and cannot flip the value twice.
        if (_isAnimating)
        {
            return;
        }
        _isAnimating = true;
        _currentValue = !_currentValue;
        ToggleHeaderIcon?.TrySetKey(_currentValue ? HeaderOnSprite : HeaderOffSprite);
        var tweens = TweenRunner.Of(Loop);
        if (ToggleSlideItem != null && (_currentValue ? OnToggleTarget : OffToggleTarget) is { } target)
        {
            // Not awaited: the knob runs beside the colour with the same duration and ease, and
            // the colour's end stands for both.
            _ = ToggleSlideItem.AnchorPosTo(target.AnchoredPosition, TOGGLE_DURATION).WithEase(Ease.InOutQuad).WithId(KNOB_TWEEN_ID).LinkTo(GameObject);
        }
        var color = _currentValue ? SettingsConstants.TOGGLE_ON_COLOR : SettingsConstants.TOGGLE_OFF_COLOR;
        try
        {
            if (ToggleBackground != null)
            {
                await ToggleBackground.ColorTo(color, TOGGLE_DURATION).WithEase(Ease.InOutQuad).WithId(COLOR_TWEEN_ID).LinkTo(GameObject).ToTask();
            }
            else
            {
                // With no background to colour, a delay of the same length keeps the event from
                // being raised before the knob has arrived.
                await tweens.Delay(TOGGLE_DURATION).WithId(COLOR_TWEEN_ID).LinkTo(GameObject).ToTask();
            }
        }
        finally
        {
            // Frees the switch even if the awaited tween ends in an exception; the event below is
            // then not raised.
            _isAnimating = false;
        }
        // Carries the key and not the new value. By now IsAnimating is false and CurrentValue is
        // the new state.
        _settingsEvents?.OnSettingValueChanged?.Invoke(Key);
    }

    protected override void Start()
    {
        if (_userPreferences != null)
        {
            // A new key needs a case here, or its switch throws when it starts with preferences
            // supplied.
            _currentValue = Key switch
            {
                SettingsKey.MusicOn => _userPreferences.GetMusicSoundOn(),
                SettingsKey.GameSoundOn => _userPreferences.GetGameSoundOn(),
                SettingsKey.HintsOn => _userPreferences.GetHintsOn(),
                SettingsKey.HapticsOn => _userPreferences.GetHapticsOn(),
                _ => throw new NotImplementedException("No preference for the setting " + Key + "."),
            };
        }
        InitButtonState();
    }

    /// <summary>
    /// Button must be set by the time the component is enabled, since the listener is given
    /// whatever it holds then.
    /// </summary>
    protected override void OnEnable() => _buttonListener.Listen(Button, OnClicked);

    protected override void OnDisable() => _buttonListener.Stop();

    private void OnClicked() => ToggleAsync().Forget();

    private static RectTransform Target(RectTransform track, string name, float x)
    {
        var target = track.CreateChild(name);
        // Anchored to the middle of the track like the knob, so a target's anchored position can
        // be copied to the knob unchanged.
        target.AnchorMin = target.AnchorMax = new Vector2(0.5f, 0.5f);
        target.AnchoredPosition = new Vector2(x, 0f);
        return target;
    }
}
