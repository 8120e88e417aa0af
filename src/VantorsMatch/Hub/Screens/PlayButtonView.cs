/*
 * Draws the play button, shows either the level or the end-of-content text, and reports presses.
 * Create builds the parts and wires them into the component; Construct supplies the localization
 * that UpdateLevel needs for the level text. A press switches the button off, raises
 * OnPlayButtonClicked and starts a short delay that switches it on again. Destroying the view
 * cancels that delay.
 */
using Host.Drawing;
using Host.Objects;
using Host.Tasks;
using Host.Ui;
using VantorsMatch.Foundation.Animation;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.Hub.Screens;

/// <summary>
/// The hub's play button with the next level on it. At the end of content it keeps working in a greyed look with a
/// text in place of the level; the play listener decides what a press opens.
/// </summary>
public sealed class PlayButtonView : Component
{
    public const string PLAY_KEY = "PlayButtonText";
    public const string DISABLED_KEY = "TournamentButtonText";

    /// <summary>Seconds a press keeps the button from taking the next.</summary>
    public const double REENABLE_DELAY = 0.2;

    private static readonly Color EnabledColor = BrandPalette.GOLD;
    private static readonly Color DisabledColor = new(150, 150, 160, 255);

    private readonly ButtonListener _listener = new();
    /// <summary>
    /// Cancelled when the view is destroyed, which ends a re-enable delay still running.
    /// </summary>
    private readonly CancellationTokenSource _destroyed = new();
    private ILocalizationService? _localization;

    public event Action? OnPlayButtonClicked;

    public Button? Button { get; set; }

    public Image? ButtonImage { get; set; }

    public PunchObjectAnimation? PunchObjectAnimation { get; set; }

    public GameObject? LevelLabelText { get; set; }

    public Label? LevelText { get; set; }

    public GameObject? DisabledText { get; set; }

    public static PlayButtonView Create(RectTransform slot)
    {
        // Anchors outside 0 to 1 let the button stick out of its slot: it is 1.26 slots wide and
        // 1.04 high.
        var area = BrandLayout.Area(slot, "PlayButton", -0.13f, 0.08f, 1.13f, 1.12f);
        var face = BrandLayout.Panel(area, EnabledColor, 60f);
        BrandLayout.Localized(BrandLayout.Area(area, "Play", 0f, 0.42f, 1f, 0.98f), nameof(LocalizationTableType.LocalizedStrings), PLAY_KEY, 76f,
            BrandPalette.WINE, UiAlignment.MiddleCenter).RaycastTarget = false;
        var levelLabel = BrandLayout.Area(area, "LevelLabel", 0f, 0.06f, 1f, 0.46f);
        var level = BrandLayout.Text(levelLabel, string.Empty, 46f, BrandPalette.WINE, UiAlignment.MiddleCenter);
        level.RaycastTarget = false;
        // Takes the same strip as the level label, 0.06 to 0.46, so just one of the two may be
        // visible. This one starts hidden, and UpdateLevel swaps them.
        var disabledArea = BrandLayout.Area(area, "DisabledText", 0f, 0.06f, 1f, 0.46f);
        BrandLayout.Localized(disabledArea, nameof(LocalizationTableType.LocalizedStrings), DISABLED_KEY, 40f, BrandPalette.WINE,
            UiAlignment.MiddleCenter).RaycastTarget = false;
        disabledArea.GameObject.SetActive(false);
        var button = area.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        UiButtonAudio.PressAndRelease(area.GameObject);
        UiButtonDisableOnTransitionStart.Guard(button);
        var punch = area.GameObject.AddComponent<PunchObjectAnimation>();
        return area.GameObject.AddComponent<PlayButtonView>(view =>
        {
            view.Button = button;
            view.ButtonImage = face;
            view.PunchObjectAnimation = punch;
            view.LevelLabelText = levelLabel.GameObject;
            view.LevelText = level;
            view.DisabledText = disabledArea.GameObject;
        });
    }

    /// <summary>
    /// Has to come before UpdateLevel, which otherwise leaves the level text unbound.
    /// </summary>
    public void Construct(ILocalizationService localization) => _localization = localization;

    /// <summary>
    /// Shows level 12, for example, on a gold button, or hides the level and shows the other text
    /// on grey at the end of content. It changes looks alone: Interactable is left as it is, so
    /// presses still go out.
    /// </summary>
    public void UpdateLevel(bool isOnEndOfContent, int level)
    {
        LevelLabelText?.SetActive(!isOnEndOfContent);
        DisabledText?.SetActive(isOnEndOfContent);
        if (LevelText != null)
        {
            LevelText.GameObject.SetActive(!isOnEndOfContent);
            if (_localization != null)
            {
                LocalizedLabel.Bind(LevelText, _localization, LocalizationTableType.LocalizedStrings, LocalizedStringType.LevelText, level);
            }
        }
        if (ButtonImage != null)
        {
            ButtonImage.Color = isOnEndOfContent ? DisabledColor : EnabledColor;
        }
    }

    public PunchObjectAnimation? GetPlayButtonPunchObjectAnimation() => PunchObjectAnimation;

    public void PlayButtonClicked()
    {
        if (Button != null)
        {
            // Switched off before the event is raised, so the button is already closed to further
            // presses while the handlers run. The delay starts after they return.
            Button.Interactable = false;
        }
        OnPlayButtonClicked?.Invoke();
        EnablePlayButtonAsync().Forget();
    }

    protected override void OnEnable() => _listener.Listen(Button, PlayButtonClicked);

    protected override void OnDisable() => _listener.Stop();

    protected override void OnDestroy()
    {
        // Cancel has to precede Dispose, since cancelling a disposed source throws.
        _destroyed.Cancel();
        _destroyed.Dispose();
    }

    private async Task EnablePlayButtonAsync()
    {
        try
        {
            await HostTask.Delay(REENABLE_DELAY, _destroyed.Token);
        }
        catch (OperationCanceledException)
        {
            // The view is gone, so the button is left alone, and the method ends normally rather
            // than passing the cancellation on to Forget.
            return;
        }
        if (Button != null)
        {
            Button.Interactable = true;
        }
    }
}
