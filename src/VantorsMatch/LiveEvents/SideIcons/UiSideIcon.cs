/*
 * Builds the icon's object tree in code and keeps it in step with a view. Create lays out the
 * parts, hands them to the component and calls Bind, which subscribes to the view's Changed event
 * and draws once. From then on each change runs Refresh, which reads the whole view again, and a
 * tap on the badge goes back through the view's Click. A view marked as destroyed takes this
 * object with it, and OnDestroy drops the subscriptions.
 */
using System.Numerics;
using Host.Objects;
using Host.Ui;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.LiveEvents.SideIcons;

/// <summary>
/// The drawing of one side icon: a round badge with its picture, the countdown or status line on a pill beneath, the
/// stage in a corner and the alert dot. It follows its <see cref="SideIconView"/> and sends the badge's taps to it.
/// </summary>
public sealed class UiSideIcon : Component
{
    // Narrow enough for the band at the screen's edge beside the world's middle plot, the badge round above its pill.
    public const float WIDTH = 160f;
    public const float HEIGHT = 194f;

    /// <summary>
    /// The two delegates are made once in the constructor, so subscribing and unsubscribing use the
    /// same instances.
    /// </summary>
    private readonly Action _refresh;
    private readonly Action _clicked;
    private SideIconView? _view;

    public UiSideIcon()
    {
        _refresh = Refresh;
        _clicked = OnClicked;
    }

    public Button? Button { get; set; }

    public SideIconArt? Art { get; set; }

    public Label? TimerLabel { get; set; }

    public GameObject? StepContainer { get; set; }

    public Label? StepLabel { get; set; }

    public GameObject? AlertDot { get; set; }

    public GameObject? LockBadge { get; set; }

    public SideIconView? View => _view;

    public static GameObject Create(SideIconView view, RectTransform parent)
    {
        var rect = parent.CreateChild("SideIcon_" + view.Template);
        // Equal anchors at the parent's top centre give the icon a fixed size, independent of the
        // parent's, hanging down from that point.
        rect.AnchorMin = new Vector2(0.5f, 1f);
        rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(WIDTH, HEIGHT);
        // The numbers are fractions of the parent: 0.9 of 160 is 144 wide and 0.74 of 194 is about
        // 143.6 high, so the badge is nearly square and can look round. Changing WIDTH or HEIGHT
        // alone would stretch it.
        var badgeArea = BrandLayout.Area(rect, "Badge", 0.05f, 0.26f, 0.95f, 1f);
        var rim = BrandLayout.Panel(badgeArea, BrandPalette.GOLD, 86f);
        var face = BrandLayout.Area(badgeArea, "Face", 0.05f, 0.05f, 0.95f, 0.95f);
        BrandLayout.Panel(face, BrandPalette.Lerp(BrandPalette.NIGHT, BrandPalette.WINE, 0.6f), 78f).RaycastTarget = false;
        var art = BrandLayout.Area(face, "Art", 0.12f, 0.12f, 0.88f, 0.88f).GameObject.AddComponent<SideIconArt>(a =>
        {
            a.Template = view.Template;
            a.RaycastTarget = false;
        });
        var button = badgeArea.GameObject.AddComponent<Button>();
        // The rim is the button's target graphic; the face and the picture above it have
        // RaycastTarget off so that they don't take the tap.
        button.TargetGraphic = rim;

        // The pill reaches up to 0.3 while the badge starts at 0.26, so it overlaps the badge's
        // lower edge by about 8 units.
        var pill = BrandLayout.Area(rect, "Timer", 0f, 0f, 1f, 0.3f);
        BrandLayout.Panel(pill, BrandPalette.WithAlpha(BrandPalette.NIGHT, 0.85f), 30f).RaycastTarget = false;
        var timer = BrandLayout.Text(BrandLayout.Area(pill, "Text", 0.04f, 0f, 0.96f, 1f), string.Empty, 34f, BrandPalette.CREAM, UiAlignment.MiddleCenter);
        timer.AutoSize = true;
        timer.MinFontSize = 18f;
        timer.MaxFontSize = 34f;

        var step = BrandLayout.Area(rect, "Step", 0.52f, 0.8f, 1.1f, 1.02f);
        BrandLayout.Panel(step, BrandPalette.EMBER, 22f).RaycastTarget = false;
        var stepLabel = BrandLayout.Text(BrandLayout.Area(step, "Text", 0f, 0f, 1f, 1f), string.Empty, 30f, BrandPalette.CREAM, UiAlignment.MiddleCenter);
        step.GameObject.SetActive(false);

        var alert = BrandLayout.Area(rect, "Alert", -0.02f, 0.8f, 0.2f, 1f);
        BrandLayout.Panel(alert, new Host.Drawing.Color(236, 54, 64, 255), 22f).RaycastTarget = false;
        BrandLayout.Text(BrandLayout.Area(alert, "Mark", 0f, 0f, 1f, 1f), "!", 34f, BrandPalette.CREAM, UiAlignment.MiddleCenter);
        alert.GameObject.SetActive(false);

        var lockBadge = BrandLayout.Area(face, "Lock", 0.3f, 0.22f, 0.7f, 0.66f);
        var lockPicture = lockBadge.GameObject.AddComponent<DrawnPicture>();
        lockPicture.Key = PictureArt.LOCK;
        lockPicture.RaycastTarget = false;
        lockBadge.GameObject.SetActive(false);

        var icon = rect.GameObject.AddComponent<UiSideIcon>(i =>
        {
            i.Button = button;
            i.Art = art;
            i.TimerLabel = timer;
            i.StepContainer = step.GameObject;
            i.StepLabel = stepLabel;
            i.AlertDot = alert.GameObject;
            i.LockBadge = lockBadge.GameObject;
        });
        // Must come after the parts are set: Bind hooks up the click only if Button is there, and
        // its first Refresh fills only the parts it finds.
        icon.Bind(view);
        return rect.GameObject;
    }

    /// <summary>
    /// May be called again, with the same view or another one: the old view is let go first, so it
    /// no longer redraws this icon.
    /// </summary>
    public void Bind(SideIconView view)
    {
        if (_view != null)
        {
            _view.Changed -= _refresh;
        }
        _view = view;
        view.Changed += _refresh;
        if (Button != null)
        {
            // Removing before adding keeps a single subscription, so one tap gives one Click
            // however often Bind has run.
            Button.Clicked -= _clicked;
            Button.Clicked += _clicked;
        }
        Refresh();
    }

    protected override void OnDestroy()
    {
        if (_view != null)
        {
            _view.Changed -= _refresh;
        }
        if (Button != null)
        {
            Button.Clicked -= _clicked;
        }
    }

    private void OnClicked() => _view?.Click();

    private void Refresh()
    {
        if (_view == null)
        {
            return;
        }
        // Checked before any drawing, so nothing more is read from a view that is gone.
        if (_view.IsDestroyed)
        {
            GameObject.Destroy();
            return;
        }
        if (TimerLabel != null)
        {
            TimerLabel.SetText(_view.TimerChars);
        }
        var locked = _view.Look == SideIconLook.Locked;
        if (Art != null)
        {
            Art.Greyed = locked;
        }
        LockBadge?.SetActive(locked);
        // The stage comes from the view's type: the race's text as it is, the challenge's only
        // while StepShown is true, and an empty text for other views, which hides the corner
        // below.
        var step = _view switch
        {
            SkyTrialsSideIconView sky => sky.StepText,
            SideIconOstrelsChallengeView challenge when challenge.StepShown => challenge.StepText,
            _ => string.Empty,
        };
        // A locked icon hides its stage even when there is a text for it.
        StepContainer?.SetActive(step.Length > 0 && !locked);
        if (StepLabel != null)
        {
            StepLabel.Text = step;
        }
        AlertDot?.SetActive(_view is SkyTrialsSideIconView { AlertShown: true });
    }
}
