/*
 * Types the cube's Id when old files are read; the flattening ignores it.
 */
namespace VantorsMatch.Storage.SaveMigration.Versioned.Version3;

public enum HomeCubeIdV3
{
    OneByOne = 0,
}
