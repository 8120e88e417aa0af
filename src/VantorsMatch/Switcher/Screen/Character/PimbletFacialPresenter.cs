using SharedModel.Levels;
using VantorsMatch.Foundation.Time;

namespace VantorsMatch.Switcher.Screen.Character;

/// <summary>
/// Decides the character's mood from each record the board's mood listener sends: the win reaction, worried when few
/// moves are left, a celebration at most once every five seconds when happy enough; and the board screen's way to the
/// character for the cube's counts, the difficulty and taps. It lives as long as one visit of the board, so the win
/// reaction plays once per level.
/// </summary>
public sealed class PimbletFacialPresenter
{
    /// <summary>Seconds between two celebrations at least.</summary>
    public const float CELEBRATION_COOLDOWN = 5f;

    private readonly ICharacterView _view;
    private readonly ITimeProvider _timeProvider;
    private readonly PimbletFacialSettingsSo _settings;
    private float _lastHappyTime = -10f;
    private bool _winPlayed;

    public PimbletFacialPresenter(ICharacterView view, ITimeProvider timeProvider, PimbletFacialSettingsSo settings)
    {
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(timeProvider);
        ArgumentNullException.ThrowIfNull(settings);
        _view = view;
        _timeProvider = timeProvider;
        _settings = settings;
    }

    public void SetData(PimbletFacialData data)
    {
        if (data.Won)
        {
            // Once: the win's reward cascades send more records that say won, and a second reaction would draw the
            // smug chance again and restart the cube's win sequence.
            if (!_winPlayed)
            {
                _winPlayed = true;
                _view.PlayWin(data.LevelDifficulty);
            }
        }
        else if (data.Happiness < _settings.HappinessRequired)
        {
            _view.PlayAnimation(data.MovesLeft <= _settings.MovesLeftForWorried ? CharacterAnimationState.Worried : CharacterAnimationState.Idle);
        }
        else if (_timeProvider.ElapsedTimeSinceAppStart - _lastHappyTime >= CELEBRATION_COOLDOWN)
        {
            _lastHappyTime = _timeProvider.ElapsedTimeSinceAppStart;
            _view.PlayAnimation(CharacterAnimationState.Celebrating);
        }
        _view.SetOutOfMoves(data.MovesLeft < 1);
    }

    public void SetCubeStartMoves(int amount, bool hideColorSides) => _view.SetCubeStartMoves(amount, hideColorSides);

    public void SetRemainingObjectiveAmount(int amount) => _view.SetRemainingObjectiveAmount(amount);

    public void SetLevelDifficulty(SwitcherLevelDifficulty levelDifficulty) => _view.SetLevelDifficulty(levelDifficulty);

    public void PlayTap(int tapVariant) => _view.PlayTap(tapVariant);
}
