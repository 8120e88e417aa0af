using SharedModel.Worlds;
using VantorsMatch.Foundation.Infrastructure.Localization;

namespace VantorsMatch.Hub.World.Building;

/// <summary>
/// The names the player reads for set pieces: an entry of the hub's strings per piece, by its id. The design data's
/// own name is the English one that analytics and logs keep.
/// </summary>
public static class SetPieceNames
{
    public const string TABLE = nameof(LocalizationTableType.HubStrings);
    public const string KEY_PREFIX = "SetPieceName_";

    public static LocalizedEntry Of(ISetPiece setPiece)
    {
        ArgumentNullException.ThrowIfNull(setPiece);
        return new LocalizedEntry(TABLE, KEY_PREFIX + setPiece.Id);
    }
}
