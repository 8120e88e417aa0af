namespace VantorsMatch.Switcher.Screen.LevelEnd;

/// <summary>Told, at most once, when the player taps on from the level-complete reward dialog.</summary>
public interface IUiRewardDialogListener
{
    void OnClickedTapToContinue();
}
