/*
 * Tells building set pieces from narrative ones, with explicitly fixed numbers.
 */
namespace SharedModel.Worlds;

public enum SetPieceType
{
    Building = 0,
    Narrative = 1,
}
