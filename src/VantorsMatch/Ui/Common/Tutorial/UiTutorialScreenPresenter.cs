/*
 * Stands between the tutorial utilities and the overlay's view. Steps come in as method calls and
 * go on to the view with the same arguments, except that an element introduction is first looked
 * up in the unlock track. Clicks travel the other way: the constructor subscribes to three view
 * events, and private handlers raise the matching events here. Dispose ends those subscriptions,
 * after which the view's clicks no longer come through.
 */
using System.Numerics;
using Host.Ui;
using SharedModel.Logging;
using SharedModel.Switcher;
using SharedModel.Tutorials;
using VantorsMatch.Economy.Design.Elements;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.Tutorial;

/// <summary>Passes the tutorial steps to the overlay's view and its clicks back out; the element introductions come from the unlock track.</summary>
public sealed class UiTutorialScreenPresenter : UiElementPresenter, IDisposable
{
    private readonly IUiTutorialScreenView _view;
    private readonly ILogger _logger;
    private readonly NewFeatureUnlockService _newFeatureUnlockService;

    public UiTutorialScreenPresenter(IUiTutorialScreenView view, ILoggerFactory loggerFactory, NewFeatureUnlockService newFeatureUnlockService)
    {
        _view = view;
        _logger = loggerFactory.Create<UiTutorialScreenPresenter>();
        _newFeatureUnlockService = newFeatureUnlockService;
        // Named methods rather than lambdas, so that Dispose can remove these same handlers. A
        // handler added here needs its removal there.
        view.OnInputBlockerClick += RaiseInputBlockerClick;
        view.OnSkipTutorialClick += RaiseSkipTutorialClick;
        view.OnTutorialShuffleButtonClicked += RaiseTutorialShuffleButtonClicked;
    }

    /// <summary>
    /// TutorialUtils ends its wait for a tap on this event, and removes its own handler before it
    /// closes the overlay.
    /// </summary>
    public event Action? OnInputBlockerClick;

    public event Action? OnSkipTutorialClick;

    public event Action? OnTutorialShuffleButtonClicked;

    public void BlockInput() => _view.BlockInput();

    public void UnblockInput() => _view.UnblockInput();

    public void ShowText(string key, float yOffset, float anchorMaxMinY, string tableReference = UiTutorialScreenView.DEFAULT_TABLE,
        Vector2 positionToBe = default) =>
        _view.ShowText(key, yOffset, anchorMaxMinY, tableReference, positionToBe);

    /// <summary>
    /// This overload takes fixed world points and no token. TutorialUtils passes the same point
    /// twice for a tap on a button, while the overloads below take a target element and a
    /// cancellation token.
    /// </summary>
    public void ShowTutorialHand(Vector3 startPos, Vector3 endPos, TutorialDirection direction) =>
        _view.ShowTutorialHand(startPos, endPos, direction);

    public void ShowTutorialHand(RectTransform target, Vector2 animationMovement, Vector2 focusPoint, TutorialDirection direction,
        CancellationToken cancellationToken) =>
        _view.ShowTutorialHand(target, animationMovement, focusPoint, direction, cancellationToken);

    public void ShowTutorialHand(RectTransform target, Vector2 focusPoint, TutorialDirection direction, CancellationToken cancellationToken) =>
        _view.ShowTutorialHand(target, focusPoint, direction, cancellationToken);

    public void ShowTutorialArrow(RectTransform target, Vector2 animationMovement, Vector2 focusPoint, TutorialDirection direction,
        CancellationToken cancellationToken) =>
        _view.ShowTutorialArrow(target, animationMovement, focusPoint, direction, cancellationToken);

    public void HideText() => _view.HideText();

    public void HideHand() => _view.HideHand();

    public void HideArrow() => _view.HideArrow();

    public void ShowCardEdgeEffect() => _view.ShowCardEdgeEffect();

    public void ShowEdgeEffect4(RectTransform rect) => _view.ShowEdgeEffect4(rect);

    public void ShowEdgeEffect6(RectTransform rect) => _view.ShowEdgeEffect6(rect);

    public void HideEdgeEffects()
    {
        // A null reference while hiding the effects is logged and the caller carries on, so a
        // tutorial step does not stop here. Other exceptions still reach the caller.
        try
        {
            _view.HideEdgeEffects();
        }
        catch (NullReferenceException exception)
        {
            _logger.Exception(exception);
        }
    }

    public void HideSkipTutorialButton() => _view.HideSkipTutorialButton();

    public void ShowSkipTutorialButton() => _view.ShowSkipTutorialButton();

    public void ShowTapToContinue(bool show) => _view.ShowTapToContinue(show);

    public void ShowTutorialShuffleButton() => _view.ShowTutorialShuffleButton();

    public void HideTutorialShuffleButton() => _view.HideTutorialShuffleButton();

    public void HideBlockerIntroduction() => _view.HideBlockerIntroduction();

    /// <summary>Shows the element's introduction from the unlock track; an element the track lacks is logged and shows nothing.</summary>
    public void IntroduceTutorialElement(SwitcherElementType elementType, bool fromElementIconClicked = false)
    {
        // Null means the track has no entry for this type. Returning before the view is called
        // leaves the overlay as it was, so an introduction already on show stays.
        var entry = _newFeatureUnlockService.GetFeatureTutorialDataForType(elementType);
        if (entry == null)
        {
            _logger.Warn("The unlock track introduces no element " + elementType + ".");
            return;
        }
        _view.IntroduceTutorialElement(entry, fromElementIconClicked);
    }

    public void Dispose()
    {
        // Detaches from the view, but leaves this presenter's own subscribers in place; those are
        // removed by whoever added them, as TutorialUtils does on closing.
        _view.OnInputBlockerClick -= RaiseInputBlockerClick;
        _view.OnSkipTutorialClick -= RaiseSkipTutorialClick;
        _view.OnTutorialShuffleButtonClicked -= RaiseTutorialShuffleButtonClicked;
    }

    /// <summary>
    /// With no subscriber the click is dropped without an error.
    /// </summary>
    private void RaiseInputBlockerClick() => OnInputBlockerClick?.Invoke();

    private void RaiseSkipTutorialClick() => OnSkipTutorialClick?.Invoke();

    private void RaiseTutorialShuffleButtonClicked() => OnTutorialShuffleButtonClicked?.Invoke();
}
