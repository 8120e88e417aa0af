/*
 * Builds the lost run's card and joins it to its presenter. CreateTemplate lays out the card and
 * hands its close button and timer to the view component, and Awake listens to that button, so a
 * click comes out as CloseButtonClicked. Time goes the other way: SetTimeLeft takes seconds from
 * the presenter and passes them to the timer.
 */
using Host.Objects;
using Host.Ui;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.Timers;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.LiveEvents.SkyTrials;

/// <summary>The lost run's card: the race's picture, why it ended and the time until the next run.</summary>
public sealed class UiSkyTrialsFailDialogView : UiElementView
{
    public const string HEADER_KEY = "SkyTrials_Fail_Header";
    public const string MESSAGE_KEY = "SkyTrials_Fail_Message";

    private readonly ButtonListener _closeListener = new();

    public event Action? CloseButtonClicked;

    public Button? CloseButton { get; set; }

    public UiTimer? UiTimer { get; set; }

    /// <summary>
    /// Stays -1 until the first SetTimeLeft, which tells a timer not yet set from one that has
    /// reached 0.
    /// </summary>
    public long TimeLeftShown { get; private set; } = -1;

    public static GameObjectTemplate CreateTemplate() => new(nameof(UiSkyTrialsFailDialog), root =>
    {
        var rect = SkyTrialsDialogParts.Root(root);
        var card = BrandDialog.Card(rect, 0.3f, 0.7f);
        BrandDialog.Localize(BrandDialog.Header(card, 0.82f, 0.96f), SkyTrialsDialogParts.TABLE, HEADER_KEY);
        SkyTrialsDialogParts.Badge(card, 0.33f, 0.44f, 0.67f, 0.82f);
        var message = BrandDialog.Message(card, 0.24f, 0.44f, 40f);
        BrandDialog.Localize(message, SkyTrialsDialogParts.TABLE, MESSAGE_KEY);
        message.RaycastTarget = false;
        var timer = SkyTrialsDialogParts.Timer(card, 0.08f, 0.2f);
        var close = SkyTrialsDialogParts.Close(card);
        root.AddComponent<UiSkyTrialsFailDialogView>(view =>
        {
            view.CloseButton = close;
            view.UiTimer = timer;
        });
    });

    /// <summary>
    /// Takes the seconds as given, since the presenter has already clamped them, and records them
    /// even when no timer is assigned.
    /// </summary>
    public void SetTimeLeft(long seconds)
    {
        TimeLeftShown = seconds;
        UiTimer?.SetTimeLeft(seconds);
    }

    protected override void Awake() => _closeListener.Listen(CloseButton, RaiseClose);

    protected override void OnDestroy() => _closeListener.Stop();

    private void RaiseClose() => CloseButtonClicked?.Invoke();
}
