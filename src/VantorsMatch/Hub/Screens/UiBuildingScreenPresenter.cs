using Host.Container;
using Host.Drawing;
using Host.Ui;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Screens;

/// <summary>Gives the build flow the cards' parent and their rectangle, and keeps the card screen beneath the others.</summary>
public sealed class UiBuildingScreenPresenter : UiElementPresenter, IStartable
{
    private readonly UiBuildingScreenView _view;

    public UiBuildingScreenPresenter(UiBuildingScreenView view) => _view = view;

    public void Start() => _view.Transform.SetAsFirstSibling();

    public RectTransform GetBuildingUiParentTransform() => _view.GetBuildingUiParentTransform();

    public Rect GetSafeAreaRect() => _view.GetSafeAreaRect();

    public void SetCanvasEnabled(bool enabled) => _view.SetCanvasEnabled(enabled);

    public bool CanvasEnabled => _view.CanvasEnabled;
}
