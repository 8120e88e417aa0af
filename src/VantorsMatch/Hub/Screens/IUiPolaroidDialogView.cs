using Host.Drawing;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Screens;

public interface IUiPolaroidDialogView : IUiElementView
{
    event Action? OnClosePressed;

    /// <summary>Shows the photo and plays the dialog through: intro, a new touch, outro; then asks to close.</summary>
    Task ShowPolaroidImage(Sprite? sprite, CancellationToken cancellationToken);

    void SetText(string text);
}
