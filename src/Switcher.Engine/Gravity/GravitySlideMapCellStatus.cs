/*
 * Slide verdicts per cell; Undefined must stay zero because Array.Clear marks cells unvisited.
 */
namespace Switcher.Engine.Gravity;

public enum GravitySlideMapCellStatus
{
    Undefined = 0,
    CanSlide = 1,
    NoSlide = 2,
}
