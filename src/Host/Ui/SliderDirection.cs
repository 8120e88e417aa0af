/*
 * Picks the axis and end a Slider's value grows from.
 */
namespace Host.Ui;

public enum SliderDirection
{
    LeftToRight = 0,
    RightToLeft = 1,
    BottomToTop = 2,
    TopToBottom = 3,
}
