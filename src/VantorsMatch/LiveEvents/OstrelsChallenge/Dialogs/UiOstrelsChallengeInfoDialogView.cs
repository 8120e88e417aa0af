using System.Globalization;
using Host.Objects;
using Host.Ui;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Common.Timers;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.LiveEvents.OstrelsChallenge.Dialogs;

public sealed class UiOstrelsChallengeInfoDialogView : UiElementView
{
    public const string MESSAGE = "Beat three challenge levels in a row for a chest at every stage.";
    public const string UNLOCKS_AT_FORMAT = "Beat three challenge levels in a row for a chest at every stage. Opens at level {0}.";

    private readonly ButtonListener _close = new();
    private readonly ButtonListener _ok = new();

    public event Action? CloseButtonClicked;

    public event Action? OkButtonClicked;

    public Button? CloseButton { get; set; }

    public Button? OkButton { get; set; }

    public UiTimer? UiTimer { get; set; }

    public Label? UnlocksAtText { get; set; }

    public static GameObjectTemplate CreateTemplate() => new(nameof(UiOstrelsChallengeInfoDialog), root =>
    {
        var parts = OstrelsChallengeDialogParts.Card(root, OstrelsChallengeDialogParts.TITLE, MESSAGE, "OK");
        root.AddComponent<UiOstrelsChallengeInfoDialogView>(view =>
        {
            view.CloseButton = parts.Close;
            view.OkButton = parts.Ok;
            view.UiTimer = parts.Timer;
            view.UnlocksAtText = parts.Message;
        });
    });

    public void SetUnlockLevel(int level)
    {
        if (UnlocksAtText != null)
        {
            UnlocksAtText.Text = string.Format(CultureInfo.InvariantCulture, UNLOCKS_AT_FORMAT, level);
        }
    }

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
