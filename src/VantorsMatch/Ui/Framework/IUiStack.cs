using Host.Drawing;
using Host.Ui;

namespace VantorsMatch.Ui.Framework;

/// <summary>The one full-screen canvas under which every element is placed, with its sizes, margins and dialog tint.</summary>
public interface IUiStack
{
    float PixelWidth { get; }

    float PixelHeight { get; }

    float CanvasWidth { get; }

    float CanvasHeight { get; }

    float CanvasMarginLeft { get; }

    float CanvasMarginRight { get; }

    float CanvasMarginBottom { get; }

    float CanvasMarginTop { get; }

    RectTransform ScreenRoot { get; }

    RectTransform DialogRoot { get; }

    RectTransform TransitionRoot { get; }

    RectTransform ScreenOnTopRoot { get; }

    UiDimmer Dimmer { get; }

    Task ShowDialogBackgroundTintAsync(bool enableVhsEffect);

    Task HideDialogBackgroundTintAsync();

    float CanvasScale { get; }

    /// <summary>The camera that renders the canvas; null for a canvas drawn over the screen.</summary>
    Camera? Camera { get; }

    /// <summary>Places the tint between dialogs: its own sorting order and its local z.</summary>
    void SetDialogBackgroundTintSorting(int sortOrder, float z);
}
