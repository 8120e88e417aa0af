using System.Numerics;
using SharedModel.Switcher;
using VantorsMatch.Switcher.Views.Tiles;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.Rewards;

namespace VantorsMatch.Switcher.Views.Elements;

/// <summary>
/// What each element picture shows, by the design data's keys ("element/" and a name): the board views that make it,
/// posed as a level would start them. A floor or a cover is shown with the matchable it lies under or over, and the
/// brick of several colours as four of its colours together.
/// </summary>
public static class ElementPictureBook
{
    public const string PREFIX = "element/";

    private static readonly string[] ColorNames = ["red", "green", "blue", "white", "yellow", "orange"];

    private static readonly Dictionary<string, IReadOnlyList<ElementPicturePart>> Subjects = Build();

    /// <summary>Every key that has a picture.</summary>
    public static IEnumerable<string> Keys => Subjects.Keys;

    public static bool Draws(string? key) => key != null && Subjects.ContainsKey(key);

    /// <summary>The views of the key's picture; none for a key without one.</summary>
    public static IReadOnlyList<ElementPicturePart>? PartsOf(string? key) => key != null && Subjects.TryGetValue(key, out var parts) ? parts : null;

    /// <summary>Whether any of the game's drawn art shows the key: an element's picture, the shared pictures or the rewards' art.</summary>
    public static bool IsDrawn(string key) => Draws(key) || PictureArt.Contains(key) || RewardArt.Contains(key);

    private static Dictionary<string, IReadOnlyList<ElementPicturePart>> Build()
    {
        var subjects = new Dictionary<string, IReadOnlyList<ElementPicturePart>>(StringComparer.Ordinal);
        void One(string name, TileViewType type, int color = -1, int hp = 1) => subjects[PREFIX + name] = [new ElementPicturePart(type, color, hp)];

        One("matchable", TileViewType.Matchable, (int)SwitcherColor.Red);
        TileViewType[] bricks = [TileViewType.Element5Red, TileViewType.Element5Green, TileViewType.Element5Blue, TileViewType.Element5White, TileViewType.Element5Yellow, TileViewType.Element5Orange];
        for (var color = 0; color < ColorNames.Length; color++)
        {
            One("matchable_" + ColorNames[color], TileViewType.Matchable, color);
            One("element5_" + ColorNames[color], bricks[color], color);
        }
        // Four colours of the brick in a square, each a half cell.
        subjects[PREFIX + "element5"] =
        [
            new ElementPicturePart(TileViewType.Element5Red, (int)SwitcherColor.Red) { Offset = new Vector2(-0.5f, 0.5f) },
            new ElementPicturePart(TileViewType.Element5Green, (int)SwitcherColor.Green) { Offset = new Vector2(0.5f, 0.5f) },
            new ElementPicturePart(TileViewType.Element5Blue, (int)SwitcherColor.Blue) { Offset = new Vector2(-0.5f, -0.5f) },
            new ElementPicturePart(TileViewType.Element5Yellow, (int)SwitcherColor.Yellow) { Offset = new Vector2(0.5f, -0.5f) },
        ];
        One("snake", TileViewType.VerticalRocket);
        One("vertical_snake", TileViewType.VerticalRocket);
        One("horizontal_snake", TileViewType.HorizontalRocket);
        One("bomb", TileViewType.Bomb);
        One("vantors", TileViewType.Vantors);
        One("pyramid", TileViewType.Ufo);

        One("element1", TileViewType.Element1);
        IReadOnlyList<ElementPicturePart> floor = [new(TileViewType.Element2, Hp: 2), new(TileViewType.Matchable, (int)SwitcherColor.Blue)];
        subjects[PREFIX + "element2"] = floor;
        subjects[PREFIX + "floor"] = floor;
        One("element3", TileViewType.Element3);
        subjects[PREFIX + "bag"] = subjects[PREFIX + "element3"];
        One("element4", TileViewType.Element4, hp: 3);
        One("element6", TileViewType.Element6);
        One("element7", TileViewType.Element7, hp: 5);
        IReadOnlyList<ElementPicturePart> cover = [new(TileViewType.Matchable, (int)SwitcherColor.Yellow), new(TileViewType.Element8)];
        subjects[PREFIX + "element8"] = cover;
        subjects[PREFIX + "cover"] = cover;
        One("element9", TileViewType.Element9, hp: 2);
        One("element10", TileViewType.Element10, hp: 2);
        subjects[PREFIX + "element11"] = [new ElementPicturePart(TileViewType.Element11, Hp: 4, HpPerColor: [1, 1, 1, 0, 1, 0])];
        One("element12", TileViewType.Element12, hp: 3);
        One("element13", TileViewType.Element13, hp: 3);
        One("element14", TileViewType.Element14, hp: 3);
        One("calendar", TileViewType.Element15, (int)SwitcherColor.Green, 5);
        One("element16", TileViewType.Element16);
        One("element17", TileViewType.Element17);
        One("element18", TileViewType.Element18, hp: 2);
        One("element19", TileViewType.Element19, hp: 2);
        One("element20", TileViewType.Element20);
        One("element21", TileViewType.Element21, hp: 3);
        subjects[PREFIX + "element22"] = [new ElementPicturePart(TileViewType.Element22, Hp: 4, HpPerColor: [1, 0, 1, 0, 1, 1])];
        One("element23", TileViewType.Element23);
        One("element24", TileViewType.Element24, hp: 3);
        One("element25_up", TileViewType.Element25Up, (int)SwitcherColor.Red, 12);
        One("element25_right", TileViewType.Element25Right, (int)SwitcherColor.Red, 12);
        One("element25_down", TileViewType.Element25Down, (int)SwitcherColor.Red, 12);
        One("element25_left", TileViewType.Element25Left, (int)SwitcherColor.Red, 12);
        return subjects;
    }
}
