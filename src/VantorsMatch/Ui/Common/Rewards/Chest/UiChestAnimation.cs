/*
 * Runs the chest sequence in three awaited phases, intro, opening and outro, called in that order;
 * the outro takes the panels that the opening returns. Each phase makes its own cancellation
 * source, which its touch watcher and its waits share. In the first two a touch cancels that
 * source, and the resulting exception moves the phase to its end picture. Layout computes the
 * final places once per opening, so that the fly-out and the skip end in the same picture. The
 * nested handler plays clips and sounds, while this part owns the panels, the tween sequence and
 * the current source.
 */
using System.Numerics;
using Host.Animation;
using Host.Input;
using Host.Objects;
using Host.Tasks;
using Host.Tweening;
using Host.Ui;
using SharedModel.Rewards;
using VantorsMatch.Foundation.Sound;

namespace VantorsMatch.Ui.Common.Rewards.Chest;

/// <summary>
/// Rewards presented as a chest: it falls in and idles until a touch (<see cref="PlayIntroAnimAsync"/>), opens and throws
/// out one panel per reward to a fixed layout (<see cref="PlayChestOpenAsync"/>, a touch skips to the final picture),
/// then plays the panels and the dialog out on the next touch (<see cref="PlayOutroAsync"/>).
/// </summary>
public sealed partial class UiChestAnimation : IDisposable
{
    /// <summary>
    /// Formatting this with 2 gives Anim_Chest_Open_2, the clip PlayChestOpenAsync also uses when
    /// it gets no name.
    /// </summary>
    public const string CHEST_OPEN_ANIM = "Anim_Chest_Open_{0}";
    public const int FLY_OUT_TWEEN_ID = 15001;
    public const float FLY_OUT_START_Y = -100f;

    private readonly UiChestAnimationHandler _handler;
    private readonly GameObjectTemplate _panelTemplate;
    private readonly RectTransform _container;
    private readonly RewardUtils _rewardUtils;
    private readonly TweenRunner _tweens;
    /// <summary>
    /// Kept so that Skip and Dispose can stop a fly-out that is still running.
    /// </summary>
    private Sequence? _sequence;
    /// <summary>
    /// Source of the latest phase only; NewCancellation replaces it.
    /// </summary>
    private CancellationTokenSource? _cancellation;

    /// <summary>
    /// The two players, the input and the sounds are null-checked by the handler's constructor, the
    /// rest here.
    /// </summary>
    public UiChestAnimation(AnimationPlayer dialogPlayer, AnimationPlayer chestPlayer, GameObjectTemplate panelTemplate, RectTransform container,
        RewardUtils rewardUtils, InputSystem input, ISoundGroupPlayer sounds, TweenRunner tweens)
    {
        ArgumentNullException.ThrowIfNull(panelTemplate);
        ArgumentNullException.ThrowIfNull(container);
        ArgumentNullException.ThrowIfNull(rewardUtils);
        ArgumentNullException.ThrowIfNull(tweens);
        _handler = new UiChestAnimationHandler(dialogPlayer, chestPlayer, input, sounds);
        _panelTemplate = panelTemplate;
        _container = container;
        _rewardUtils = rewardUtils;
        _tweens = tweens;
    }

    /// <summary>
    /// Seconds the opening still waits after the chest has left, during which a touch still leads
    /// to the skip.
    /// </summary>
    public float SkipDelay { get; set; } = 0.3f;

    /// <summary>
    /// Enters the spacing between panels, not their final scale.
    /// </summary>
    public float RewardScaleNormal { get; set; } = 1.5f;

    /// <summary>
    /// Final scale factor for two or three panels, on top of RewardPanelScale.
    /// </summary>
    public float RewardScaleMid { get; set; } = 1.5f;

    /// <summary>
    /// Final scale factor for a single panel, on top of RewardPanelScale.
    /// </summary>
    public float RewardScaleLarge { get; set; } = 2f;

    public float RewardsMidPointX { get; set; }

    public float RewardsMidPointY { get; set; } = 400f;

    /// <summary>
    /// Seconds between the starts of two neighbouring panels in the fly-out.
    /// </summary>
    public float RewardStepTimer { get; set; } = 0.2f;

    public float RewardPanelScale { get; set; } = 1.6f;

    public float RewardOvershoot { get; set; } = 4.5f;

    public float RewardMoveSpeedTimer { get; set; } = 0.3f;

    public float RewardScaleTime { get; set; } = 0.5f;

    public Ease RewardScaleEase { get; set; } = Ease.OutBack;

    /// <summary>
    /// Takes effect only with fewer than four rewards; see CreatePanels.
    /// </summary>
    public bool UseTimeLimitedBanner { get; set; } = true;

    public string ChestItemSound { get; set; } = string.Empty;

    public string ChestLastItemSound { get; set; } = string.Empty;

    public string ChestAppearSound { get; set; } = string.Empty;

    public string ChestIdleSound { get; set; } = string.Empty;

    public string ChestOpenSound { get; set; } = string.Empty;

    public string ChestCloseSound { get; set; } = string.Empty;

    /// <summary>The chest falls in and idles; ends after the first touch (or when a clip is missing).</summary>
    public async Task PlayIntroAnimAsync()
    {
        var cancellation = NewCancellation();
        // Runs beside the intro instead of being awaited, since PlayIntro has to idle while the
        // watcher looks for the touch.
        _handler.WaitForTouch(cancellation, cancelOnTouch: true).Forget();
        try
        {
            // PlayIntro loops on its idle sound without end, so this await finishes only by an
            // exception.
            await _handler.PlayIntro(cancellation.Token, ChestAppearSound, ChestIdleSound);
        }
        catch (Exception exception) when (exception is OperationCanceledException or InvalidOperationException)
        {
            // A touch (or a clip the player lacks) ends the intro alike.
        }
        // A touch within the first 1.2 seconds cuts this clip short, so it is jumped to its end to
        // leave the dialog fully shown.
        _handler.PlayDialog(DialogAnimationType.Anim_Congratulation_In, 1, instant: true);
    }

    /// <summary>Opens the chest and flies one panel per reward out; a touch skips to the final picture. Gives the panels in reward order.</summary>
    public async Task<IReadOnlyList<UiRewardPanel>> PlayChestOpenAsync(IReadOnlyList<IReward> rewards, string chestAnimationName)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        if (rewards.Count == 0)
        {
            // Layout measures the first panel, so an empty list is refused before any state
            // changes.
            throw new ArgumentException("A chest needs at least one reward to show.", nameof(rewards));
        }
        var cancellation = NewCancellation();
        // Made outside the try, so a template without the panel component fails to the caller
        // instead of leading to the skip.
        var panels = CreatePanels(rewards);
        _handler.WaitForTouch(cancellation, cancelOnTouch: true).Forget();
        // Computed before the try because both the fly-out and the skip need it.
        var layout = Layout(panels);
        try
        {
            var token = cancellation.Token;
            _handler.PlayDialog(DialogAnimationType.Anim_TapToOpen_Out, UiChestAnimationHandler.LAYER_2);
            // An unknown name throws inside the try, so the rewards are still shown, by way of
            // Skip.
            _handler.PlayChest(string.IsNullOrEmpty(chestAnimationName) ? nameof(ChestAnimationType.Anim_Chest_Open_2) : ChestClipName(chestAnimationName), 1);
            _handler.PlaySound(ChestOpenSound);
            await HostTask.Delay(UiChestAnimationHandler.CHEST_REVEAL_DELAY, token);
            await FlyOut(panels, layout, token);
            await _handler.PlayChestOutro(token, ChestCloseSound, instant: false);
            // PlayChestOutro swallows cancellation in its own waits, so a touch made during it
            // comes to light at this delay.
            await HostTask.Delay(SkipDelay, token);
        }
        catch (Exception exception) when (exception is OperationCanceledException or InvalidOperationException)
        {
            Skip(panels, layout);
        }
        return panels;
    }

    /// <summary>Waits for a touch, then plays the panels and the dialog out.</summary>
    public async Task PlayOutroAsync(IReadOnlyList<UiRewardPanel> panels)
    {
        ArgumentNullException.ThrowIfNull(panels);
        var cancellation = NewCancellation();
        var token = cancellation.Token;
        try
        {
            // The touch must not cancel the source here, or the two waits below would end at once
            // and cut the closing clips short.
            await _handler.WaitForTouch(cancellation, cancelOnTouch: false);
            // Same limit as in FlyOut and Skip, so rays are played out only where they were played
            // in.
            var rays = panels.Count < 4;
            foreach (var panel in panels)
            {
                UiChestAnimationHandler.PlayPanel(panel, RewardAnimationType.Anim_RewardPanel_Icon_Out, 1);
                UiChestAnimationHandler.PlayPanel(panel, CaptionOut(panel), UiChestAnimationHandler.LAYER_2);
                if (rays)
                {
                    UiChestAnimationHandler.PlayPanel(panel, RewardAnimationType.Anim_RewardPanel_Rays_Out, UiChestAnimationHandler.LAYER_3);
                }
                UiChestAnimationHandler.PlayPanel(panel, RewardAnimationType.Anim_UI_3DReward_Out, 1);
            }
            await UiChestAnimationHandler.QuietDelay(UiChestAnimationHandler.REWARD_OUT_DELAY, token);
            _handler.PlayDialog(DialogAnimationType.Anim_Congratulation_Out, 1);
            _handler.PlayDialog(DialogAnimationType.Anim_TapToClaim_Out, UiChestAnimationHandler.LAYER_2);
            await UiChestAnimationHandler.QuietDelay(UiChestAnimationHandler.OUTRO_DELAY, token);
        }
        catch (Exception exception) when (exception is OperationCanceledException or InvalidOperationException)
        {
            // The outro ends quietly.
        }
    }

    /// <summary>The panels' final places (z 0), in panel order, and their final uniform scale.</summary>
    public (Vector3[] Positions, float Scale) Layout(IReadOnlyList<UiRewardPanel> panels)
    {
        ArgumentNullException.ThrowIfNull(panels);
        // The first panel stands for them all, so the spacing assumes equally sized panels. With
        // the default scales a 100 by 120 panel gives w 240 and h 288.
        var size = RectTransform.Of(panels[0].GameObject).Rect.Size;
        return Layout(panels.Count, size.X * RewardPanelScale * RewardScaleNormal, size.Y * RewardPanelScale * RewardScaleNormal);
    }

    /// <summary>
    /// Places n panels around the point (RewardsMidPointX, RewardsMidPointY), where w and h are the
    /// already scaled panel steps. One to four panels have hand-set patterns, and larger counts
    /// fill rows of four.
    /// </summary>
    public (Vector3[] Positions, float Scale) Layout(int n, float w, float h)
    {
        var mx = RewardsMidPointX;
        var my = RewardsMidPointY;
        var positions = new Vector3[n];
        switch (n)
        {
            case 1:
                positions[0] = new Vector3(mx, my, 0f);
                break;
            case 2:
                positions[0] = new Vector3(mx - w, my, 0f);
                positions[1] = new Vector3(mx + w, my, 0f);
                break;
            // One panel above two; with my 400 and h 288 they sit at y 472 and 184, exactly h
            // apart.
            case 3:
                positions[0] = new Vector3(mx, my + h / 4f, 0f);
                positions[1] = new Vector3(mx - w, my - 3f * h / 4f, 0f);
                positions[2] = new Vector3(mx + w, my - 3f * h / 4f, 0f);
                break;
            case 4:
                positions[0] = new Vector3(mx - w / 2f, my + h / 2f, 0f);
                positions[1] = new Vector3(mx + w / 2f, my + h / 2f, 0f);
                positions[2] = new Vector3(mx - w / 2f, my - h / 2f, 0f);
                positions[3] = new Vector3(mx + w / 2f, my - h / 2f, 0f);
                break;
            default:
                // With five panels there is one full row, and the fifth sits alone in row 1.
                var fullRows = n / 4;
                for (var i = 0; i < n; i++)
                {
                    var row = i / 4;
                    var column = i % 4;
                    var inRow = row < fullRows ? 4 : n % 4;
                    // Centres each row and relies on integer division: four panels sit at -1.5w,
                    // -0.5w, 0.5w and 1.5w from mx, three at -w, 0 and w, and one at mx.
                    var x = mx + w * column - w * (inRow / 2) + (inRow % 2 == 0 ? w / 2f : 0f);
                    // With five panels, h 288 and the normal scale 1.5, row 0 lies at my + 72 and
                    // row 1 lies 216 lower, at my - 144.
                    var y = my + fullRows * h / 4f - row * RewardScaleNormal * h / 2f;
                    positions[i] = new Vector3(x, y, 0f);
                }
                break;
        }
        // The defaults give 3.2 for one panel, 2.4 for two or three, and 1.6 from four on.
        var scale = n == 1 ? RewardPanelScale * RewardScaleLarge : n <= 3 ? RewardPanelScale * RewardScaleMid : RewardPanelScale;
        return (positions, scale);
    }

    public void Dispose()
    {
        KillSequence();
        // Null before the first phase; after one Dispose the source counts as cancelled, so a
        // second call leaves it alone.
        if (_cancellation is { IsCancellationRequested: false })
        {
            _cancellation.Cancel();
            _cancellation.Dispose();
        }
    }

    private void KillSequence()
    {
        if (_sequence is { IsActive: true })
        {
            _sequence.Kill();
        }
    }

    private CancellationTokenSource NewCancellation()
    {
        // The older phase's watchers and waits end with their own source.
        _cancellation = new CancellationTokenSource();
        return _cancellation;
    }

    /// <summary>
    /// The exception type matters: PlayChestOpenAsync catches InvalidOperationException and skips
    /// to the final picture.
    /// </summary>
    private static string ChestClipName(string name) =>
        Enum.TryParse<ChestAnimationType>(name, out _) ? name : throw new InvalidOperationException("No chest clip is named " + name + ".");

    private List<UiRewardPanel> CreatePanels(IReadOnlyList<IReward> rewards)
    {
        // Rows of four or more panels get no banner.
        var banner = UseTimeLimitedBanner && rewards.Count < 4;
        var panels = new List<UiRewardPanel>(rewards.Count);
        foreach (var reward in rewards)
        {
            var data = _rewardUtils.CreateUiRewardData(reward);
            var panel = GameObject.Instantiate(_panelTemplate, _container.Transform).GetComponent<UiRewardPanel>()
                ?? throw new InvalidOperationException("The reward panel template has no " + nameof(UiRewardPanel) + ".");
            panel.BackgroundImage?.GameObject.SetActive(false);
            // Keeps the panel out of sight until FlyOut scales it up or Skip sets its final scale.
            panel.Transform.LocalScale = Vector3.Zero;
            _rewardUtils.UpdateRewardPanelSprite(panel, data);
            // An amount of at least 1 wins over a time limit; with neither, the currency amount is
            // shown, and a negative one becomes 0.
            if (data.Amount >= 1)
            {
                panel.SetCurrencyRewardAmount(data.Amount, banner);
            }
            else if (data.TimeLimit > 0)
            {
                panel.SetTimeLimited(data.TimeLimit, banner);
            }
            else
            {
                panel.SetCurrencyRewardAmount(Math.Max(0, data.CurrencyRewardAmount), banner);
            }
            panels.Add(panel);
        }
        return panels;
    }

    private async Task FlyOut(List<UiRewardPanel> panels, (Vector3[] Positions, float Scale) layout, CancellationToken token)
    {
        var rays = panels.Count < 4;
        var sequence = _tweens.Sequence().WithId(FLY_OUT_TWEEN_ID);
        for (var i = 0; i < panels.Count; i++)
        {
            var panel = panels[i];
            // With three panels and the default times the starts are 0, 0.2 and 0.4 seconds, and
            // the last scaling ends at 0.9, so neighbouring flights overlap.
            var t = i * RewardStepTimer;
            // A single reward counts as the last one and so gets the last-item sound.
            var sound = i == panels.Count - 1 ? ChestLastItemSound : ChestItemSound;
            panel.Transform.LocalPosition = new Vector3(0f, FLY_OUT_START_Y, 0f);
            _ = sequence.Insert(t, panel.Transform.ScaleTo(layout.Scale, RewardScaleTime).WithEase(RewardScaleEase, RewardOvershoot));
            _ = sequence.Insert(t, panel.Transform.LocalMoveTo(layout.Positions[i], RewardMoveSpeedTimer).WithSnapping());
            // The reveal runs on its own from the moment its panel starts; the sequence does not
            // wait for the 0.8 seconds of delays inside it.
            _ = sequence.InsertCallback(t, () => _handler.RevealPanel(panel, sound, rays, instant: false, token).Forget());
        }
        // Stored before the await, so that the sequence can be killed while it plays.
        _sequence = sequence;
        await sequence.ToTask(token);
        // A killed sequence ends its await quietly; the touch that killed it must still lead to the skip.
        token.ThrowIfCancellationRequested();
    }

    private void Skip(List<UiRewardPanel> panels, (Vector3[] Positions, float Scale) layout)
    {
        // Goes first, because a live tween would overwrite the scales and places set below.
        KillSequence();
        for (var i = 0; i < panels.Count; i++)
        {
            panels[i].Transform.LocalScale = new Vector3(layout.Scale, layout.Scale, layout.Scale);
            panels[i].Transform.LocalPosition = layout.Positions[i];
        }
        // The phase's own source may already be cancelled by the touch, so the end picture gets a
        // fresh one.
        var cancellation = NewCancellation();
        _handler.PlayDialog(DialogAnimationType.Anim_TapToOpen_Out, UiChestAnimationHandler.LAYER_2, instant: true);
        var rays = panels.Count < 4;
        foreach (var panel in panels)
        {
            // Instant reveals pass through without waiting, and a panel that lacks a clip ends
            // only its own reveal.
            _handler.RevealPanel(panel, string.Empty, rays, instant: true, cancellation.Token).Forget();
        }
        _handler.PlayChestOutro(cancellation.Token, string.Empty, instant: true).Forget();
    }

    /// <summary>
    /// Must test in the same order as the handler's CaptionIn, time limit before amount, so that
    /// the caption leaving is the one that came in.
    /// </summary>
    private static RewardAnimationType CaptionOut(UiRewardPanel panel) =>
        panel.IsTimeLimited ? RewardAnimationType.Anim_RewardPanel_TimeLim_Out
        : panel.IsAmountBased ? RewardAnimationType.Anim_RewardPanel_Amount_Out
        : RewardAnimationType.Anim_RewardPanel_CurrencyAmount_Out;
}
