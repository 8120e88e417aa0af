/*
 * Tells whether a load is unfinished, succeeded or failed.
 */
namespace VantorsMatch.Foundation.Assets;

public enum AssetLoadStatus
{
    None = 0,
    Succeeded = 1,
    Failed = 2,
}
