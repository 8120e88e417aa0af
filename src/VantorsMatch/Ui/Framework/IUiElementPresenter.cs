namespace VantorsMatch.Ui.Framework;

/// <summary>An element's logic, with the hooks the UI service calls around the element's transitions.</summary>
public interface IUiElementPresenter
{
    Task OnBeforeTransitionIn();

    void OnAfterTransitionIn();

    void OnBeforeTransitionOut();

    void OnAfterTransitionOut();

    /// <summary>Whether what lies behind the dialog is darkened and blurred.</summary>
    bool ShouldShowBackgroundTint();

    bool ShouldShowFxVhsScratches();

    /// <summary>Awaited by a caller that waits for the player's decision on the element before it closes it.</summary>
    Task AwaitReadyToCloseState();

    /// <summary>
    /// The player has picked another language: the element shows again the texts it made itself (the labels bound
    /// to the tables follow by themselves).
    /// </summary>
    void OnSelectedLocaleChanged();
}
