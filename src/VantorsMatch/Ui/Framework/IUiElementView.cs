using Host.Objects;
using VantorsMatch.Ui.Framework.Styles;

namespace VantorsMatch.Ui.Framework;

/// <summary>What the UI service needs of an element's view: depth, style, showing and hiding.</summary>
public interface IUiElementView
{
    void SetDepth(float z);

    Transform GetViewRoot();

    void SetUiStyle(UiStyle style);

    void Show();

    void Hide();
}
