using VantorsMatch.Economy.Design.Elements;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Switcher.Screen.LevelEnd;

/// <summary>The reward dialog's view as its presenter drives it.</summary>
public interface IUiRewardDialogView : IUiElementView
{
    /// <summary>Whether the tap delay since the presentation's start has passed.</summary>
    bool CanContinue { get; }

    event Action? AnimationStarted;

    event Action? TapToContinueClicked;

    void PlayAnimationSequence();

    void CompleteAnimationSequence();

    void Initialize(int coins, int memCubes, FeatureUnlock? nextFeatureUnlock);
}
