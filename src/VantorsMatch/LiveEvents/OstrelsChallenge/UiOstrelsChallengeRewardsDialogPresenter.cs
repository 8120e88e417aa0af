using Host.Container;
using Host.Tasks;
using VantorsMatch.Ui.Common.RenderTextures;
using VantorsMatch.Ui.Common.Rewards;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.LiveEvents.OstrelsChallenge;

/// <summary>
/// Runs the chest sequence and pays only at its end: a dialog closed any other way leaves the reward pending, so the
/// next hub entry shows it again and pays it there.
/// </summary>
public sealed class UiOstrelsChallengeRewardsDialogPresenter : UiElementPresenter, IStartable, IDisposable
{
    private readonly UiOstrelsChallengeRewardsDialog _handle;
    private readonly UiOstrelsChallengeRewardsDialogView _view;
    private readonly UiOstrelsChallengeRewardsDialogParameters _parameters;
    private readonly IRenderTextureService? _renderTextures;
    private readonly IOstrelsChallengeService _challenge;
    private readonly Action _onClosePressed;

    public UiOstrelsChallengeRewardsDialogPresenter(UiOstrelsChallengeRewardsDialog handle, UiOstrelsChallengeRewardsDialogView view,
        UiOstrelsChallengeRewardsDialogParameters parameters, IOstrelsChallengeService challenge, IRenderTextureService? renderTextures = null)
    {
        _handle = handle;
        _view = view;
        _parameters = parameters;
        _challenge = challenge;
        _renderTextures = renderTextures;
        _onClosePressed = OnClosePressed;
    }

    /// <summary>The sequence started with the dialog.</summary>
    public Task? Sequence { get; private set; }

    public void Start()
    {
        Sequence = RunAsync();
        Sequence.Forget(static _ => { });
    }

    public void Dispose() => _view.OnClosePressed -= _onClosePressed;

    public void OnClosePressed()
    {
        _challenge.GiveOutReward();
        _handle.CloseDialog();
    }

    private async Task RunAsync()
    {
        _view.OnClosePressed += _onClosePressed;
        _view.SetStageNumber(_parameters.StageNumber);
        try
        {
            await _view.PlayIntroAnimAsync();
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            // A broken or cut intro still opens the chest.
        }
        var rewards = RewardUtils.MergeSameRewards(_parameters.Rewards);
        try
        {
            var panels = await _view.PlayChestOpenAsync(rewards, _renderTextures);
            await _view.PlayOutroAsync(panels);
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            // Ends without paying: the reward stays pending for the next hub entry.
        }
    }
}
