/*
 * Builds the race dialog's object tree in code, then serves as the surface a presenter drives:
 * setters push texts and time into the parts, and two events report taps. CreateTemplate makes the
 * parts first and hands them to the view; a setter whose part is missing does nothing. Construct
 * must supply the localization service before SetSubtitleText has any effect. Button listening and
 * the entrance sound start in OnEnable, and OnDisable ends the listening.
 */
using Host.Audio;
using Host.Drawing;
using Host.Objects;
using Host.Ui;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.LiveEvents.SkyTrials;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.Timers;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Events.SkyTrials;

/// <summary>
/// The race's frame over its 3D scene: the stage, the players left and the time left along the top, the close and
/// info buttons, and a subtitle along the bottom. The scene itself is the world handler the presenter makes from
/// <see cref="GetSkyTrialsWorldTemplate"/>; nothing here covers it.
/// </summary>
public sealed class UiSkyTrialsDialogView : UiElementView
{
    // By subtitle type; the race in progress says "level" for one level left and "levels" for more.
    private static readonly string[] SubtitleKeys =
    [
        "SkyTrials_Subtitle_Start",
        "SkyTrials_Subtitle_InProgress_Many",
        "SkyTrials_Subtitle_PlayerWin",
        "SkyTrials_Subtitle_PlayerLose",
        "SkyTrials_Subtitle_TimeEnded",
    ];

    /// <summary>
    /// Stands outside SubtitleKeys because that array is indexed by the type's number: an extra
    /// entry would shift the ones after it or let one more type number through.
    /// </summary>
    private const string IN_PROGRESS_ONE_KEY = "SkyTrials_Subtitle_InProgress_One";

    private readonly ButtonListener _close = new();
    private readonly ButtonListener _closeBackground = new();
    private readonly ButtonListener _info = new();
    /// <summary>
    /// Set on the first enable and not reset, so showing the same view again does not repeat the
    /// entrance sound.
    /// </summary>
    private bool _shown;
    private ILocalizationService? _localization;

    /// <summary>
    /// Raised by the close button and the background button alike; a subscriber cannot tell which
    /// was tapped.
    /// </summary>
    public event Action? CloseButtonClicked;

    public event Action? InfoButtonClicked;

    public Button? CloseButton { get; set; }

    /// <summary>A tap on the sky around the race closes it too.</summary>
    public Button? CloseButtonBackground { get; set; }

    public Button? InfoButton { get; set; }

    public Label? ProgressText { get; set; }

    public Label? PlayersLeftText { get; set; }

    public Label? SubtitleText { get; set; }

    public UiTimer? UiTimer { get; set; }

    public GameObjectTemplate SkyTrialsWorldHandler { get; set; } = SkyTrialsWorldTemplate.Create();

    public string TransitionEnter { get; set; } = SkyTrialsRaceSounds.TRANSITION_ENTER;

    public string ChestAppearSfx { get; set; } = SkyTrialsRaceSounds.CHEST_APPEAR;

    /// <summary>
    /// Areas are fractions of their parent in the order left, bottom, right, top, so the header's
    /// 0.86 to 0.97 is near the top and the subtitle's 0.03 to 0.12 near the bottom. Progress,
    /// players, time and subtitle start empty until the setters run.
    /// </summary>
    public static GameObjectTemplate CreateTemplate() => new(nameof(UiSkyTrialsDialog), root =>
    {
        var rect = SkyTrialsDialogParts.Root(root);
        root.AddComponent<DynamicSoundGroups>(groups => groups.Groups = SkyTrialsRaceSounds.CreateDialogGroups());
        // Clear, but it takes the taps beside the race: the hub below must not be dragged while the race is open.
        var backgroundArea = BrandLayout.Area(rect, "Background", 0f, 0f, 1f, 1f);
        var background = BrandLayout.Panel(backgroundArea, Color.Blank, 0f);
        var closeBackground = backgroundArea.GameObject.AddComponent<Button>();
        closeBackground.TargetGraphic = background;
        var header = BrandLayout.Area(rect, "Header", 0.04f, 0.86f, 0.96f, 0.97f);
        BrandLayout.Panel(header, BrandPalette.WithAlpha(BrandPalette.NIGHT, 0.85f), 40f);
        BrandLayout.Localized(BrandLayout.Area(header, "Title", 0.05f, 0.5f, 0.8f, 1f), SkyTrialsDialogParts.TABLE, SkyTrialsDialogParts.TITLE_KEY, 58f,
            BrandPalette.GOLD, UiAlignment.MiddleLeft);
        var progress = BrandLayout.Text(BrandLayout.Area(header, "Progress", 0.05f, 0f, 0.35f, 0.5f), string.Empty, 48f, BrandPalette.CREAM, UiAlignment.MiddleLeft);
        var players = BrandLayout.Text(BrandLayout.Area(header, "PlayersLeft", 0.35f, 0f, 0.65f, 0.5f), string.Empty, 40f, BrandPalette.CREAM, UiAlignment.MiddleCenter);
        var timerArea = BrandLayout.Area(header, "Timer", 0.62f, 0.04f, 0.98f, 0.46f);
        var timerLabel = BrandLayout.FittedText(timerArea, string.Empty, 36f, BrandPalette.CREAM, UiAlignment.MiddleRight);
        var timer = timerArea.GameObject.AddComponent<UiTimer>(t => t.TimerText = timerLabel);
        var close = TextButton(header, "CloseButton", "X", 0.86f, 0.55f, 0.98f, 0.98f);
        var info = TextButton(header, "InfoButton", "i", 0.74f, 0.55f, 0.84f, 0.98f);
        var subtitleArea = BrandLayout.Area(rect, "Subtitle", 0.04f, 0.03f, 0.96f, 0.12f);
        BrandLayout.Panel(subtitleArea, BrandPalette.WithAlpha(BrandPalette.NIGHT, 0.8f), 36f).RaycastTarget = false;
        var subtitle = BrandLayout.Text(BrandLayout.Area(subtitleArea, "Text", 0.03f, 0f, 0.97f, 1f), string.Empty, 42f, BrandPalette.CREAM, UiAlignment.MiddleCenter, true);
        // Added last because its setup action hands over parts that must already exist. A part
        // left out here stays null, and its setter then skips it silently.
        root.AddComponent<UiSkyTrialsDialogView>(view =>
        {
            view.CloseButton = close;
            view.CloseButtonBackground = closeBackground;
            view.InfoButton = info;
            view.ProgressText = progress;
            view.PlayersLeftText = players;
            view.SubtitleText = subtitle;
            view.UiTimer = timer;
        });
    });

    /// <summary>
    /// Needed before SetSubtitleText, which returns silently while the service is null; the other
    /// setters take finished values and do not use it.
    /// </summary>
    public void Construct(ILocalizationService localization) => _localization = localization;

    public void SetProgressText(string text) => SetText(ProgressText, text);

    public void SetPlayersLeftText(string text) => SetText(PlayersLeftText, text);

    public void SetTimeLeft(long seconds) => UiTimer?.SetTimeLeft(seconds);

    public void SetSubtitleText(SubtitleTextType type, int level)
    {
        // The five keys admit type numbers 0 to 4. Any other number, a missing label or a call
        // before Construct leaves the present subtitle as it is.
        if ((int)type < 0 || (int)type >= SubtitleKeys.Length || SubtitleText == null || _localization == null)
        {
            return;
        }
        // InProgress with level 1 takes the One key; with 3, or with 0, it takes the array entry.
        // For the other types the level does not affect the key.
        var key = type == SubtitleTextType.InProgress && level == 1 ? IN_PROGRESS_ONE_KEY : SubtitleKeys[(int)type];
        LocalizedLabel.Bind(SubtitleText, _localization, SkyTrialsDialogParts.TABLE, key, level);
    }

    public void PlayChestAppearSound() => AudioSystem.Of(Loop).Play(ChestAppearSfx);

    /// <summary>
    /// Falls back to an all-zero rectangle when there is no button, so a caller that points at the
    /// result should check GetInfoButton first.
    /// </summary>
    public Rect GetInfoButtonRect() => InfoButton != null ? RectTransform.Of(InfoButton.GameObject).WorldRect : default;

    public Button? GetInfoButton() => InfoButton;

    public GameObjectTemplate GetSkyTrialsWorldTemplate() => SkyTrialsWorldHandler;

    protected override void OnEnable()
    {
        // Listens to the button the property holds at this moment, so one assigned later waits for
        // the next enable. The lambdas read the event at tap time, so a handler may still
        // subscribe after this.
        _close.Listen(CloseButton, () => CloseButtonClicked?.Invoke());
        _closeBackground.Listen(CloseButtonBackground, () => CloseButtonClicked?.Invoke());
        _info.Listen(InfoButton, () => InfoButtonClicked?.Invoke());
        if (!_shown)
        {
            _shown = true;
            AudioSystem.Of(Loop).Play(TransitionEnter);
        }
    }

    protected override void OnDisable()
    {
        // Ends what OnEnable began; the next enable listens again, while _shown stays set.
        _close.Stop();
        _closeBackground.Stop();
        _info.Stop();
    }

    /// <summary>
    /// The panel doubles as the button's target graphic, and the label's area spans the whole
    /// button so that the text centres on it.
    /// </summary>
    private static Button TextButton(RectTransform parent, string name, string text, float xMin, float yMin, float xMax, float yMax)
    {
        var area = BrandLayout.Area(parent, name, xMin, yMin, xMax, yMax);
        var face = BrandLayout.Panel(area, BrandPalette.WINE, 30f);
        var button = area.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        BrandLayout.Text(BrandLayout.Area(area, "Label", 0f, 0f, 1f, 1f), text, 44f, BrandPalette.CREAM, UiAlignment.MiddleCenter);
        return button;
    }

    private static void SetText(Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }
}
