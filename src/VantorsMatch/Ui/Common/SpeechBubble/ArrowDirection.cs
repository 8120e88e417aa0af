namespace VantorsMatch.Ui.Common.SpeechBubble;

/// <summary>The edge of a speech bubble that its arrow stands on.</summary>
public enum ArrowDirection
{
    Down = 0,
    Right = 1,
    Up = 2,
    Left = 3,
}
