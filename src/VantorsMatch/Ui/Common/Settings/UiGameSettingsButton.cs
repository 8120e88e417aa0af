using System.Globalization;
using Host.Objects;
using Host.Tasks;
using Host.Ui;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Ui.Common.Support;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.Settings;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.Settings;

/// <summary>
/// The settings button of the screens outside the board: it opens the settings dialog (once at a time) and shows the
/// number of unread support messages on a badge, "9" for nine and more.
/// </summary>
public sealed class UiGameSettingsButton : Component
{
    public const int MAX_SHOWN_COUNT = 9;

    // The badge's texts, made once: a count changes them without making a string.
    private static readonly string[] CountTexts = Enumerable.Range(0, MAX_SHOWN_COUNT + 1)
        .Select(count => count.ToString(CultureInfo.InvariantCulture)).ToArray();

    private IUiService? _uiService;
    private IHelpshiftSessionHandler? _helpshiftSessionHandler;
    private IFeatureAvailabilityService? _featureAvailabilityService;
    private bool _listening;
    private bool _subscribed;

    public Button? Button { get; set; }

    public GameObject? Badge { get; set; }

    public Label? BadgeCount { get; set; }

    /// <summary>True from the click until the settings dialog has closed again.</summary>
    public bool TransitionInProgress { get; private set; }

    /// <summary>A round button with three bars and a badge in its top right corner, placed in the parent's area.</summary>
    public static UiGameSettingsButton Create(RectTransform parent, float xMin, float yMin, float xMax, float yMax)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var area = BrandLayout.Area(parent, nameof(UiGameSettingsButton), xMin, yMin, xMax, yMax);
        var button = SettingsButtonFace.Draw(area);
        var badge = BrandLayout.Area(area, "Badge", 0.64f, 0.6f, 1.04f, 1.06f);
        BrandLayout.Panel(badge, BrandPalette.EMBER, 12f).RaycastTarget = false;
        var count = BrandLayout.Text(BrandLayout.Area(badge, "Count", 0f, 0f, 1f, 1f), string.Empty, 30f, BrandPalette.CREAM, UiAlignment.MiddleCenter);
        count.RaycastTarget = false;
        badge.GameObject.SetActive(false);
        return area.GameObject.AddComponent<UiGameSettingsButton>(component =>
        {
            component.Button = button;
            component.Badge = badge.GameObject;
            component.BadgeCount = count;
        });
    }

    public void Construct(IUiService uiService, IHelpshiftSessionHandler helpshiftSessionHandler, IFeatureAvailabilityService featureAvailabilityService)
    {
        _uiService = uiService;
        _helpshiftSessionHandler = helpshiftSessionHandler;
        _featureAvailabilityService = featureAvailabilityService;
        if (Button != null && !_listening)
        {
            _listening = true;
            Button.Clicked += OnSettingsClicked;
        }
    }

    protected override void Start()
    {
        Badge?.SetActive(false);
        if (_helpshiftSessionHandler == null || _featureAvailabilityService?.IsFeatureAvailable(FeatureType.HelpshiftSupport) != true)
        {
            return;
        }
        _subscribed = true;
        _helpshiftSessionHandler.UnreadMessageCountChangedEvent += UpdateSupportMessageCount;
        _helpshiftSessionHandler.CheckForCachedMessages();
        _helpshiftSessionHandler.CheckForMessagesOnServer();
    }

    protected override void OnDestroy()
    {
        if (_subscribed && _helpshiftSessionHandler != null)
        {
            _subscribed = false;
            _helpshiftSessionHandler.UnreadMessageCountChangedEvent -= UpdateSupportMessageCount;
        }
        if (_listening && Button != null)
        {
            _listening = false;
            Button.Clicked -= OnSettingsClicked;
        }
    }

    public void OnSettingsClicked()
    {
        if (TransitionInProgress || _uiService == null)
        {
            return;
        }
        OpenSettingsMenuAsync().Forget();
    }

    public async Task OpenSettingsMenuAsync()
    {
        if (_uiService == null)
        {
            return;
        }
        TransitionInProgress = true;
        try
        {
            await _uiService.ShowDialogAsync<UiGameSettingsDialog>();
        }
        finally
        {
            // A dialog that failed to open must not leave the button dead.
            TransitionInProgress = false;
        }
    }

    public void UpdateSupportMessageCount(int numberOfMessages)
    {
        Badge?.SetActive(numberOfMessages > 0);
        if (BadgeCount != null && numberOfMessages > 0)
        {
            BadgeCount.Text = CountTexts[Math.Min(numberOfMessages, MAX_SHOWN_COUNT)];
        }
    }
}
