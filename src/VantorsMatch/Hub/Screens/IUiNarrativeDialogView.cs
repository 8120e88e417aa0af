/*
 * Contract for a dialog view that plays a conversation as typed bubbles between characters on
 * different sides. The caller drives it through the methods, while the events report typing, the
 * end and the skips. Steps that return a Task can be awaited one after another and take a token to
 * cancel them.
 */
using Host.Drawing;
using VantorsMatch.Ui.Common.SetPieces;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Screens;

public interface IUiNarrativeDialogView : IUiElementView
{
    /// <summary>A bubble's text starts typing.</summary>
    event Action<int> OnBubbleUpdated;

    event Action OnConversationDone;

    event Action OnConversationSkipped;

    /// <summary>
    /// Carries no bubble index, so the handler has to know which bubble is current.
    /// </summary>
    event Action OnSkipToNextBubble;

    bool IsCurrentTextCompleted { get; }

    /// <summary>
    /// Either sprite may be null, so an implementation must cope with a side that has no character
    /// picture.
    /// </summary>
    void SetCharacterViewInitialState(NarrativeConversationBubble bubble, Sprite? left, Sprite? right);

    void AnimateCharacterOut(NarrativeSpeakerPosition side);

    void SetCharacterSprite(NarrativeSpeakerPosition side, Sprite? sprite);

    void AnimateCharacterIn(NarrativeSpeakerPosition side, bool speaker);

    void SetCharacterState(NarrativeSpeakerPosition side, bool speaker);

    Task TweenTextColorAsync(int bubbleIndex, CancellationToken cancellationToken);

    Task DoTypewriterAsync(string text, int bubbleIndex, CancellationToken cancellationToken);

    void SetNameTagText(string text);

    /// <summary>The bubble's text in another language, typed as far as the old one was.</summary>
    void ReplaceText(string text);

    void CompleteCurrentBubble();

    Task DoMoveBubbleDown(CancellationToken cancellationToken);

    Task DoMoveBubbleUp(CancellationToken cancellationToken);

    /// <summary>
    /// Returns nothing to await, unlike the bubble moves: a caller cannot tell from it when the
    /// hiding has ended.
    /// </summary>
    void HideBubble(CancellationToken cancellationToken);

    void ShowBubble(CancellationToken cancellationToken);

    Task ClearText(CancellationToken cancellationToken);

    void ShowTriangle();

    Task AnimateSpritesIn(IReadOnlyList<NarrativeSubjectData> subjectData, CancellationToken cancellationToken);

    void ShowPolaroidImage(Sprite? sprite);

    void SetWorldName(string worldName);
}
