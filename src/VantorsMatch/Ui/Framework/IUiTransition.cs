namespace VantorsMatch.Ui.Framework;

/// <summary>A full-screen transition element; it takes no input.</summary>
public interface IUiTransition : IUiElement
{
}
