/*
 * Fills one prepared layout with a page's texts and pictures, relays its info buttons as line
 * indexes and plays a staggered fade. CanUseSettings is the check to make before Initialize, which
 * pairs page items with ItemsList by index. Initialize can run again on the same layout, because
 * it first drops the old animation and click handlers. Dispose hides the container and releases
 * both.
 */
using Host.Objects;
using Host.Tweening;
using Host.Ui;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Ui.Common.Booster;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.Ui.Common.MetaInfo;

/// <summary>
/// One layout of the info dialog: a given number of lines, for any page or for one feature's page. It shows a page
/// and fades its parts in one after another.
/// </summary>
public sealed class UiMetaInfoDialogTemplate
{
    public const int ANIMATION_TWEEN_ID = 14001;

    /// <summary>
    /// Runs parallel to _listenedButtons: entry i is the very delegate added to button i, kept
    /// because a lambda can be removed from an event only through the same instance.
    /// </summary>
    private readonly List<Action> _infoClicks = new();
    private readonly List<Button> _listenedButtons = new();

    public event Action<int>? OnInfoClicked;

    public MetaInfoDialogType SpecificInfoDialogType { get; init; }

    public GameObject? Container { get; init; }

    public Label? TitleText { get; init; }

    public Label? BottomText { get; init; }

    public Label? BottomTextSecondary { get; init; }

    public DrawnPicture? GlowEffectImage { get; init; }

    public List<MetaInfoDialogItem> ItemsList { get; } = new();

    public List<CanvasGroup> AnimationElementsList { get; } = new();

    public float AnimationStepTime { get; set; } = 0.2f;

    public float AnimationFadeTime { get; set; } = 0.5f;

    public Sequence? Animation { get; private set; }

    /// <summary>
    /// The template has exactly the page's number of lines and, when either the page or the template is made for one
    /// feature, that feature is the other's.
    /// </summary>
    public bool CanUseSettings(MetaInfoDialogSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        if (ItemsList.Count != settings.InfoDialogItems.Count)
        {
            return false;
        }
        // A page flagged as specific is refused by a general template, whose type is None, and a
        // specific template refuses other features' pages. A page without the flag still fits a
        // template made for its own type.
        if (settings.HasSpecificInfoDialogTemplate || SpecificInfoDialogType != MetaInfoDialogType.None)
        {
            return SpecificInfoDialogType == settings.InfoDialogType;
        }
        return true;
    }

    public void Initialize(MetaInfoDialogSettings settings, bool showInfoButtons, ILocalizationService localization, TweenRunner tweens)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(localization);
        DisposeAnimation();
        if (TitleText != null)
        {
            LocalizedLabel.Bind(TitleText, localization, settings.TitleText);
        }
        // Without this, a second Initialize would leave the old handlers attached and one tap
        // would raise OnInfoClicked twice.
        StopListening();
        for (var i = 0; i < settings.InfoDialogItems.Count; i++)
        {
            var item = settings.InfoDialogItems[i];
            // Needs at least as many lines as the page has items; with fewer, the index throws.
            var line = ItemsList[i];
            // A missing or unaccepted picture clears the key, so a reused line does not keep the
            // previous page's picture.
            if (line.Image != null && !line.Image.TrySetKey(item.Sprite))
            {
                line.Image.Key = null;
            }
            if (line.Text != null)
            {
                LocalizedLabel.Bind(line.Text, localization, item.Text);
            }
            if (line.InfoButton is { } button)
            {
                button.GameObject.SetActive(showInfoButtons && item.HasInfo);
                // The lambda needs its own copy: a for loop shares one i among its closures, so on
                // a three-line page each button would otherwise report 3.
                var index = i;
                Action click = () => OnInfoClicked?.Invoke(index);
                button.Clicked += click;
                _infoClicks.Add(click);
                _listenedButtons.Add(button);
            }
        }
        SetOptional(BottomText, settings.BottomText, localization);
        SetOptional(BottomTextSecondary, settings.BottomTextSecondaryOptional, localization);
        if (settings.GlowEffectSprite != null)
        {
            GlowEffectImage?.TrySetKey(settings.GlowEffectSprite);
        }
        // Runs before the container is activated, so the parts are already transparent when it
        // appears and do not flash at full strength.
        InitializeAnimation(tweens);
        Container?.SetActive(true);
        Animation?.Play();
    }

    public void InitializeAnimation(TweenRunner tweens)
    {
        ArgumentNullException.ThrowIfNull(tweens);
        DisposeAnimation();
        var sequence = tweens.Sequence().WithId(ANIMATION_TWEEN_ID);
        // Counting from 1 delays even the first part by one step. With the defaults, part 1 fades
        // from 0.2 to 0.7 s and part 2 from 0.4 to 0.9 s, so neighbours overlap.
        for (var k = 1; k <= AnimationElementsList.Count; k++)
        {
            var group = AnimationElementsList[k - 1];
            group.Alpha = 0f;
            sequence.Insert(k * AnimationStepTime, group.FadeTo(1f, AnimationFadeTime));
        }
        if (Container != null)
        {
            sequence.LinkTo(Container);
        }
        Animation = sequence;
    }

    public void DisposeAnimation()
    {
        // Clearing the reference makes repeated calls harmless, which matters because Initialize
        // reaches this both directly and through InitializeAnimation.
        Animation?.Kill();
        Animation = null;
    }

    /// <summary>Hides the template and stops its animation and its buttons.</summary>
    public void Dispose()
    {
        Container?.SetActive(false);
        DisposeAnimation();
        StopListening();
    }

    // An optional text that cannot be read (none given, or no such entry) is hidden rather than shown as its key.
    private static void SetOptional(Label? label, LocalizedText? text, ILocalizationService localization)
    {
        if (label == null)
        {
            return;
        }
        string? resolved = null;
        try
        {
            resolved = text?.Resolve(localization);
        }
        catch (Exception exception) when (exception is ArgumentException or FormatException or KeyNotFoundException)
        {
            resolved = null;
        }
        // A result equal to the key counts as no entry. When shown is true, resolved is not null,
        // so text is not null either and the bind below may rely on it.
        var shown = !string.IsNullOrEmpty(resolved) && !string.Equals(resolved, text?.Key, StringComparison.Ordinal);
        label.GameObject.SetActive(shown);
        if (shown)
        {
            LocalizedLabel.Bind(label, localization, text!);
        }
    }

    private void StopListening()
    {
        // Handlers are removed before the lists are cleared, since the lists hold the only
        // references that pair each button with its delegate.
        for (var i = 0; i < _listenedButtons.Count; i++)
        {
            _listenedButtons[i].Clicked -= _infoClicks[i];
        }
        _listenedButtons.Clear();
        _infoClicks.Clear();
    }
}
