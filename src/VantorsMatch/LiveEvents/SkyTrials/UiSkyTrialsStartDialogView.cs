/*
 * Builds the offer's card and carries values in and clicks out. CreateTemplate lays out the card
 * and gives the view component its buttons, timer and reward label, and Awake starts listening to
 * the two buttons. The presenter pushes the pot and the time left through the setters, while a
 * click plays its sound and then raises the matching event. Construct supplies the sound player;
 * without it the buttons still work, silently.
 */
using System.Globalization;
using Host.Objects;
using Host.Ui;
using VantorsMatch.Foundation.Sound;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.Timers;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.LiveEvents.SkyTrials;

/// <summary>The race's offer: its picture, the rules in a line, the gold pot, the time left in the window, play and close.</summary>
public sealed class UiSkyTrialsStartDialogView : UiElementView
{
    public const string MESSAGE_KEY = "SkyTrials_Start_Message";
    public const string PLAY_KEY = "SkyTrials_Play";

    private readonly ButtonListener _closeListener = new();
    private readonly ButtonListener _okListener = new();
    private ISoundGroupPlayer? _sounds;

    public event Action? CloseButtonClicked;

    public event Action? OkButtonClicked;

    public Button? CloseButton { get; set; }

    public Button? OkButton { get; set; }

    public UiTimer? UiTimer { get; set; }

    /// <summary>
    /// The sound's name is read at the moment of the click, so a change takes effect on the next
    /// one.
    /// </summary>
    public string CloseClickedSfx { get; set; } = SkyTrialsSounds.CLOSE;

    public string OkClickedSfx { get; set; } = SkyTrialsSounds.PLAY;

    public Label? RewardText { get; set; }

    /// <summary>The seconds the timer was last given.</summary>
    public long TimeLeftShown { get; private set; } = -1;

    public static GameObjectTemplate CreateTemplate() => new(nameof(UiSkyTrialsStartDialog), root =>
    {
        var rect = SkyTrialsDialogParts.Root(root);
        var card = BrandDialog.Card(rect, 0.22f, 0.8f);
        var header = BrandDialog.Header(card, 0.86f, 0.97f);
        BrandDialog.Localize(header, SkyTrialsDialogParts.TABLE, SkyTrialsDialogParts.TITLE_KEY);
        SkyTrialsDialogParts.Badge(card, 0.3f, 0.52f, 0.7f, 0.84f);
        var message = BrandDialog.Message(card, 0.36f, 0.52f, 40f);
        BrandDialog.Localize(message, SkyTrialsDialogParts.TABLE, MESSAGE_KEY);
        message.RaycastTarget = false;
        // The pot is one strip: the coin takes 0.06 to 0.22 of its width and the amount 0.24 to
        // 0.94, so the two do not overlap.
        var pot = BrandLayout.Area(card, "Reward", 0.2f, 0.27f, 0.8f, 0.36f);
        BrandLayout.Panel(pot, BrandPalette.WithAlpha(BrandPalette.NIGHT, 0.7f), 36f).RaycastTarget = false;
        BrandLayout.Area(pot, "Coin", 0.06f, 0.12f, 0.22f, 0.88f).GameObject.AddComponent<HudIcon>(icon =>
        {
            icon.Kind = HudIconKind.Gold;
            icon.RaycastTarget = false;
        });
        // Empty until SetRewardAmount is called.
        var reward = BrandLayout.Text(BrandLayout.Area(pot, "Amount", 0.24f, 0f, 0.94f, 1f), string.Empty, 60f, BrandPalette.GOLD, UiAlignment.MiddleCenter);
        var timer = SkyTrialsDialogParts.Timer(card, 0.18f, 0.25f);
        var (ok, okLabel) = BrandDialog.Button(card, "OkButton", primary: true, 0.25f, 0.03f, 0.75f, 0.16f);
        BrandDialog.Localize(okLabel, SkyTrialsDialogParts.TABLE, PLAY_KEY);
        var close = SkyTrialsDialogParts.Close(card);
        root.AddComponent<UiSkyTrialsStartDialogView>(view =>
        {
            view.CloseButton = close;
            view.OkButton = ok;
            view.UiTimer = timer;
            view.RewardText = reward;
        });
    });

    public void Construct(ISoundGroupPlayer sounds) => _sounds = sounds;

    /// <summary>
    /// Deactivates the button but leaves its listener attached until OnDestroy; nothing in this
    /// class shows it again.
    /// </summary>
    public void HideCloseButton() => CloseButton?.GameObject.SetActive(false);

    public void HidePlayButton() => OkButton?.GameObject.SetActive(false);

    public Button? GetPlayButton() => OkButton;

    /// <summary>
    /// Does no clamping of its own: the caller passes zero or more. The value is recorded even when
    /// there is no timer.
    /// </summary>
    public void SetTimeLeft(long seconds)
    {
        TimeLeftShown = seconds;
        UiTimer?.SetTimeLeft(seconds);
    }

    public void SetRewardAmount(int amount)
    {
        if (RewardText != null)
        {
            // Plain digits with no group separators, whatever the device's language: 10000 shows
            // as "10000".
            RewardText.Text = amount.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Reads the button properties once, so a button assigned after this point would not be
    /// listened to.
    /// </summary>
    protected override void Awake()
    {
        _okListener.Listen(OkButton, OnOk);
        _closeListener.Listen(CloseButton, OnClose);
    }

    protected override void OnDestroy()
    {
        _okListener.Stop();
        _closeListener.Stop();
    }

    private void OnOk()
    {
        // The sound is requested before the event is raised, because the presenter's handler
        // closes the dialog.
        _sounds?.PlaySoundGroup(OkClickedSfx, 1f);
        OkButtonClicked?.Invoke();
    }

    /// <summary>
    /// Same order as OnOk: sound first, then the event that leads to closing, here with false.
    /// </summary>
    private void OnClose()
    {
        _sounds?.PlaySoundGroup(CloseClickedSfx, 1f);
        CloseButtonClicked?.Invoke();
    }
}
