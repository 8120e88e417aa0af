/*
 * Builds the info card from the shared dialog parts and offers its buttons as two separate events,
 * with setters for the unlock level and the time left. CreateTemplate hands the card's parts to
 * the view, and the buttons are listened to from Awake until OnDestroy. Construct supplies the
 * localization that SetUnlockLevel passes on.
 */
using Host.Objects;
using Host.Ui;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Common.Timers;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.LiveEvents.OstrelsChallenge.Dialogs;

public sealed class UiOstrelsChallengeInfoDialogView : UiElementView
{
    public const string MESSAGE_KEY = "OstrelsChallenge_Info_Message";
    public const string UNLOCKS_AT_KEY = "OstrelsChallenge_Info_UnlocksAt";

    private readonly ButtonListener _close = new();
    private readonly ButtonListener _ok = new();
    private ILocalizationService? _localization;

    public event Action? CloseButtonClicked;

    public event Action? OkButtonClicked;

    public Button? CloseButton { get; set; }

    public Button? OkButton { get; set; }

    public UiTimer? UiTimer { get; set; }

    public Label? UnlocksAtText { get; set; }

    public static GameObjectTemplate CreateTemplate() => new(nameof(UiOstrelsChallengeInfoDialog), root =>
    {
        var parts = OstrelsChallengeDialogParts.Card(root, OstrelsChallengeDialogParts.TITLE_KEY, MESSAGE_KEY, "OstrelsChallenge_Ok");
        root.AddComponent<UiOstrelsChallengeInfoDialogView>(view =>
        {
            view.CloseButton = parts.Close;
            view.OkButton = parts.Ok;
            view.UiTimer = parts.Timer;
            // The label the card created for MESSAGE_KEY is also the one SetUnlockLevel targets
            // with UNLOCKS_AT_KEY.
            view.UnlocksAtText = parts.Message;
        });
    });

    public void Construct(ILocalizationService localization) => _localization = localization;

    /// <summary>
    /// Reuses the helper that formats stage numbers; the number here is a level.
    /// </summary>
    public void SetUnlockLevel(int level) => OstrelsChallengeDialogParts.ShowStage(UnlocksAtText, _localization, UNLOCKS_AT_KEY, level);

    /// <summary>
    /// Does nothing when no timer is attached.
    /// </summary>
    public void SetTimeLeft(long seconds) => UiTimer?.SetTimeLeft(seconds);

    protected override void Awake()
    {
        _close.Listen(CloseButton, () => CloseButtonClicked?.Invoke());
        _ok.Listen(OkButton, () => OkButtonClicked?.Invoke());
    }

    protected override void OnDestroy()
    {
        _close.Stop();
        _ok.Stop();
    }
}
