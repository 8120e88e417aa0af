using System.Numerics;
using Host.Tasks;
using Host.Ui;
using SharedModel.Tutorials;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.Tutorial;

/// <summary>
/// The tutorial steps over the UI: the overlay is opened as an on-top screen the first time a step needs it (one
/// opening at a time, so steps started together share one overlay) and the UI stack's dimmer does the darkening.
/// The board's tutorials build on the open members with waits of their own.
/// </summary>
public class TutorialUtils : ITutorialUtils
{
    /// <summary>Seconds after a message appears in which taps do not continue, so that a tap meant for the board is not taken for one.</summary>
    public const double CLICK_GUARD_SECONDS = 1.0;

    private Task? _opening;
    private CancellationToken _cancellationToken;

    public TutorialUtils(IUiService uiService)
    {
        ArgumentNullException.ThrowIfNull(uiService);
        UiService = uiService;
    }

    public event Action? OnSkipTutorialClick;

    protected IUiService UiService { get; }

    /// <summary>The open overlay, or none.</summary>
    protected UiTutorialScreen? TutorialScreenHandle { get; set; }

    /// <summary>The open overlay's presenter, or none.</summary>
    protected UiTutorialScreenPresenter? TutorialScreenPresenter { get; set; }

    /// <summary>True while a tap on the overlay is awaited.</summary>
    protected bool WaitingForClick { get; set; }

    public async Task ShowText(string key, float yOffset, bool waitForClick, CancellationToken cancellationToken, float anchorMaxMinY = 0f,
        string tableReference = UiTutorialScreenView.DEFAULT_TABLE, Vector2 positionToBe = default)
    {
        await OpenTutorialScreen(cancellationToken);
        TutorialScreenPresenter?.ShowText(key, yOffset, anchorMaxMinY, tableReference, positionToBe);
        if (!waitForClick)
        {
            return;
        }
        TutorialScreenPresenter?.BlockInput();
        await HostTask.Delay(CLICK_GUARD_SECONDS, cancellationToken);
        await WaitForClick(true, cancellationToken);
    }

    public async Task HideText(bool isLastStep)
    {
        TutorialScreenPresenter?.HideText();
        if (!isLastStep)
        {
            return;
        }
        TutorialScreenPresenter?.UnblockInput();
        await CloseTutorialScreen(_cancellationToken);
    }

    public async Task WaitForClick(bool unblockInputAfter, CancellationToken cancellationToken)
    {
        await BlockInput(cancellationToken);
        WaitingForClick = true;
        // With no overlay (the UI refused it while a game state left its scene) nothing could ever be tapped.
        while (WaitingForClick && TutorialScreenPresenter != null)
        {
            await HostTask.NextFrame(cancellationToken);
            cancellationToken.ThrowIfCancellationRequested();
        }
        WaitingForClick = false;
        if (unblockInputAfter)
        {
            UnblockInput();
        }
    }

    public void DimAndCutoutUiElement(RectTransform uiElement, bool clearCutouts = true)
    {
        ArgumentNullException.ThrowIfNull(uiElement);
        var dimmer = UiService.Dimmer;
        dimmer.Show(UiDimmerInputBlockMode.DimmedArea, clearCutouts);
        dimmer.AddUiElementCutout(uiElement, shouldBlockInput: true);
    }

    public void DimAndCutoutUiElement(string name) => DimAndCutoutUiElement(FindElementForTutorial(name), clearCutouts: true);

    public RectTransform FindElementForTutorial(string name) => UiService.FindElementForTutorial(name);

    public void DimAndCutoutSubgrid(Vector3 position)
    {
        var dimmer = UiService.Dimmer;
        dimmer.Show(UiDimmerInputBlockMode.DimmedArea, clearCutouts: true);
        dimmer.AddCustomSubgridElementCutout(position);
    }

    public void HideDim()
    {
        if (UiService.Dimmer is { IsDestroyed: false } dimmer)
        {
            dimmer.Hide();
        }
    }

    public async Task BlockInput(CancellationToken cancellationToken)
    {
        await OpenTutorialScreen(cancellationToken);
        TutorialScreenPresenter?.BlockInput();
    }

    public void UnblockInput() => TutorialScreenPresenter?.UnblockInput();

    public void ShowTutorialHandForButton(string elementName)
    {
        if (TutorialScreenPresenter is not { } presenter)
        {
            return;
        }
        Span<Vector3> corners = stackalloc Vector3[4];
        FindElementForTutorial(elementName).GetWorldCorners(corners);
        var middle = (corners[0] + corners[1] + corners[2] + corners[3]) / 4f;
        presenter.ShowTutorialHand(middle, middle, TutorialDirection.Tap);
    }

    public void ShowEdgeEffect4OnElement(RectTransform rect) => TutorialScreenPresenter?.ShowEdgeEffect4(rect);

    public void ShowEdgeEffect6OnElement(string elementName)
    {
        if (TutorialScreenPresenter is { } presenter)
        {
            presenter.ShowEdgeEffect6(FindElementForTutorial(elementName));
        }
    }

    public void ShowEdgeEffect6OnElement(RectTransform rect) => TutorialScreenPresenter?.ShowEdgeEffect6(rect);

    public void ShowBuildCardEdgeEffect() => TutorialScreenPresenter?.ShowCardEdgeEffect();

    public void HideEdgeEffects() => TutorialScreenPresenter?.HideEdgeEffects();

    public async Task ShowHand(Vector3 startPos, Vector3 endPos, TutorialDirection direction, CancellationToken cancellationToken)
    {
        await OpenTutorialScreen(cancellationToken);
        TutorialScreenPresenter?.ShowTutorialHand(startPos, endPos, direction);
    }

    public async Task ShowHand(RectTransform target, Vector2 animationMovement, Vector2 focusPoint, TutorialDirection direction,
        CancellationToken cancellationToken)
    {
        await OpenTutorialScreen(cancellationToken);
        TutorialScreenPresenter?.ShowTutorialHand(target, animationMovement, focusPoint, direction, cancellationToken);
    }

    public async Task ShowHand(RectTransform target, Vector2 focusPoint, TutorialDirection direction, CancellationToken cancellationToken)
    {
        await OpenTutorialScreen(cancellationToken);
        TutorialScreenPresenter?.ShowTutorialHand(target, focusPoint, direction, cancellationToken);
    }

    public async Task ShowArrow(RectTransform target, Vector2 animationMovement, Vector2 focusPoint, TutorialDirection direction,
        CancellationToken cancellationToken)
    {
        await OpenTutorialScreen(cancellationToken);
        TutorialScreenPresenter?.ShowTutorialArrow(target, animationMovement, focusPoint, direction, cancellationToken);
    }

    public void HideHand() => TutorialScreenPresenter?.HideHand();

    public void HideArrow() => TutorialScreenPresenter?.HideArrow();

    public void ShowTapToContinue(bool show) => TutorialScreenPresenter?.ShowTapToContinue(show);

    public async Task HideSkipTutorialButton(CancellationToken cancellationToken)
    {
        await OpenTutorialScreen(cancellationToken);
        TutorialScreenPresenter?.HideSkipTutorialButton();
    }

    public async Task ShowSkipTutorialButton(CancellationToken cancellationToken)
    {
        await OpenTutorialScreen(cancellationToken);
        TutorialScreenPresenter?.ShowSkipTutorialButton();
    }

    /// <summary>Hides and disposes the overlay; a failure of the UI reaches the caller with the overlay still held.</summary>
    public async Task CloseTutorialScreen(CancellationToken cancellationToken)
    {
        if (TutorialScreenPresenter is { } presenter)
        {
            presenter.OnInputBlockerClick -= OnInputBlockerClick;
            presenter.OnSkipTutorialClick -= OnSkipTutorialClicked;
        }
        if (TutorialScreenHandle is { } handle)
        {
            await UiService.HideAndDisposeScreenAsync(handle);
        }
        TutorialScreenHandle = null;
        TutorialScreenPresenter = null;
    }

    /// <summary>
    /// Opens the overlay unless one is open, with its text hidden. Steps started while an opening runs wait for it and
    /// share its overlay; a cancelled opening keeps the overlay it got, and the next step takes it up.
    /// </summary>
    protected async Task OpenTutorialScreen(CancellationToken cancellationToken)
    {
        while (_opening is { } pending)
        {
            try
            {
                await pending;
            }
            catch (Exception exception) when (exception is not OutOfMemoryException)
            {
                // That opening's failure is its caller's; this step tries again below.
            }
        }
        if (TutorialScreenHandle == null)
        {
            _cancellationToken = cancellationToken;
            var opening = ShowOverlayAsync();
            _opening = opening;
            try
            {
                await opening;
            }
            finally
            {
                _opening = null;
            }
            cancellationToken.ThrowIfCancellationRequested();
        }
        if (TutorialScreenPresenter == null && TutorialScreenHandle is { Presenter: UiTutorialScreenPresenter presenter })
        {
            presenter.OnInputBlockerClick += OnInputBlockerClick;
            presenter.OnSkipTutorialClick += OnSkipTutorialClicked;
            TutorialScreenPresenter = presenter;
            presenter.HideText();
        }
    }

    private async Task ShowOverlayAsync() => TutorialScreenHandle = await UiService.ShowScreenOnTopAsync<UiTutorialScreen>();

    private void OnInputBlockerClick() => WaitingForClick = false;

    private void OnSkipTutorialClicked()
    {
        OnSkipTutorialClick?.Invoke();
        HideDim();
        if (TutorialScreenPresenter is { } presenter)
        {
            presenter.HideArrow();
            presenter.HideHand();
            presenter.UnblockInput();
        }
        CloseTutorialScreen(_cancellationToken).Forget();
    }
}
