using System.Numerics;
using Host.Objects;
using Host.Ui;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Screens;

/// <summary>
/// An empty screen over the whole canvas: the cards' parent, which is switched off while a purchase runs, and the
/// safe area whose rectangle bounds the cards. Only the cards catch the pointer.
/// </summary>
public sealed class UiBuildingScreenView : UiElementView
{
    public RectTransform? BuildingParentTransform { get; set; }

    public RectTransform? SafeAreaRectTransform { get; set; }

    public static GameObjectTemplate CreateTemplate() => new(nameof(UiBuildingScreen), root =>
    {
        var rect = RectTransform.Of(root);
        rect.StretchToParent();
        root.AddComponent<CanvasGroup>();
        root.AddComponent<UiScreen>();
        var safeArea = rect.CreateChild("SafeArea");
        safeArea.StretchToParent();
        var parent = rect.CreateChild("Cards");
        parent.StretchToParent();
        parent.Pivot = new Vector2(0.5f, 0.5f);
        root.AddComponent<UiBuildingScreenView>(view =>
        {
            view.BuildingParentTransform = parent;
            view.SafeAreaRectTransform = safeArea;
        });
    });

    public RectTransform GetBuildingUiParentTransform() => BuildingParentTransform ?? RectTransform.Of(GameObject);

    public Host.Drawing.Rect GetSafeAreaRect() => (SafeAreaRectTransform ?? RectTransform.Of(GameObject)).Rect;

    /// <summary>Switches the cards off during a purchase, and back on.</summary>
    public void SetCanvasEnabled(bool enabled) => BuildingParentTransform?.GameObject.SetActive(enabled);

    public bool CanvasEnabled => BuildingParentTransform?.GameObject.ActiveSelf ?? false;
}
