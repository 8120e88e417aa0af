/*
 * Runs the win celebration on two timelines that start together and are not joined again.
 * Construct hands over the services and the texts and subscribes to the logo view; Show then
 * starts RunAsync, which plays the sounds and takes this element through its transition in, the
 * hold and the transition out. The logo runs on its own sequence in WinLogoView, and its image is
 * hidden when that sequence raises Finished, not when this element goes. Construct has to come
 * before Show, as the sounds and the logo view are skipped while they are null.
 */
using Host.Objects;
using Host.Tasks;
using VantorsMatch.Foundation.Sound;
using VantorsMatch.Ui.Common.RenderTextures;
using VantorsMatch.Ui.Framework.TransitionController;

namespace VantorsMatch.Switcher.Screen.Hud;

/// <summary>
/// The win celebration over the board: its sound, the 3D logo (drawn into the UI through the logo's render texture)
/// with the stinger, and this element's own transition in, hold and transition out. Destroyed during the hold, it
/// ends there, without the transition out.
/// </summary>
public sealed class UiSwitcherWinCelebration : Component
{
    private readonly CancellationTokenSource _cts = new();
    private IRenderTextureService? _renderTextureService;
    private WinLogoView? _winLogoView;
    private ISoundGroupPlayer? _sounds;
    private UiElementAnimator? _elementAnimator;
    private Action? _onLogoFinished;

    public float ShowDuration { get; set; } = 1f;

    public string Sound { get; set; } = string.Empty;

    public string WinStingerTrack { get; set; } = string.Empty;

    /// <summary>The image of the logo's texture; it stands beside the celebration, shown while the logo flies.</summary>
    public RenderTextureRawImage? Logo { get; set; }

    /// <summary>How far the celebration went: in, held, out, or none yet.</summary>
    public string Stage { get; private set; } = string.Empty;

    public void Construct(IRenderTextureService renderTextureService, WinLogoView winLogoView, ISoundGroupPlayer sounds, UiSwitcherHudSo? design = null)
    {
        design ??= new UiSwitcherHudSo();
        _renderTextureService = renderTextureService;
        // Detaches from the view of an earlier Construct, so that a second call neither leaves a
        // handler on the old view nor subscribes twice to the same one.
        if (_winLogoView != null && _onLogoFinished != null)
        {
            _winLogoView.Finished -= _onLogoFinished;
        }
        _winLogoView = winLogoView;
        _onLogoFinished ??= HideLogo;
        if (_winLogoView != null)
        {
            _winLogoView.Finished += _onLogoFinished;
        }
        _sounds = sounds;
        ShowDuration = design.WinShowDuration;
        Sound = design.WinSound;
        WinStingerTrack = design.WinStingerTrack;
        if (_renderTextureService != null && Logo != null)
        {
            if (winLogoView != null)
            {
                // The image takes the config from which WinLogoView requests its texture, and has
                // it before Setup runs.
                Logo.Config = winLogoView.Config;
            }
            Logo.Setup(_renderTextureService);
        }
        HideLogo();
    }

    /// <summary>Starts the celebration without waiting.</summary>
    public void Show()
    {
        // Cancelled by OnDestroy or by the host's destroy token, whichever comes first. RunAsync
        // takes ownership and disposes it.
        var linked = CancellationTokenSource.CreateLinkedTokenSource(_cts.Token, DestroyCancellationToken);
        RunAsync(linked).Forget();
    }

    protected override void Awake() => _elementAnimator = GetComponent<UiElementAnimator>();

    protected override void OnDestroy()
    {
        if (_winLogoView != null && _onLogoFinished != null)
        {
            _winLogoView.Finished -= _onLogoFinished;
        }
        // Cancelling comes first, as a disposed source can no longer be cancelled and a running
        // celebration would keep waiting.
        _cts.Cancel();
        _cts.Dispose();
    }

    private void HideLogo() => Logo?.GameObject.SetActive(false);

    private async Task RunAsync(CancellationTokenSource linked)
    {
        var token = linked.Token;
        try
        {
            // An already cancelled run stops here, before a sound is played or the logo starts.
            token.ThrowIfCancellationRequested();
            if (!string.IsNullOrEmpty(Sound))
            {
                _sounds?.PlaySoundGroup(Sound);
            }
            GameObject.SetActive(true);
            Logo?.GameObject.SetActive(true);
            _winLogoView?.Play();
            if (!string.IsNullOrEmpty(WinStingerTrack))
            {
                _sounds?.PlaySoundGroup(WinStingerTrack);
            }
            Stage = "in";
            // Looks the animator up again if Awake has not found one; without it both transitions
            // are skipped and only the hold remains.
            _elementAnimator ??= GetComponent<UiElementAnimator>();
            if (_elementAnimator != null)
            {
                await _elementAnimator.PlayTransition(false, token);
            }
            Stage = "held";
            // Seconds become whole milliseconds, the rest cut off: 1.5 gives 1500. The hold counts
            // from the end of the transition in, not from Show.
            await HostTask.Delay(TimeSpan.FromMilliseconds((int)(ShowDuration * 1000f)), false, token);
            Stage = "out";
            if (_elementAnimator != null)
            {
                await _elementAnimator.PlayTransition(true, token);
            }
            Stage = "done";
            GameObject.SetActive(false);
        }
        catch (OperationCanceledException)
        {
            // Stage keeps the step at which the run was cancelled. A destroyed object is left
            // alone.
            if (!GameObject.IsDestroyed)
            {
                GameObject.SetActive(false);
            }
        }
        finally
        {
            linked.Dispose();
        }
    }
}
