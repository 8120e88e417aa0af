/*
 * Builds the quit card and passes its button taps on as events. CreateTemplate lays out the card
 * and hands its parts to the view, which listens to the buttons only while enabled. The style set
 * from outside goes to the difficulty items collected there.
 */
using Host.Objects;
using Host.Ui;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Common.Difficulty;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Framework.Styles;

namespace VantorsMatch.LiveEvents.OstrelsChallenge.Dialogs;

public sealed class UiOstrelsChallengeQuitDialogView : UiElementView
{
    public const string HEADER_KEY = "OstrelsChallenge_Quit_Header";
    public const string MESSAGE_KEY = "OstrelsChallenge_Quit_Message";

    private readonly ButtonListener _ok = new();
    private readonly ButtonListener _close = new();

    public event Action? OkButtonClicked;

    public event Action? CloseButtonClicked;

    public Button? OkButton { get; set; }

    public Button? CloseButton { get; set; }

    public List<UiUpdateLevelDifficulty> UiUpdateLevelDifficultyItems { get; } = new();

    public static GameObjectTemplate CreateTemplate() => new(nameof(UiOstrelsChallengeQuitDialog), root =>
    {
        var parts = OstrelsChallengeDialogParts.StageCard(root, HEADER_KEY, MESSAGE_KEY, "OstrelsChallenge_KeepPlaying", "OstrelsChallenge_Quit");
        root.AddComponent<UiOstrelsChallengeQuitDialogView>(view =>
        {
            // The roles are crossed on purpose of the result: the secondary button raises the OK
            // event, which gives the run up, and the primary one raises the close event, which
            // keeps it.
            view.OkButton = parts.Secondary;
            view.CloseButton = parts.Primary;
            view.UiUpdateLevelDifficultyItems.Add(parts.Difficulty);
        });
    });

    public override void SetUiStyle(UiStyle style) => OstrelsChallengeDialogParts.SetUiStyle(UiUpdateLevelDifficultyItems, style);

    protected override void OnEnable()
    {
        // The event is read at the tap, so handlers added after enabling are still called.
        _ok.Listen(OkButton, () => OkButtonClicked?.Invoke());
        _close.Listen(CloseButton, () => CloseButtonClicked?.Invoke());
    }

    protected override void OnDisable()
    {
        _ok.Stop();
        _close.Stop();
    }
}
