/*
 * Checks how a level difficulty is turned into a colour, a picture or a text, and what comes back
 * when a map has no entry for it. The tests go from the static lookups over plain lists, through
 * the map types that differ in how they answer for the end of content, to the views that put the
 * result on an image or picture. Most work on bare objects; the view test needs a screen host,
 * which it disposes itself.
 */
using Host.Drawing;
using SharedModel.Levels;
using SharedModel.Tests.TestSupport;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common.Booster;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.Difficulty;

namespace VantorsMatch.Tests.Ui.Common.Difficulty;

public sealed class DifficultyMapTests
{
    private static readonly Color Magenta = new(255, 0, 255, 255);

    [Theory]
    [InlineData(SwitcherLevelDifficulty.Tutorial)]
    [InlineData(SwitcherLevelDifficulty.Regular)]
    [InlineData(SwitcherLevelDifficulty.Hard)]
    [InlineData(SwitcherLevelDifficulty.SuperHard)]
    public void ANewSingleEndOfContentColourMapIsWhiteAndMagentaAtTheEnd(SwitcherLevelDifficulty difficulty)
    {
        // Nothing is set on the map, so both colours and the four entries are what a new one
        // brings along.
        var map = new DifficultyMapSingleEocColor();

        Assert.Equal(4, map.Values!.Count);
        Assert.Equal((Color.White, Magenta), (map.GetRegularValue(difficulty), map.GetEndOfContentValue(difficulty)));
    }

    [Fact]
    public void TheFirstEntryOfADifficultyWinsAndAMissingOneGivesTheDefaults()
    {
        var hard = new DifficultyColorData(SwitcherLevelDifficulty.Hard) { Color = Color.Red };
        var later = new DifficultyColorData(SwitcherLevelDifficulty.Hard) { Color = Color.Gold };
        var sprites = new List<DifficultySpriteData> { new(SwitcherLevelDifficulty.Hard) { Sprite = "a" }, new(SwitcherLevelDifficulty.Hard) { Sprite = "b" } };

        // Both entries are for Hard, so list order decides: Red comes before Gold.
        Assert.Equal(Color.Red, DifficultyMapUtils.GetColorFromMap([hard, later], SwitcherLevelDifficulty.Hard));
        Assert.Equal("a", DifficultyMapUtils.GetSpriteFromMap(sprites, SwitcherLevelDifficulty.Hard));
        // A missing difficulty is not an error: colours fall back to white, while sprites and
        // strings fall back to null.
        Assert.Equal(Color.White, DifficultyMapUtils.GetColorFromMap([hard], SwitcherLevelDifficulty.Regular));
        Assert.Null(DifficultyMapUtils.GetSpriteFromMap(sprites, SwitcherLevelDifficulty.Regular));
        Assert.Null(DifficultyMapUtils.GetStringForMap([], SwitcherLevelDifficulty.Regular));
        // A null map, unlike an empty one, throws. The message is compared so that an accidental
        // null dereference elsewhere cannot pass for the deliberate exception.
        var error = Assert.Throws<NullReferenceException>(() => DifficultyMapUtils.GetColorFromMap(null, SwitcherLevelDifficulty.Hard));
        Assert.Equal(DifficultyMapUtils.NULL_MAP_MESSAGE, error.Message);
    }

    [Fact]
    public void TheEndOfContentTakesTheSameTheSingleOrTheDifficultysOwnPictureByMap()
    {
        var regular = new DifficultyToSpriteMap();
        // New maps come with their entries already made, and index 2 is the one for Hard, as the
        // lookups below confirm. Reordering those defaults would break this test.
        regular.DifficultyMap![2].Sprite = "hard";
        var single = new DifficultyMapSingleEocSprite { EndOfContentSprite = "eoc" };
        single.DifficultyMap![2].Sprite = "hard";
        var multiple = new DifficultyMapMultipleEocSprites();
        multiple.DifficultyMap![2].Sprite = "hard";
        multiple.EndOfContentMap![2].Sprite = "hard-eoc";

        Assert.Equal(("hard", "hard"), (regular.GetRegularValue(SwitcherLevelDifficulty.Hard), regular.GetEndOfContentValue(SwitcherLevelDifficulty.Hard)));
        // The single map ignores the difficulty at the end of content: Tutorial gets "eoc" as
        // well, though only Hard was given a regular sprite.
        Assert.Equal(("hard", "eoc", "eoc"), (single.GetRegularValue(SwitcherLevelDifficulty.Hard), single.GetEndOfContentValue(SwitcherLevelDifficulty.Hard),
            single.GetEndOfContentValue(SwitcherLevelDifficulty.Tutorial)));
        Assert.Equal(("hard", "hard-eoc"), (multiple.GetRegularValue(SwitcherLevelDifficulty.Hard), multiple.GetEndOfContentValue(SwitcherLevelDifficulty.Hard)));
    }

    [Fact]
    public void ATextMapLackingTheDifficultySaysSoAndOneWithItReadsTheTables()
    {
        // The stub answers GetString with the same text whatever the arguments, so the test shows
        // that the label goes through localization, not which key is used.
        var localization = InterfaceStub<ILocalizationService>.With(("GetString", args => "Hard!"));
        var map = new DifficultyToLocalizedStringMap { Map = [] };

        // An empty map yields the fixed missing text, not null or an exception.
        Assert.Equal(DifficultyToLocalizedStringMap.MISSING_TEXT, map.GetValue(SwitcherLevelDifficulty.Hard, localization));
        Assert.Equal("Hard!", DifficultyPalette.Labels().GetValue(SwitcherLevelDifficulty.Hard, localization));
    }

    [Fact]
    public void TheViewsColourAndPictureTheirTargetsByTheirMaps()
    {
        using var screen = new ScreenHost();
        var root = screen.Canvas.RectTransform.CreateChild("Views");
        // Going back through GameObject puts the view on the same object as the Image it colours;
        // the other two views are paired with their targets in the same way.
        var color = root.CreateChild("Color").GameObject.AddComponent<Host.Ui.Image>().GameObject.AddComponent<UiDifficultyColorView>();
        var picture = root.CreateChild("Picture").GameObject.AddComponent<DrawnPicture>();
        var image = picture.GameObject.AddComponent<UiDifficultySimpleEocImageView>(v => v.SpriteMapping.EndOfContentSprite = PictureArt.LOCK);
        image.SpriteMapping.DifficultyMap![2].Sprite = PictureArt.TICK;
        var tinted = root.CreateChild("Tinted").GameObject.AddComponent<Host.Ui.Image>().GameObject.AddComponent<UiDifficultySimpleEocImageColorView>();

        color.SetEndOfContent(SwitcherLevelDifficulty.Hard);
        // Read before SetDifficulty sets the colour again, so that the end-of-content result can
        // be checked on its own. For this view both calls give the same colour.
        var endOfContent = color.GetComponent<Host.Ui.Graphic>()!.Color;
        color.SetDifficulty(SwitcherLevelDifficulty.Hard);
        Assert.Equal(DifficultyPalette.HARD, color.GetComponent<Host.Ui.Graphic>()!.Color);
        Assert.Equal(DifficultyPalette.HARD, endOfContent);

        image.SetDifficulty(SwitcherLevelDifficulty.Hard);
        Assert.Equal(PictureArt.TICK, picture.Key);
        image.SetEndOfContent(SwitcherLevelDifficulty.Tutorial);
        Assert.Equal(PictureArt.LOCK, picture.Key);
        // Regular has no sprite in this map, so the picture must be cleared and not keep the lock
        // from the call before.
        image.SetDifficulty(SwitcherLevelDifficulty.Regular);
        Assert.Null(picture.Key);

        // No colour was set on this view's map, so the default magenta for the end of content
        // reaches the image.
        tinted.SetEndOfContent(SwitcherLevelDifficulty.Regular);
        Assert.Equal(Magenta, tinted.GetComponent<Host.Ui.Graphic>()!.Color);
        // Pins that this view does not implement IUiDifficulty, so code that looks views up by
        // that interface will not find it.
        Assert.False(typeof(IUiDifficulty).IsAssignableFrom(typeof(UiDifficultySimpleEocImageColorView)));
    }
}
