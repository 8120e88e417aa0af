/*
 * Builds the dialog's object tree, shows its title and passes the chest's phases on to a
 * UiChestAnimation. Construct supplies the services, and Awake then combines them with the parts
 * wired by CreateTemplate to create that sequence and to give the icon renderer its models. The
 * presenter calls UpdateTitle, then the intro, the opening and the outro in that order, handing
 * the panels returned by the opening to the outro. When the outro completes, OnClosePressed tells
 * the presenter to close the dialog. Destroying the view disposes the sequence.
 */
using System.Numerics;
using Host.Animation;
using Host.Drawing;
using Host.Input;
using Host.Objects;
using Host.Tweening;
using Host.Ui;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Foundation.Sound;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.Rewards.Chest;
using VantorsMatch.Ui.Common.Rewards.Rendering;
using VantorsMatch.Ui.Common.RenderTextures;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Framework.Dialog;

namespace VantorsMatch.Ui.Common.Rewards.Dialogs;

/// <summary>
/// The drawn celebration: the title with its subtitle, a spotlight behind a big chest, the tap prompts, the container
/// the reward panels fly into, and the 3D reward icons rendered into the atlas the panels show.
/// </summary>
public sealed class UiMetaRewardView : UiElementView
{
    public const string TAP_TO_OPEN_KEY = "MetaReward_TapToOpen";
    public const string TAP_TO_CLAIM_KEY = "MetaReward_TapToClaim";

    /// <summary>The key of the atlas's shared render texture.</summary>
    public const int ATLAS_TEXTURE_KEY = 30;

    public const int ATLAS_SIZE = 512;

    private RewardUtils? _rewardUtils;
    private ILocalizationService? _localization;
    private ISoundGroupPlayer? _sounds;
    private IconMappingsSO? _icons;

    public AnimationPlayer? DialogAnimation { get; set; }

    public AnimationPlayer? ChestAnimation { get; set; }

    public Label? TitleText { get; set; }

    public Label? SubTitleText { get; set; }

    public GameObject? SubTitleContainer { get; set; }

    public RectTransform? RewardsContainer { get; set; }

    public GameObjectTemplate? RewardPanelTemplate { get; set; }

    public UiMetaRewardRenderer? RewardRenderer { get; set; }

    /// <summary>
    /// Awake copies the sound names into the chest sequence, so a name changed after that has no
    /// effect on it.
    /// </summary>
    public string ChestAppearSound { get; set; } = "Audio_Chest_Appear";

    public string ChestIdleSound { get; set; } = "Audio_Chest_Idle";

    public string ChestOpenSound { get; set; } = "Audio_Chest_Open";

    public string ChestItemSound { get; set; } = "Audio_Chest_Item";

    public string ChestLastItemSound { get; set; } = "Audio_Chest_LastItem";

    public string ChestCloseSound { get; set; } = "Audio_Chest_Close";

    /// <summary>
    /// Stays null until Awake has found every part it needs; the Play methods throw while it is
    /// null.
    /// </summary>
    public UiChestAnimation? ChestSequence { get; private set; }

    /// <summary>
    /// Raised once an outro has run to its end, not directly by a touch.
    /// </summary>
    public event Action? OnClosePressed;

    /// <summary>
    /// Must run before Awake, which reads the icons, reward utilities and sounds once and does not
    /// look again. The localization service is read later, when a title is shown.
    /// </summary>
    public void Construct(RewardUtils rewardUtils, ILocalizationService localization, ISoundGroupPlayer sounds, IconMappingsSO icons)
    {
        _rewardUtils = rewardUtils;
        _localization = localization;
        _sounds = sounds;
        _icons = icons;
    }

    public static GameObjectTemplate CreateTemplate() => new(nameof(UiMetaRewardDialog), root =>
    {
        var rect = BrandDialog.Root(root);
        ChestArt.Spotlight(rect);

        var title = BrandLayout.Area(rect, ChestClips.TITLE, 0.04f, 0.76f, 0.96f, 0.94f);
        // Scale zero keeps the title, and the subtitle beneath it, invisible until something
        // scales it up.
        title.Transform.LocalScale = Vector3.Zero;
        BrandLayout.Panel(BrandLayout.Area(title, "Band", 0.04f, 0.38f, 0.96f, 1f), BrandPalette.WithAlpha(BrandPalette.WINE, 0.85f), 50f).RaycastTarget = false;
        var titleText = BrandLayout.Text(BrandLayout.Area(title, "TitleText", 0.06f, 0.4f, 0.94f, 0.98f), string.Empty, 96f, BrandPalette.GOLD,
            UiAlignment.MiddleCenter);
        // The subtitle has its own container below the band, so UpdateTitle can switch it off
        // without touching the title.
        var subtitle = BrandLayout.Area(title, "SubTitle", 0.06f, 0f, 0.94f, 0.36f);
        var subtitleText = BrandLayout.Text(BrandLayout.Area(subtitle, "SubTitleText", 0f, 0f, 1f, 1f), string.Empty, 48f, BrandPalette.CREAM,
            UiAlignment.MiddleCenter, wrap: true);

        var chestAnchor = BrandLayout.Area(rect, "ChestAnchor", 0.28f, 0.24f, 0.72f, 0.45f);
        var chestPlayer = ChestArt.Chest(chestAnchor, Color.White);

        // Both corners are the same point, so the container has no extent of its own and acts as
        // an origin for the panels.
        var rewards = BrandLayout.Area(rect, "Rewards", 0.5f, 0.4f, 0.5f, 0.4f);
        Prompt(rect, ChestClips.TAP_TO_OPEN, TAP_TO_OPEN_KEY);
        Prompt(rect, ChestClips.TAP_TO_CLAIM, TAP_TO_CLAIM_KEY);

        var renderer = Renderer(root);
        // Nothing may play on its own here: the chest sequence receives this player and decides
        // when its clips run.
        var dialogPlayer = root.AddComponent<AnimationPlayer>(p => p.PlayAutomatically = false);
        ChestClips.AddDialogClips(dialogPlayer);
        root.AddComponent<UiMetaRewardView>(view =>
        {
            view.DialogAnimation = dialogPlayer;
            view.ChestAnimation = chestPlayer;
            view.TitleText = titleText;
            view.SubTitleText = subtitleText;
            view.SubTitleContainer = subtitle.GameObject;
            view.RewardsContainer = rewards;
            view.RewardPanelTemplate = UiRewardPanelTemplate.Create();
            view.RewardRenderer = renderer;
        });
    });

    /// <summary>The 3D icons with the camera that renders them into the atlas; the renderer places both in front of the main camera.</summary>
    public static UiMetaRewardRenderer Renderer(GameObject parent)
    {
        var holder = parent.CreateChild("RewardRenderer");
        var atlas = holder.CreateChild("AtlasCamera");
        atlas.Transform.LocalPosition = new Vector3(0f, 0f, -20f);
        var camera = atlas.AddComponent<Camera>(c =>
        {
            c.Orthographic = true;
            // An orthographic size is half the height of the view, so half the grid's size makes
            // the square atlas cover the whole grid.
            c.OrthographicSize = UiMetaRewardRenderer.TOTAL_GRID_SIZE / 2f;
            c.BackgroundColor = Color.Blank;
            c.ClearFlags = CameraClearFlags.SolidColor;
            // An empty mask selects no layer, so scene objects do not enter the atlas through
            // ordinary layer culling.
            c.CullingMask = 0;
            // The icons are drawn sharp: the world's renderer would blur them with the world behind the dialog.
            c.RendererIndex = (int)Framework.RenderFeatures.CameraRendererDataType.Ui;
        });
        var textureCamera = atlas.AddComponent<RenderTextureCamera>(r =>
        {
            r.Cam = camera;
            r.Config = new RenderTextureConfigSo { Layer = ATLAS_TEXTURE_KEY, TextureSize = new System.Drawing.Size(ATLAS_SIZE, ATLAS_SIZE) };
        });
        // A quarter turn a second makes a full turn in four seconds. It must sit on the same
        // object as the renderer, which it looks up there with GetComponent.
        holder.AddComponent<UiMetaRewardIconAnimation>(animation => animation.Speed = 0.25f);
        return holder.AddComponent<UiMetaRewardRenderer>(renderer =>
        {
            renderer.Flip = true;
            // Room for the icons to turn without reaching into their neighbours' cells.
            renderer.Padding = 0.6f;
            renderer.AtlasCamera = textureCamera;
        });
    }

    /// <summary>
    /// Either label may be missing and is then skipped. A subtitle that is null or has no table
    /// hides its container, while a later call with a valid one shows it again.
    /// </summary>
    public void UpdateTitle(MetaRewardsDialogSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        if (TitleText != null)
        {
            Show(TitleText, settings.TitleText);
        }
        var subtitle = settings.SubtitleText;
        var hasSubtitle = subtitle != null && !string.IsNullOrEmpty(subtitle.Table);
        SubTitleContainer?.SetActive(hasSubtitle);
        if (hasSubtitle && SubTitleText != null)
        {
            Show(SubTitleText, subtitle!);
        }
    }

    /// <summary>
    /// Without a chest sequence this throws at the call itself. The presenter swallows that for the
    /// intro, but the opening then throws the same way and ends in its failure handler, which
    /// closes the dialog.
    /// </summary>
    public Task PlayIntroAnimAsync() => Sequence().PlayIntroAnimAsync();

    public Task<IReadOnlyList<UiRewardPanel>> PlayChestOpenAsync(IReadOnlyList<SharedModel.Rewards.IReward> rewards) =>
        Sequence().PlayChestOpenAsync(rewards, string.Empty);

    /// <summary>
    /// The event follows the await, so an outro that fails or is cancelled does not raise it and
    /// the exception goes to the caller.
    /// </summary>
    public async Task PlayOutroAsync(IReadOnlyList<UiRewardPanel> panels)
    {
        await Sequence().PlayOutroAsync(panels);
        OnClosePressed?.Invoke();
    }

    protected override void Awake()
    {
        // Icons without a 3D model are left out, then the booster models are appended, so
        // positions in this array do not match positions in the icon list.
        if (RewardRenderer != null && _icons != null)
        {
            var templates = new List<GameObjectTemplate?>();
            foreach (var icon in _icons.Icons)
            {
                if (icon.Icon3D != null)
                {
                    templates.Add(icon.Icon3D);
                }
            }
            templates.AddRange(BoosterModels.All);
            RewardRenderer.Templates = templates.ToArray();
        }
        // One missing part leaves the sequence null without an error here; the failure surfaces at
        // the first Play call.
        if (DialogAnimation != null && ChestAnimation != null && RewardPanelTemplate != null && RewardsContainer != null && _rewardUtils != null
            && _sounds != null)
        {
            ChestSequence = new UiChestAnimation(DialogAnimation, ChestAnimation, RewardPanelTemplate, RewardsContainer, _rewardUtils,
                InputSystem.Of(Loop), _sounds, TweenRunner.Of(Loop))
            {
                ChestAppearSound = ChestAppearSound,
                ChestIdleSound = ChestIdleSound,
                ChestOpenSound = ChestOpenSound,
                ChestItemSound = ChestItemSound,
                ChestLastItemSound = ChestLastItemSound,
                ChestCloseSound = ChestCloseSound,
            };
        }
    }

    /// <summary>
    /// The sequence is a plain object that does not end with the view's components, so the view
    /// that created it disposes it.
    /// </summary>
    protected override void OnDestroy() => ChestSequence?.Dispose();

    /// <summary>
    /// Both prompts fill the same area and start at scale zero, so they would overlap if scaled up
    /// together. The key is the label's text until the localized one replaces it.
    /// </summary>
    private static void Prompt(RectTransform root, string name, string key)
    {
        var prompt = BrandLayout.Area(root, name, 0.1f, 0.06f, 0.9f, 0.14f);
        prompt.Transform.LocalScale = Vector3.Zero;
        var label = BrandLayout.Text(BrandLayout.Area(prompt, "Text", 0f, 0f, 1f, 1f), key, 64f, BrandPalette.CREAM, UiAlignment.MiddleCenter);
        LocalizedLabel.Attach(label, LocalizationTableType.MetaStrings, key);
    }

    /// <summary>
    /// Without a localization service the raw key is shown, so the label still has text.
    /// </summary>
    private void Show(Label label, Booster.LocalizedText text)
    {
        if (_localization == null)
        {
            label.Text = text.Key;
        }
        else
        {
            LocalizedLabel.Bind(label, _localization, text);
        }
    }

    private UiChestAnimation Sequence() => ChestSequence ?? throw new InvalidOperationException("The meta reward dialog was built without its chest sequence.");
}
