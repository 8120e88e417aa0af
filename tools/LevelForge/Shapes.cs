/*
 * Turns a shape name and a board size into a row-major array in which true marks a hole. The
 * switch picks the cells, and a local helper marks each one together with its left-right twin, so
 * a case needs to name one side only. Nothing is kept between calls.
 */
namespace LevelForge;

/// <summary>
/// Board outlines, all mirror-symmetric. A shape marks the holes of a width × height grid; holes inside the board let
/// tiles fall through, holes above it do not.
/// </summary>
internal static class Shapes
{
    public static bool[] Holes(string shape, int width, int height)
    {
        var holes = new bool[width * height];
        void Hole(int x, int y)
        {
            // Without the x test, a column past the edge would wrap into a neighbouring row.
            if (x >= 0 && y >= 0 && x < width && y < height)
            {
                // At width 9, (2, 1) sets index 11 and its twin (6, 1) index 15; the middle column
                // of an odd width is its own twin.
                holes[y * width + x] = true;
                holes[y * width + (width - 1 - x)] = true;
            }
        }

        // Integer division picks the lower of two middle rows: height 10 gives 5.
        int midRow = height / 2;
        int midColumn = width / 2;
        switch (shape)
        {
            case "full":
                break;
            case "cut-corners":
                Hole(0, 0);
                Hole(0, height - 1);
                if (width >= 9)
                {
                    Hole(1, 0);
                    Hole(0, 1);
                }

                break;
            case "diamond":
                // Width 9 cuts 3, 2, then 1 cells per side, going inwards from both the top and
                // bottom rows.
                for (int d = 0; d < width / 3; d++)
                {
                    for (int x = 0; x < width / 3 - d; x++)
                    {
                        Hole(x, d);
                        Hole(x, height - 1 - d);
                    }
                }

                break;
            case "steps":
                // The top edge climbs towards the middle.
                for (int x = 0; x < midColumn - 1; x++)
                {
                    // At width 9, columns 0, 1 and 2 lose 3, 2 and 1 cells.
                    for (int y = 0; y < midColumn - 1 - x; y++)
                    {
                        Hole(x, y);
                    }
                }

                break;
            case "pillars":
                Hole(2, midRow - 1);
                Hole(2, midRow);
                break;
            case "arch":
                for (int y = height - 2; y < height; y++)
                {
                    // Mirroring makes the gap three columns wide at width 9, but two at width 8.
                    for (int x = midColumn - 1; x <= midColumn; x++)
                    {
                        Hole(x, y);
                    }
                }

                break;
            case "hourglass":
                for (int y = midRow - 1; y <= midRow + 1; y++)
                {
                    Hole(0, y);
                }

                Hole(1, midRow);
                break;
            case "frame":
                Hole(midColumn, midRow - 1);
                Hole(midColumn, midRow);
                if (width % 2 == 0)
                {
                    Hole(midColumn - 1, midRow - 1);
                    Hole(midColumn - 1, midRow);
                }

                break;
            case "split":
                for (int y = midRow - 1; y <= midRow + 1; y++)
                {
                    // An even width gets two hole columns here, through the twin.
                    Hole(midColumn, y);
                }

                break;
            default:
                // A misspelt shape name stops the run instead of yielding a full board.
                throw new ArgumentException("Unknown board shape " + shape, nameof(shape));
        }

        return holes;
    }
}
