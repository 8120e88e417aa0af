using System.Numerics;
using Host.Ui;
using SharedModel.Tutorials;

namespace VantorsMatch.Ui.Common.Tutorial;

/// <summary>
/// The awaitable steps of a scripted tutorial: a message, a wait for the player's tap, darkness around an element or
/// a hub subgrid, the hand and the arrow, glowing edges, the skip button and the overlay's closing, each one call.
/// </summary>
public interface ITutorialUtils
{
    event Action? OnSkipTutorialClick;

    /// <summary>Shows the message; with <paramref name="waitForClick"/> it also waits for a tap, taking none in its first second.</summary>
    Task ShowText(string key, float yOffset, bool waitForClick, CancellationToken cancellationToken, float anchorMaxMinY = 0f,
        string tableReference = UiTutorialScreenView.DEFAULT_TABLE, Vector2 positionToBe = default);

    /// <summary>Hides the message; the last step also unblocks input and closes the overlay.</summary>
    Task HideText(bool isLastStep);

    Task WaitForClick(bool unblockInputAfter, CancellationToken cancellationToken);

    /// <summary>Darkens the screen and lifts the element above it, its input kept to its own rectangle.</summary>
    void DimAndCutoutUiElement(RectTransform uiElement, bool clearCutouts = true);

    void DimAndCutoutUiElement(string name);

    RectTransform FindElementForTutorial(string name);

    /// <summary>Darkens the screen but for the tilted hole at a hub subgrid, through which the world takes the pointer.</summary>
    void DimAndCutoutSubgrid(Vector3 position);

    void HideDim();

    Task BlockInput(CancellationToken cancellationToken);

    void UnblockInput();

    void ShowTutorialHandForButton(string elementName);

    void ShowEdgeEffect4OnElement(RectTransform rect);

    void ShowEdgeEffect6OnElement(string elementName);

    void ShowEdgeEffect6OnElement(RectTransform rect);

    void ShowBuildCardEdgeEffect();

    void HideEdgeEffects();

    Task ShowHand(Vector3 startPos, Vector3 endPos, TutorialDirection direction, CancellationToken cancellationToken);

    Task ShowHand(RectTransform target, Vector2 animationMovement, Vector2 focusPoint, TutorialDirection direction,
        CancellationToken cancellationToken);

    Task ShowHand(RectTransform target, Vector2 focusPoint, TutorialDirection direction, CancellationToken cancellationToken);

    Task ShowArrow(RectTransform target, Vector2 animationMovement, Vector2 focusPoint, TutorialDirection direction,
        CancellationToken cancellationToken);

    void HideHand();

    void HideArrow();

    void ShowTapToContinue(bool show);

    Task HideSkipTutorialButton(CancellationToken cancellationToken);

    Task ShowSkipTutorialButton(CancellationToken cancellationToken);

    Task CloseTutorialScreen(CancellationToken cancellationToken);
}
