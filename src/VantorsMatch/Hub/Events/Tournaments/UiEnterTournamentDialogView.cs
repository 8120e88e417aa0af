/*
 * Builds the tournament invitation and lets the presenter change it through small setters.
 * CreateTemplate lays out the card and ties its fixed texts to localization keys; the timer label
 * starts empty and is written later by SetTimer, which takes its wording from the service given to
 * Construct. OnEnable and OnDisable start and stop the button listeners, which lead to
 * OnCloseTapped and OnEnterTapped. The setters pass over parts that are null.
 */
using Host.Objects;
using Host.Ui;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.Messages;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Events.Tournaments;

/// <summary>The enter-tournament dialog's parts: banner, key art, what the tournament is, its time left and the join button.</summary>
public sealed class UiEnterTournamentDialogView : UiElementView
{
    public const string TIMER_KEY = "Tournament_EndsIn";
    public const string FINISHED_KEY = "Tournament_Finished";

    private readonly ButtonListener _close = new();
    private readonly ButtonListener _play = new();
    private ILocalizationService? _localization;

    public event Action? OnCloseTapped;

    public event Action? OnEnterTapped;

    public Button? CloseButton { get; set; }

    public Button? PlayButton { get; set; }

    public Label? BannerText { get; set; }

    public Label? TimerText { get; set; }

    public Label? DescriptionText { get; set; }

    public DrawnPicture? KeyArtImage { get; set; }

    /// <summary>
    /// Despite its name this is a localization key: SetTimer looks it up in MetaStrings.
    /// </summary>
    public string TournamentFinishedString { get; set; } = FINISHED_KEY;

    public static GameObjectTemplate CreateTemplate() => new(nameof(UiEnterTournamentDialog), root =>
    {
        var card = BrandDialog.Card(BrandDialog.Root(root), 0.22f, 0.78f);
        var banner = BrandDialog.Header(card, 0.84f, 0.97f);
        BrandDialog.Localize(banner, nameof(LocalizationTableType.MetaStrings), "Tournament_Header");
        var art = BrandLayout.Area(card, "KeyArt", 0.3f, 0.5f, 0.7f, 0.82f).GameObject.AddComponent<DrawnPicture>(p =>
        {
            p.Key = PictureArt.CHEST;
            // With RaycastTarget off the art takes no pointer hits; the description and timer
            // labels are set the same way.
            p.RaycastTarget = false;
        });
        var description = BrandDialog.Message(card, 0.3f, 0.5f);
        description.RaycastTarget = false;
        BrandDialog.Localize(description, nameof(LocalizationTableType.MetaStrings), "Tournament_Enter_Message");
        var timerArea = BrandLayout.Area(card, "Timer", 0.1f, 0.22f, 0.9f, 0.3f);
        var timer = BrandLayout.FittedText(timerArea, string.Empty, 40f, BrandPalette.GOLD, UiAlignment.MiddleCenter);
        timer.RaycastTarget = false;
        var (play, label) = BrandDialog.Button(card, "PlayButton", primary: true, 0.2f, 0.05f, 0.8f, 0.19f);
        BrandDialog.Localize(label, nameof(LocalizationTableType.MetaStrings), "Tournament_Join");
        var close = UiMessageDialogView.CloseCross(card);
        root.AddComponent<UiEnterTournamentDialogView>(view =>
        {
            view.CloseButton = close;
            view.PlayButton = play;
            view.BannerText = banner;
            view.TimerText = timer;
            view.DescriptionText = description;
            view.KeyArtImage = art;
        });
    });

    public void Construct(ILocalizationService localization) => _localization = localization;

    /// <summary>
    /// The leading space travels inside the argument: a time of 5h is passed as a space and 5h, and
    /// appears like that if the argument is shown bare.
    /// </summary>
    public void SetTimerText(string text) => SetTimer(TIMER_KEY, " " + text);

    /// <summary>
    /// There is no time to pass, so without a localization service the label goes blank.
    /// </summary>
    public void SetTimerTextFinished() => SetTimer(TournamentFinishedString, string.Empty);

    /// <summary>
    /// Switches the label's object only, so its text is kept while hidden. SetTimer does not switch
    /// it back on.
    /// </summary>
    public void SetTimerVisibility(bool visible) => TimerText?.GameObject.SetActive(visible);

    /// <summary>
    /// Writes straight to the label, past the key the template gave it; SetDescriptionText does the
    /// same.
    /// </summary>
    public void SetBannerText(string text)
    {
        if (BannerText != null)
        {
            BannerText.Text = text;
        }
    }

    /// <summary>
    /// The argument is a picture key, as PictureArt.CHEST is in the template.
    /// </summary>
    public void SetKeyArtImage(string? sprite) => KeyArtImage?.TrySetKey(sprite);

    public void SetDescriptionText(string text)
    {
        if (DescriptionText != null)
        {
            DescriptionText.Text = text;
        }
    }

    /// <summary>Without a tournament to join there is nothing to press.</summary>
    public void SetJoinOffered(bool offered) => PlayButton?.GameObject.SetActive(offered);

    protected override void OnEnable()
    {
        if (PlayButton != null)
        {
            // Enter leaves the button dead, so enabling must revive it, or a view enabled again
            // could not be used to join.
            PlayButton.Interactable = true;
        }
        // Bound here to pair with the stops in OnDisable, so the listeners run only while the view
        // is enabled. The lambda reads the event at press time, so later subscribers are reached
        // too.
        _close.Listen(CloseButton, () => OnCloseTapped?.Invoke());
        _play.Listen(PlayButton, Enter);
    }

    protected override void OnDisable()
    {
        _close.Stop();
        _play.Stop();
    }

    // One join per dialog: the button goes dead before anyone hears of the press.
    private void Enter()
    {
        if (PlayButton != null)
        {
            PlayButton.Interactable = false;
        }
        OnEnterTapped?.Invoke();
    }

    private void SetTimer(string key, string argument)
    {
        if (TimerText != null)
        {
            // Without a service, or when GetString returns null, the bare argument is shown: a
            // remaining time of 5h stays readable, only without the words around it.
            TimerText.Text = _localization?.GetString(LocalizationTableType.MetaStrings, key, argument) ?? argument;
        }
    }
}
