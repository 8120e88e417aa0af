/*
 * Passes each call on to the set piece at a given index, after one shared bounds check. An index
 * outside the list logs an error and the call then does nothing, so callers get no exception. The
 * pieces fade themselves and their own plus signs; the separate plus list serves only the count
 * check at Awake.
 */
using Host.Drawing;
using Host.Objects;

namespace VantorsMatch.Ui.Common.SetPieces;

/// <summary>A row of set pieces with a "+" between each two, shown one by one as a conversation names them.</summary>
public sealed class SetPieceContainer : Component
{
    public const string PLUS_COUNT_ERROR = "Plus count should be 1 less than set pieces' count!";
    public const string INDEX_ERROR = "Index out of range.";

    public List<NarrativeSetPiece> SetPieces { get; } = new();

    public List<Host.Ui.CanvasGroup> Plus { get; } = new();

    public void ShowPieceRegular(int index, CancellationTokenSource cancellation)
    {
        if (Piece(index) is { } piece)
        {
            piece.FadeInRegular(cancellation);
        }
    }

    public void ShowPieceSilhouette(int index, CancellationTokenSource cancellation)
    {
        if (Piece(index) is { } piece)
        {
            piece.FadeInSilhouette(cancellation);
        }
    }

    public void SetSprite(int index, Sprite? sprite) => Piece(index)?.SetPieceSprite(sprite);

    public void SetIsPremium(int index, Color glowColor, bool isPremium)
    {
        if (Piece(index) is not { } piece)
        {
            return;
        }
        // The glow colour counts only for a regular piece; a premium one ignores it and changes
        // just its glow sprite.
        if (isPremium)
        {
            piece.SetPremium();
        }
        else
        {
            piece.SetRegular(glowColor);
        }
    }

    protected override void Awake()
    {
        // Three pieces need two plus signs; a mismatch is only logged and the row stays usable.
        if (Plus.Count != SetPieces.Count - 1)
        {
            Loop.Log.Error(PLUS_COUNT_ERROR);
        }
    }

    private NarrativeSetPiece? Piece(int index)
    {
        if (index < 0 || index >= SetPieces.Count)
        {
            Loop.Log.Error(INDEX_ERROR);
            return null;
        }
        return SetPieces[index];
    }
}
