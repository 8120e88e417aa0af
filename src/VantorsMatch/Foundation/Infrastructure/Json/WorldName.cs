/*
 * Numbers the worlds from 1, leaving 0, the enum's default value, for None.
 */
namespace VantorsMatch.Foundation.Infrastructure.Json;

/// <summary>The hub's themed worlds.</summary>
public enum WorldName
{
    None = 0,
    Forest = 1,
    City = 2,
    Funfair = 3,
    Western = 4,
    Sakura = 5,
    Snow = 6,
    Haunted = 7,
    Food = 8,
    PenAndPaper = 9,
    ToyFactory = 10,
}
