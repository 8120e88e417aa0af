using System.Globalization;
using System.Text;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.States;

/// <summary>Text dumps of a board for logs and tests.</summary>
public static class BoardDebugUtils
{
    /// <summary>
    /// A framed grid of the matchables layer, one row per line: "x" for a hole, a blank for an empty cell, else the
    /// tile's colour number.
    /// </summary>
    public static string PrintBoard(Board board)
    {
        var state = board.State;
        int width = state.Size.x;
        var text = new StringBuilder();
        AppendFrame(text, width);
        for (int y = 0; y < state.Size.y; y++)
        {
            for (int x = 0; x < width; x++)
            {
                int index = y * width + x;
                text.Append('|');
                if (state.Cells[index].hole)
                {
                    text.Append('x');
                }
                else if (state.Tiles[(int)TileLayer.Matchables][index] is { } tile)
                {
                    text.Append(tile.Color.ToString(CultureInfo.InvariantCulture));
                }
                else
                {
                    text.Append(' ');
                }
            }

            text.Append('|').Append('\n');
            AppendFrame(text, width);
        }

        return text.ToString();
    }

    private static void AppendFrame(StringBuilder text, int width)
    {
        for (int x = 0; x < width; x++)
        {
            text.Append("+-");
        }

        text.Append('+').Append('\n');
    }
}
