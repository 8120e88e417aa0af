using System.Globalization;
using Host.Animation;
using Host.Objects;
using Host.Ui;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.Rewards.Rendering;

namespace VantorsMatch.Ui.Common.Rewards;

/// <summary>
/// One reward as a tile: an icon (a drawn picture, a large one, or a cell of the 3D atlas) and one caption: a count
/// ("x3"), a currency amount (plain or on a banner) or a duration with the infinity badge. Its template starts with
/// every icon and caption hidden.
/// </summary>
public sealed class UiRewardPanel : Component
{
    public const string DEFAULT_DURATION_FORMAT = "{0}m";
    private const string CLONE_SUFFIX = "(clone)";

    private GameObject? _icon3D;

    public RewardIcon? IconImage { get; set; }

    public RewardIcon? IconLargeImage { get; set; }

    /// <summary>A picture made at run time (a still render of a set piece's model) in place of a drawn icon.</summary>
    public Image? IconPicture { get; set; }

    /// <summary>Shows the 3D icon's cell of the reward renderer's atlas; carries a <see cref="UiMetaRewardImageSelector"/>.</summary>
    public RawImage? IconImage3D { get; set; }

    public Graphic? InfinityImage { get; set; }

    public LayoutElement? LayoutElement { get; set; }

    public GameObject? TimeLimitedContainer { get; set; }

    public GameObject? TimeLimitedBannerContainer { get; set; }

    public Label? TimeLimitedBannerAmountTextSmall { get; set; }

    public Label? TimeLimitedAmountTextSmall { get; set; }

    public Label? AmountText { get; set; }

    public GameObject? AmountContainer { get; set; }

    public Label? CurrencyRewardAmountTextSmall { get; set; }

    public GameObject? CurrencyContainer { get; set; }

    public GameObject? CurrencyBannerContainer { get; set; }

    public Label? CurrencyBannerAmountTextSmall { get; set; }

    /// <summary>The panel's own backdrop, which a chest's panels leave out.</summary>
    public Graphic? BackgroundImage { get; set; }

    /// <summary>Plays the panel's reveal and leave clips.</summary>
    public AnimationPlayer? Animation { get; set; }

    /// <summary>The duration text with the minutes as its one argument (from the string tables).</summary>
    public string DurationFormat { get; set; } = DEFAULT_DURATION_FORMAT;

    /// <summary>When given, the duration follows the player's language (its unit is the tables' short minutes).</summary>
    public Foundation.Infrastructure.Localization.ILocalizationService? Localization { get; set; }

    public bool IsTimeLimited { get; private set; }

    public bool IsAmountBased { get; private set; }

    /// <summary>The live copy of the 3D template shown; it stays hidden, the atlas shows the turning icon.</summary>
    public GameObject? Icon3D => _icon3D;

    public void SetAmount(int count)
    {
        IsAmountBased = true;
        AmountContainer?.SetActive(true);
        if (AmountText != null)
        {
            AmountText.Text = "x" + count.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void SetTimeLimited(int minutes, bool banner)
    {
        IsTimeLimited = true;
        SetInfinity(true);
        TimeLimitedContainer?.SetActive(true);
        TimeLimitedBannerContainer?.SetActive(banner);
        TimeLimitedBannerAmountTextSmall?.GameObject.SetActive(banner);
        TimeLimitedAmountTextSmall?.GameObject.SetActive(!banner);
        var text = banner ? TimeLimitedBannerAmountTextSmall : TimeLimitedAmountTextSmall;
        if (text != null && Localization != null)
        {
            Brand.LocalizedLabel.Bind(text, Localization, nameof(Foundation.Infrastructure.Localization.LocalizationTableType.MetaStrings),
                nameof(Foundation.Infrastructure.Localization.LocalizedStringType.Minutes_short), minutes.ToString(CultureInfo.InvariantCulture));
        }
        else if (text != null)
        {
            text.Text = string.Format(CultureInfo.CurrentCulture, DurationFormat, minutes.ToString(CultureInfo.InvariantCulture));
        }
    }

    public void SetCurrencyRewardAmount(int amount, bool banner)
    {
        CurrencyContainer?.SetActive(true);
        CurrencyBannerContainer?.SetActive(banner);
        CurrencyRewardAmountTextSmall?.GameObject.SetActive(!banner);
        CurrencyBannerAmountTextSmall?.GameObject.SetActive(banner);
        var text = banner ? CurrencyBannerAmountTextSmall : CurrencyRewardAmountTextSmall;
        if (text != null && Localization != null)
        {
            Brand.LocalizedLabel.Bind(text, Localization, new GroupedAmount(amount));
        }
        else if (text != null)
        {
            text.Text = amount.ToString("N", NumberFormatUtilities.GetNfiWithGroupSep(0));
        }
    }

    public void SetInfinity(bool value) => InfinityImage?.GameObject.SetActive(value);

    public void SetSprite(string? sprite, bool large)
    {
        IconImage3D?.GameObject.SetActive(false);
        IconPicture?.GameObject.SetActive(false);
        IconImage?.GameObject.SetActive(!large);
        IconLargeImage?.GameObject.SetActive(large);
        var image = large ? IconLargeImage : IconImage;
        if (image != null)
        {
            image.Key = sprite;
        }
    }

    /// <summary>Shows the picture in place of every other icon.</summary>
    public void SetPicture(Host.Drawing.Sprite picture)
    {
        ArgumentNullException.ThrowIfNull(picture);
        IconImage3D?.GameObject.SetActive(false);
        IconImage?.GameObject.SetActive(false);
        IconLargeImage?.GameObject.SetActive(false);
        if (IconPicture != null)
        {
            IconPicture.Sprite = picture;
            IconPicture.GameObject.SetActive(true);
        }
    }

    /// <summary>Shows the icon the key names; a key the art does not know leaves the icon empty, as a failed load does.</summary>
    public void SetSpriteReferenceKey(string key)
    {
        if (RewardArt.Contains(key) || PictureArt.Contains(key))
        {
            SetSprite(key, large: false);
        }
    }

    /// <summary>
    /// Shows the template's cell of the scene's reward renderer and answers true; where no renderer draws the template
    /// the panel is left as it was and the answer is false, so that the caller shows a drawn icon instead.
    /// </summary>
    public bool SetIcon3D(GameObjectTemplate template)
    {
        ArgumentNullException.ThrowIfNull(template);
        var renderer = FindRenderer();
        var selector = IconImage3D?.GameObject.GetComponent<UiMetaRewardImageSelector>();
        var cell = renderer == null ? -1 : CellOf(renderer, template);
        if (renderer == null || selector == null || cell < 0)
        {
            return false;
        }
        selector.SelectedImage = cell;
        if (IconImage3D != null)
        {
            IconImage3D.Texture = renderer.AtlasTexture;
        }
        if (_icon3D != null)
        {
            _icon3D.Destroy();
        }
        _icon3D = GameObject.Instantiate(template, Transform);
        _icon3D.SetActive(false);
        IconImage3D?.GameObject.SetActive(true);
        IconImage?.GameObject.SetActive(false);
        IconLargeImage?.GameObject.SetActive(false);
        IconPicture?.GameObject.SetActive(false);
        return true;
    }

    // The last of the renderer's objects made from the template (its name, less the copy's suffix), or -1.
    private static int CellOf(UiMetaRewardRenderer renderer, GameObjectTemplate template)
    {
        var name = template.Name.ToLowerInvariant();
        var objects = renderer.ObjectsToRender;
        var cell = -1;
        for (var i = 0; i < objects.Count; i++)
        {
            if (objects[i] is { } live && live.Name.ToLowerInvariant().Replace(CLONE_SUFFIX, string.Empty, StringComparison.Ordinal) == name)
            {
                cell = i;
            }
        }
        return cell;
    }

    public void SetSize(float size)
    {
        if (LayoutElement != null)
        {
            LayoutElement.PreferredWidth = size;
            LayoutElement.PreferredHeight = size;
        }
    }

    // The renderer lives in the dialog or screen that shows the panel.
    private UiMetaRewardRenderer? FindRenderer() =>
        Transform.Root.GameObject.GetComponentInChildren<UiMetaRewardRenderer>() ?? FindInScenes();

    private UiMetaRewardRenderer? FindInScenes()
    {
        foreach (var scene in GameObject.Scene.Manager.LoadedScenes)
        {
            foreach (var root in scene.RootObjects)
            {
                if (root.GetComponentInChildren<UiMetaRewardRenderer>() is { } renderer)
                {
                    return renderer;
                }
            }
        }
        return null;
    }
}
