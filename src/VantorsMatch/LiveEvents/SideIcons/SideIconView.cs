using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Foundation.Time;

namespace VantorsMatch.LiveEvents.SideIcons;

/// <summary>An icon of the hub's side columns: a button with a countdown or status line, reporting taps by its id.</summary>
public class SideIconView
{
    public const string START_KEY = "SideIcon_Start";
    public const string FINISHED_KEY = "SideIcon_Finished";

    private readonly char[] _timer = new char[TimeStringService.BUFFER_LENGTH];
    private TimeStringService? _timeStringService;
    private ILocalizationService? _localization;
    private int _timerLength;
    private long _secondsLeft;

    // The timer's text as a string, or null while the countdown is in the buffer and nobody has asked for a string.
    private string? _timerText = string.Empty;

    public SideIconView(string template)
    {
        Template = template;
    }

    public event Action<string>? OnClick;

    /// <summary>Something the icon shows has changed; its drawing follows.</summary>
    public event Action? Changed;

    /// <summary>The text of the start look, in the player's language.</summary>
    public string StartString => Localized(LocalizationTableType.MetaStrings, START_KEY);

    /// <summary>The text of the finished look, in the player's language.</summary>
    public string FinishedString => Localized(LocalizationTableType.MetaStrings, FINISHED_KEY);

    /// <summary>The asset key the icon was made from.</summary>
    public string Template { get; }

    public string IconId { get; private set; } = string.Empty;

    public string TimerText
    {
        get => _timerText ??= new string(_timer, 0, _timerLength);
        protected set => _timerText = value ?? string.Empty;
    }

    /// <summary>The timer's characters, read without making a string (the countdown changes every second).</summary>
    public ReadOnlySpan<char> TimerChars => _timerText != null ? _timerText.AsSpan() : _timer.AsSpan(0, _timerLength);

    public SideIconLook Look { get; protected set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Where the icon is drawn, once its column has laid it out; none while it is not on the screen.</summary>
    public Host.Ui.RectTransform? RectTransform { get; internal set; }

    public void Setup(TimeStringService timeStringService, ILocalizationService localization)
    {
        _timeStringService = timeStringService;
        _localization = localization;
    }

    /// <summary>Shows the icon's look again, in the language the player has just picked.</summary>
    public virtual void Relocalize()
    {
        switch (Look)
        {
            case SideIconLook.Countdown:
                SetTimer(_secondsLeft);
                break;
            case SideIconLook.StartText:
                SetStartText();
                break;
            case SideIconLook.FinishedText:
                SetFinishedText();
                break;
        }
    }

    public void SetIconId(string iconId) => IconId = iconId;

    public void SetTimer(long secondsLeft)
    {
        Look = SideIconLook.Countdown;
        _secondsLeft = secondsLeft;
        var left = TimeSpan.FromSeconds(Math.Max(0, secondsLeft));
        if (_timeStringService != null && _timeStringService.TryFormatEventTime(left, true, _timer, out var written))
        {
            _timerLength = written;
            _timerText = null;
        }
        else
        {
            TimerText = _timeStringService?.GetTimeAsLocalizedStringEventFormat(left, true) ?? string.Empty;
        }
        NotifyChanged();
    }

    public void SetStartText()
    {
        Look = SideIconLook.StartText;
        TimerText = StartString;
        NotifyChanged();
    }

    public void SetFinishedText()
    {
        Look = SideIconLook.FinishedText;
        TimerText = FinishedString;
        NotifyChanged();
    }

    /// <summary>The button's tap.</summary>
    public void Click() => OnClick?.Invoke(IconId);

    public void Destroy()
    {
        IsDestroyed = true;
        NotifyChanged();
    }

    protected void NotifyChanged() => Changed?.Invoke();

    /// <summary>The entry's text in the player's language; its key before the icon is set up.</summary>
    protected string Localized(LocalizationTableType table, string key, params object[] arguments) =>
        _localization?.GetString(table, key, arguments) ?? key;
}
