namespace VantorsMatch.Ui.Framework;

/// <summary>A dialog element: the four moments of its show and hide are raised as events.</summary>
public interface IUiDialog : IUiInputElement
{
    event Action? OnShowing;

    event Action? OnShown;

    event Action? OnHiding;

    event Action? OnHidden;
}
