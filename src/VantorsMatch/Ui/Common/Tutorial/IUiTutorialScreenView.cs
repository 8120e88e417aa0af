using System.Numerics;
using Host.Ui;
using SharedModel.Tutorials;
using VantorsMatch.Economy.Design.Elements;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.Tutorial;

/// <summary>The tutorial overlay's view: text box, hand, arrow, glowing edges, buttons and the element introduction.</summary>
public interface IUiTutorialScreenView : IUiElementView
{
    event Action? OnInputBlockerClick;

    event Action? OnSkipTutorialClick;

    event Action? OnTutorialShuffleButtonClicked;

    /// <summary>Turns the whole screen into one continue button.</summary>
    void BlockInput();

    void UnblockInput();

    void ShowText(string key, float yOffset, float anchorMaxMinY, string tableReference = UiTutorialScreenView.DEFAULT_TABLE,
        Vector2 positionToBe = default);

    /// <summary>Hides the text box, the hand, the arrow and the tap hint together.</summary>
    void HideText();

    /// <summary>Taps at <paramref name="startPos"/>, or swipes from it to <paramref name="endPos"/> over and over.</summary>
    void ShowTutorialHand(Vector3 startPos, Vector3 endPos, TutorialDirection direction);

    /// <summary>Points at the focus point of the target (relative to its rectangle) and moves by the movement over and over.</summary>
    void ShowTutorialHand(RectTransform target, Vector2 animationMovement, Vector2 focusPoint, TutorialDirection direction,
        CancellationToken cancellationToken);

    /// <summary>Nudges toward the focus point of the target along the direction, back and forth.</summary>
    void ShowTutorialHand(RectTransform target, Vector2 focusPoint, TutorialDirection direction, CancellationToken cancellationToken);

    void ShowEdgeEffect4(RectTransform rect);

    void ShowEdgeEffect6(RectTransform rect);

    void ShowCardEdgeEffect();

    void HideEdgeEffects();

    void HideHand();

    void ShowTutorialArrow(RectTransform target, Vector2 animationMovement, Vector2 focusPoint, TutorialDirection direction,
        CancellationToken cancellationToken);

    void HideArrow();

    void HideSkipTutorialButton();

    void ShowSkipTutorialButton();

    void ShowTapToContinue(bool show);

    void ShowTutorialShuffleButton();

    void HideTutorialShuffleButton();

    void IntroduceTutorialElement(Economy.Design.Elements.FeatureUnlock entry, bool fromElementIconClicked = false);

    void HideBlockerIntroduction();
}
