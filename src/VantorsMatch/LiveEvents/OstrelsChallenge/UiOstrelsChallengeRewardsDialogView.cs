/*
 * Builds the rewards dialog's object tree and drives its chest sequence for the presenter.
 * CreateTemplate lays out the parts and hands them to the view, and Construct supplies the
 * services. SetStageNumber then creates the stage's chest and the UiChestAnimation that plays the
 * steps, so it must come before the intro, the chest opening and the outro, which run in that
 * order. When the outro has finished, OnClosePressed is raised, and the presenter answers it by
 * giving out the reward and closing the dialog.
 */
using System.Globalization;
using System.Numerics;
using Host.Animation;
using Host.Audio;
using Host.Drawing;
using Host.Input;
using Host.Objects;
using Host.Tweening;
using Host.Ui;
using SharedModel.Rewards;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Foundation.Sound;
using VantorsMatch.LiveEvents.OstrelsChallenge.Dialogs;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.RenderTextures;
using VantorsMatch.Ui.Common.Rewards;
using VantorsMatch.Ui.Common.Rewards.Chest;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.LiveEvents.OstrelsChallenge;

/// <summary>
/// The drawn payout: the stage line, a chest per stage (bronze, silver, gold) that drops in and opens with its stage's
/// clip, coin rain from the opening on, and the reward panels.
/// </summary>
public sealed class UiOstrelsChallengeRewardsDialogView : UiElementView
{
    public const string STAGE_KEY = "OstrelsChallenge_Rewards_Stage";
    public const string CHEST_OPEN_FORMAT = "Anim_Chest_Open_{0}";

    /// <summary>
    /// In stage order, as the stage picks its chest by index. CreateTemplate makes one chest
    /// template per tint, so the length also sets the highest stage that gets a chest.
    /// </summary>
    private static readonly Color[] StageChestTints = [new(222, 160, 120, 255), new(220, 226, 236, 255), new(255, 236, 150, 255)];

    private RewardUtils? _rewardUtils;
    private ILocalizationService? _localization;
    private ISoundGroupPlayer? _sounds;

    public event Action? OnClosePressed;

    public Label? StageNumberText { get; set; }

    public string StageNumberLocalizedString { get; set; } = STAGE_KEY;

    public AnimationPlayer? DialogAnimation { get; set; }

    public GameObject? CoinRainVfx { get; set; }

    public List<GameObjectTemplate> ChestTemplates { get; } = new();

    public RectTransform? ChestAnchor { get; set; }

    public RectTransform? RewardsContainer { get; set; }

    public GameObjectTemplate? RewardPanelTemplate { get; set; }

    public float RewardsMidPointY { get; set; } = 200f;

    public string ChestItemSound { get; set; } = OstrelsChallengeSounds.CHEST_ITEM;

    public string ChestLastItemSound { get; set; } = OstrelsChallengeSounds.CHEST_LAST_ITEM;

    public string ChestAppearSound { get; set; } = OstrelsChallengeSounds.CHEST_APPEAR;

    public string ChestIdleSound { get; set; } = OstrelsChallengeSounds.CHEST_IDLE;

    public string ChestOpenSound { get; set; } = OstrelsChallengeSounds.CHEST_OPEN;

    public string ChestCloseSound { get; set; } = OstrelsChallengeSounds.CHEST_CLOSE;

    /// <summary>The chest of the stage, once set up.</summary>
    public GameObject? Chest { get; private set; }

    /// <summary>
    /// Stays at -1 until a stage with a chest template has been set.
    /// </summary>
    public int ChestTemplateIndex { get; private set; } = -1;

    public AnimationPlayer? ChestAnimation { get; private set; }

    public string? ChestOpenAnimationName { get; private set; }

    public UiChestAnimation? UiChestAnimation { get; private set; }

    public static GameObjectTemplate CreateTemplate() => new(nameof(UiOstrelsChallengeRewardsDialog), root =>
    {
        var rect = BrandDialog.Root(root);
        root.AddComponent<DynamicSoundGroups>(groups => groups.Groups = OstrelsChallengeSounds.CreateGroups());
        var rain = BrandLayout.Area(rect, "CoinRainVFX", 0f, 0f, 1f, 1f);
        rain.GameObject.AddComponent<CoinRain>();
        // Kept inactive until PlayChestOpenAsync switches it on, so no coins fall during the
        // intro.
        rain.GameObject.SetActive(false);
        ChestArt.Spotlight(rect);
        var title = BrandLayout.Area(rect, ChestClips.TITLE, 0.04f, 0.76f, 0.96f, 0.94f);
        // Scaled to nothing, so the title stays out of sight until it is scaled up. Its name comes
        // from ChestClips, which also adds the dialog's clips, so keep the two in step.
        title.Transform.LocalScale = Vector3.Zero;
        BrandLayout.Panel(BrandLayout.Area(title, "Band", 0.04f, 0.3f, 0.96f, 1f), BrandPalette.WithAlpha(BrandPalette.WINE, 0.85f), 50f).RaycastTarget = false;
        var stage = BrandLayout.Shadowed(BrandLayout.Area(title, "StageNumber", 0.06f, 0.32f, 0.94f, 0.98f), string.Empty, 84f, BrandPalette.GOLD, UiAlignment.MiddleCenter);
        var chestAnchor = BrandLayout.Area(rect, "ChestAnchor", 0.28f, 0.24f, 0.72f, 0.45f);
        // Both corners are the same point, which makes this a position for the reward panels to be
        // placed around rather than a box.
        var rewards = BrandLayout.Area(rect, "Rewards", 0.5f, 0.4f, 0.5f, 0.4f);
        Prompt(rect, ChestClips.TAP_TO_OPEN, "MetaReward_TapToOpen");
        Prompt(rect, ChestClips.TAP_TO_CLAIM, "MetaReward_TapToClaim");
        // Nothing plays by itself when the dialog opens; the clips wait for the sequence to start
        // them.
        var dialogPlayer = root.AddComponent<AnimationPlayer>(p => p.PlayAutomatically = false);
        ChestClips.AddDialogClips(dialogPlayer);
        root.AddComponent<UiOstrelsChallengeRewardsDialogView>(view =>
        {
            view.StageNumberText = stage;
            view.DialogAnimation = dialogPlayer;
            view.CoinRainVfx = rain.GameObject;
            view.ChestAnchor = chestAnchor;
            view.RewardsContainer = rewards;
            view.RewardPanelTemplate = UiRewardPanelTemplate.Create();
            foreach (var tint in StageChestTints)
            {
                view.ChestTemplates.Add(ChestTemplate(tint));
            }
        });
    });

    /// <summary>
    /// Has to run before SetStageNumber. Without these services the chest is still created but no
    /// UiChestAnimation is, and the sequence methods then throw.
    /// </summary>
    public void Construct(RewardUtils rewardUtils, ILocalizationService localization, ISoundGroupPlayer sounds)
    {
        _rewardUtils = rewardUtils;
        _localization = localization;
        _sounds = sounds;
    }

    public void SetStageNumber(int stageNumber)
    {
        OstrelsChallengeDialogParts.ShowStage(StageNumberText, _localization, StageNumberLocalizedString, stageNumber);
        SetupUiChestAnimation(stageNumber);
    }

    /// <summary>The stage's chest under the anchor; its opening clip is numbered one above the stage.</summary>
    public void SetupUiChestAnimation(int stage)
    {
        // Stage 2 gives index 1, the second tint, and the clip Anim_Chest_Open_3. Stage 0 or 4
        // falls outside the three templates and returns without a chest or an error; the failure
        // shows up later, when Sequence throws.
        var index = stage - 1;
        if (index < 0 || index >= ChestTemplates.Count || ChestAnchor == null)
        {
            return;
        }
        ChestTemplateIndex = index;
        Chest = GameObject.Instantiate(ChestTemplates[index], ChestAnchor.Transform);
        Chest.Transform.LocalScale = Vector3.One;
        ChestAnimation = Chest.GetComponentInChildren<AnimationPlayer>();
        ChestOpenAnimationName = string.Format(CultureInfo.InvariantCulture, CHEST_OPEN_FORMAT, stage + 1);
        // By now the chest is already in place, so a missing part leaves it visible but without a
        // sequence to open it.
        if (DialogAnimation == null || ChestAnimation == null || RewardPanelTemplate == null || RewardsContainer == null || _rewardUtils == null || _sounds == null)
        {
            return;
        }
        // The sound names and the panels' mid point are taken over here once. Setting those
        // properties on the view after this has no effect on the sequence.
        UiChestAnimation = new UiChestAnimation(DialogAnimation, ChestAnimation, RewardPanelTemplate, RewardsContainer, _rewardUtils, InputSystem.Of(Loop), _sounds,
            TweenRunner.Of(Loop))
        {
            ChestItemSound = ChestItemSound,
            ChestLastItemSound = ChestLastItemSound,
            ChestAppearSound = ChestAppearSound,
            ChestIdleSound = ChestIdleSound,
            ChestOpenSound = ChestOpenSound,
            ChestCloseSound = ChestCloseSound,
            RewardsMidPointY = RewardsMidPointY,
        };
    }

    /// <summary>
    /// Not an async method, so a missing chest throws at the call itself and not through the
    /// returned task. The presenter calls it inside its try block and goes on to the opening.
    /// </summary>
    public Task PlayIntroAnimAsync() => Sequence().PlayIntroAnimAsync();

    /// <summary>
    /// Starts the coin rain, then opens the chest. The panels it returns are what PlayOutroAsync
    /// needs next.
    /// </summary>
    public Task<IReadOnlyList<UiRewardPanel>> PlayChestOpenAsync(IReadOnlyList<IReward> rewards, IRenderTextureService? renderTextureService)
    {
        CoinRainVfx?.SetActive(true);
        // Sequence is evaluated first and throws when there is no UiChestAnimation. The clip name
        // is set before that object is made, so past this point it is present and the fallback is
        // not reached.
        return Sequence().PlayChestOpenAsync(rewards, ChestOpenAnimationName ?? string.Empty);
    }

    public async Task PlayOutroAsync(IReadOnlyList<UiRewardPanel> panels)
    {
        await Sequence().PlayOutroAsync(panels);
        // Reached only when the outro ran to its end. If it throws or is cancelled the event is
        // not raised, so the presenter does not pay and the reward stays pending.
        OnClosePressed?.Invoke();
    }

    /// <summary>
    /// The animation is null if no chest was set up, for instance when the dialog is destroyed
    /// before its stage is set.
    /// </summary>
    protected override void OnDestroy() => UiChestAnimation?.Dispose();

    private static GameObjectTemplate ChestTemplate(Color tint) => new("OstrelsChallengeChest", root =>
    {
        var rect = RectTransform.Of(root);
        // Anchored from corner to corner, so the chest fills whatever area it is put under, here
        // the ChestAnchor.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        ChestArt.Chest(rect, tint);
    });

    private static void Prompt(RectTransform root, string name, string key)
    {
        var prompt = BrandLayout.Area(root, name, 0.1f, 0.06f, 0.9f, 0.14f);
        // Hidden by its scale like the title, while the object itself stays active.
        prompt.Transform.LocalScale = Vector3.Zero;
        BrandLayout.Localized(BrandLayout.Area(prompt, "Text", 0f, 0f, 1f, 1f), "MetaStrings", key, 64f, BrandPalette.CREAM, UiAlignment.MiddleCenter);
    }

    /// <summary>
    /// The one way to the sequence for the three play methods, so a call made before
    /// SetStageNumber, or after a stage without a chest, fails with a clear message instead of a
    /// null reference.
    /// </summary>
    private UiChestAnimation Sequence() => UiChestAnimation ?? throw new InvalidOperationException("The challenge's rewards dialog has no chest for its stage.");
}
