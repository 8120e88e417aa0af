/*
 * Builds the fail card in code and reports both of its buttons through one close event.
 * CreateTemplate combines the shared stage card with a separate close button and stores the parts
 * on the view. SetStageNumber later fills the text, using the localization service that Construct
 * received.
 */
using Host.Objects;
using Host.Ui;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Common.Difficulty;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Framework.Styles;

namespace VantorsMatch.LiveEvents.OstrelsChallenge.Dialogs;

public sealed class UiOstrelsChallengeFailHubDialogView : UiElementView
{
    public const string HEADER_KEY = "OstrelsChallenge_FailHub_Header";
    public const string STAGE_KEY = "OstrelsChallenge_FailHub_Stage";

    private readonly ButtonListener _close = new();
    private readonly ButtonListener _continue = new();
    private ILocalizationService? _localization;

    public event Action? OnCloseClicked;

    public Label? StageNumberText { get; set; }

    public Button? CloseButton { get; set; }

    public Button? ContinueButton { get; set; }

    public List<UiUpdateLevelDifficulty> UiUpdateLevelDifficultyItems { get; } = new();

    public static GameObjectTemplate CreateTemplate() => new(nameof(UiOstrelsChallengeFailHubDialog), root =>
    {
        // The message gets no key here because its label becomes StageNumberText, which
        // SetStageNumber fills. The last null is the label of the secondary button, which this
        // dialog does not use.
        var parts = OstrelsChallengeDialogParts.StageCard(root, HEADER_KEY, null, "OstrelsChallenge_Continue", null);
        var close = DialogParts.CloseButton(parts.Card);
        root.AddComponent<UiOstrelsChallengeFailHubDialogView>(view =>
        {
            view.StageNumberText = parts.Message;
            view.CloseButton = close;
            view.ContinueButton = parts.Primary;
            view.UiUpdateLevelDifficultyItems.Add(parts.Difficulty);
        });
    });

    public void Construct(ILocalizationService localization) => _localization = localization;

    public void SetStageNumber(int stage)
    {
        OstrelsChallengeDialogParts.ShowStage(StageNumberText, _localization, STAGE_KEY, stage);
    }

    public override void SetUiStyle(UiStyle style) => OstrelsChallengeDialogParts.SetUiStyle(UiUpdateLevelDifficultyItems, style);

    /// <summary>
    /// Listening lasts from Awake to OnDestroy, so disabling the view does not stop it, unlike in
    /// the claim-and-quit view.
    /// </summary>
    protected override void Awake()
    {
        _close.Listen(CloseButton, () => OnCloseClicked?.Invoke());
        // Continue raises the same event as the close button, so the presenter needs one handler
        // and cannot tell the two apart.
        _continue.Listen(ContinueButton, () => OnCloseClicked?.Invoke());
    }

    protected override void OnDestroy()
    {
        _close.Stop();
        _continue.Stop();
    }
}
