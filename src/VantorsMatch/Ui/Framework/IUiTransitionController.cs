namespace VantorsMatch.Ui.Framework;

/// <summary>The motion an element plays when it comes on screen and when it goes.</summary>
public interface IUiTransitionController
{
    Task TransitionInAsync();

    Task TransitionOutAsync();
}
