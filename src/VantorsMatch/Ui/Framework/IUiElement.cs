namespace VantorsMatch.Ui.Framework;

/// <summary>The element component of a screen, dialog or transition: showing and hiding it, and destroying it.</summary>
public interface IUiElement
{
    Task ShowAsync();

    Task HideAsync();

    void Dispose();
}
