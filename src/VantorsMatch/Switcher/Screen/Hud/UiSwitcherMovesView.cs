/*
 * Builds the moves counter inside the given area and shows the number that SetMoves receives.
 * Build adds the component to the area's own object, and the magnet, a child of the number, gives
 * the point where flights start.
 */
using System.Globalization;
using System.Numerics;
using Host.Objects;
using Host.Ui;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.Switcher.Screen.Hud;

/// <summary>The moves left in the board's top bar, drawn by code.</summary>
public sealed class UiSwitcherMovesView : Component, IUiSwitcherMovesView
{
    public const string MOVES_KEY = "Board_Moves";

    /// <summary>
    /// Texts for 0 to 127, each made at its first use, so repeated counts create no new string.
    /// </summary>
    private readonly string[] _numbers = new string[128];

    public Label? MovesText { get; set; }

    /// <summary>The point that moves turned into specials fly from.</summary>
    public RectTransform? Magnet { get; set; }

    public static UiSwitcherMovesView Build(RectTransform area)
    {
        ArgumentNullException.ThrowIfNull(area);
        BrandLayout.Panel(area, BrandPalette.WithAlpha(BrandPalette.WINE, 0.85f), 30f).RaycastTarget = false;
        BrandLayout.Localized(BrandLayout.Area(area, "Caption", 0f, 0.6f, 1f, 0.98f), "SwitcherStrings", MOVES_KEY, 28f, BrandPalette.GOLD, UiAlignment.MiddleCenter);
        var text = BrandLayout.Text(BrandLayout.Area(area, "Count", 0f, 0f, 1f, 0.66f), string.Empty, 60f, BrandPalette.CREAM, UiAlignment.MiddleCenter);
        // A point without size at the number's centre, so it follows the label.
        var magnet = BrandLayout.Area(text.RectTransform, "Magnet", 0.5f, 0.5f, 0.5f, 0.5f);
        return area.GameObject.AddComponent<UiSwitcherMovesView>(view =>
        {
            view.MovesText = text;
            view.Magnet = magnet;
        });
    }

    public void SetMoves(int moves)
    {
        if (MovesText != null)
        {
            // The cast turns a negative number into a huge one (-1 becomes 4294967295), so one
            // comparison keeps both ends out of the array; such values are formatted afresh.
            MovesText.Text = (uint)moves < (uint)_numbers.Length
                ? _numbers[moves] ??= moves.ToString(CultureInfo.InvariantCulture)
                : moves.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void Hide()
    {
        if (MovesText != null)
        {
            // Only the number is blanked; the panel and its caption stay visible.
            MovesText.Text = string.Empty;
        }
    }

    /// <summary>
    /// Falls back to the centre of the whole area when no magnet is set.
    /// </summary>
    public Vector3 GetMovesTextWorldPosition() => UiScreenPoints.Centre(Magnet ?? RectTransform.Of(GameObject));
}
