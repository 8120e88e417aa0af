/*
 * Builds the object trees of the booster button and of the instruction overlay, and hands their
 * parts to the components that run them. The button holds a hidden part for each state it can
 * show, registered with UiBooster next to the housing picture of that state. The overlay starts
 * inactive, and its view's Show fills it and switches it on. Parts are placed as fractions of
 * their parent, so resizing a root moves and scales the areas but not the font sizes or corner
 * radii.
 */
using System.Numerics;
using Host.Drawing;
using Host.Objects;
using Host.Ui;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.Difficulty;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.Booster;

/// <summary>The drawn booster button and the board's booster instruction overlay.</summary>
public static class UiBoosterTemplates
{
    /// <summary>
    /// The side of the square button in layout units. The badges' corner radius is matched to it,
    /// so change the two together.
    /// </summary>
    public const float BUTTON_SIZE = 200f;

    /// <summary>A round button with its picture and, by state, a lock, a plus to buy more, its count, a ring when selected or a timer.</summary>
    public static GameObjectTemplate Button() => new(nameof(UiBooster), root =>
    {
        var rect = RectTransform.Of(root);
        rect.SizeDelta = new Vector2(BUTTON_SIZE, BUTTON_SIZE);
        // Starts with the Available look; the entries in BoosterStates below carry the housing key
        // for each state. This is also the graphic the button uses as its target.
        var housing = Picture(rect, "Housing", PictureArt.HOUSINGS + "Available", 0f, 0f, 1f, 1f);
        // The tint sits on the housing alone, and the updater below lists the same object, so the
        // booster's picture keeps its own colours.
        housing.GameObject.AddComponent<UiDifficultyColorView>(view => view.Mapping = DifficultyPalette.Tint());
        var picture = Picture(rect, "Picture", null, 0.18f, 0.18f, 0.82f, 0.82f);
        picture.RaycastTarget = false;

        var locked = Picture(rect, "Locked", PictureArt.LOCK, 0.3f, 0.3f, 0.7f, 0.7f);
        var empty = Badge(rect, "Empty", BrandPalette.CREAM);
        empty.GameObject.AddComponent<HudIcon>(icon => { icon.Kind = HudIconKind.Plus; icon.RaycastTarget = false; });
        var available = Badge(rect, "Available", BrandPalette.GOLD);
        var amount = BrandLayout.Text(BrandLayout.Area(available, "Amount", 0f, 0f, 1f, 1f), "0", 54f, BrandPalette.WINE, UiAlignment.MiddleCenter);
        // The tick takes the same upper right corner as the Empty and Available badges, so these
        // parts would cover one another if shown together.
        var selected = Picture(rect, "Selected", PictureArt.TICK, 0.68f, 0.68f, 0.98f, 0.98f);
        // Hangs over the lower edge: on a 200 unit button it runs from 24 units below the edge to
        // 28 above it.
        var timeLimited = BrandLayout.Area(rect, "TimeLimited", 0.02f, -0.12f, 0.98f, 0.14f);
        BrandLayout.Panel(timeLimited, new Color(78, 168, 236, 255), 26f).RaycastTarget = false;
        // The countdown's length varies with the language's units, so the text shrinks to fit the
        // strip.
        var timer = BrandLayout.FittedText(BrandLayout.Area(timeLimited, "Timer", 0f, 0f, 1f, 1f), string.Empty, 34f, Color.White, UiAlignment.MiddleCenter);
        // All the state parts start hidden, so none shows before a state is chosen. A new state
        // needs its part here and an entry in BoosterStates.
        GameObject[] stateParts = [locked.GameObject, empty.GameObject, available.GameObject, selected.GameObject, timeLimited.GameObject];
        foreach (var part in stateParts)
        {
            part.SetActive(false);
        }

        var button = root.AddComponent<Button>();
        button.TargetGraphic = housing;
        root.AddComponent<Foundation.Animation.ButtonClickAudio>();
        var updater = root.AddComponent<UiUpdateLevelDifficulty>(u => u.IUiDifficultyObjects.Add(housing.GameObject));
        root.AddComponent<UiBooster>(booster =>
        {
            booster.Button = button;
            booster.BoosterUnlockedImage = picture;
            booster.BoosterAmount = amount;
            booster.TimeLimitedBoosterText = timer;
            booster.DifficultyViewUpdater = updater;
            booster.HousingImage = housing;
            // Each entry ties a state to the part to show and the housing key to use: Locked goes
            // with the lock picture and the "Locked" housing.
            booster.BoosterStates.Add(new UiBoosterData(UiBoosterState.Locked, locked.GameObject, PictureArt.HOUSINGS + "Locked"));
            booster.BoosterStates.Add(new UiBoosterData(UiBoosterState.Empty, empty.GameObject, PictureArt.HOUSINGS + "Empty"));
            booster.BoosterStates.Add(new UiBoosterData(UiBoosterState.Available, available.GameObject, PictureArt.HOUSINGS + "Available"));
            booster.BoosterStates.Add(new UiBoosterData(UiBoosterState.Selected, selected.GameObject, PictureArt.HOUSINGS + "Selected"));
            booster.BoosterStates.Add(new UiBoosterData(UiBoosterState.TimeLimited, timeLimited.GameObject, PictureArt.HOUSINGS + "TimeLimited"));
        });
        root.AddComponent<UiBoosterAudio>();
    });

    /// <summary>The overlay, full screen and hidden until a booster is armed.</summary>
    public static GameObjectTemplate InstructionOverlay() => new(nameof(UiSwitcherBoosterInstructionOverlayView), root =>
    {
        var rect = RectTransform.Of(root);
        rect.StretchToParent();
        var dimmer = UiDimmerTemplates.Build(BrandLayout.Area(rect, "Dimmer", 0f, 0f, 1f, 1f),
            UiSwitcherBoosterInstructionOverlayView.DIMMER_SORTING_ORDER);
        var instructions = BrandLayout.Area(rect, "InstructionsLayer", 0f, 0f, 1f, 1f);
        instructions.GameObject.AddComponent<Canvas>(c =>
        {
            c.OverrideSorting = true;
            // The dimmer sorts at 400 and the instructions at 402, which leaves 401 free for the
            // lifted booster button. Without OverrideSorting this order would not apply.
            c.SortingOrder = UiSwitcherBoosterInstructionOverlayView.DIMMER_SORTING_ORDER + 2;
        });

        var panel = BrandLayout.Area(instructions, "Instructions", 0.08f, 0.56f, 0.92f, 0.8f);
        // The panel, its pictures and its texts take no pointer hits, so they do not keep a tap
        // from the dimmer, whose click cancels.
        BrandLayout.Panel(panel, BrandPalette.WithAlpha(BrandPalette.WINE, 0.92f), 48f).RaycastTarget = false;
        // Made before the sharp picture and larger than it (0.02 to 0.32 against 0.06 to 0.28
        // across), so it lies behind and shows around the edges.
        var blur = Picture(panel, "BoosterBlur", null, 0.02f, 0.1f, 0.32f, 0.9f);
        blur.RaycastTarget = false;
        var image = Picture(panel, "Booster", null, 0.06f, 0.2f, 0.28f, 0.8f);
        image.RaycastTarget = false;
        var title = BrandLayout.Text(BrandLayout.Area(panel, "Title", 0.34f, 0.55f, 0.96f, 0.92f), string.Empty, 64f, BrandPalette.GOLD,
            UiAlignment.MiddleLeft);
        var description = BrandLayout.Text(BrandLayout.Area(panel, "Description", 0.34f, 0.08f, 0.96f, 0.55f), string.Empty, 42f,
            BrandPalette.CREAM, UiAlignment.UpperLeft, wrap: true);
        title.RaycastTarget = false;
        description.RaycastTarget = false;
        // Sits below the panel, which ends at 0.56. The view's Show reveals it for the shuffle
        // booster and hides it for the others.
        var (shuffle, shuffleLabel) = BrandDialog.Button(instructions, "ShuffleButton", primary: true, 0.3f, 0.44f, 0.7f, 0.52f);
        LocalizedLabel.Attach(shuffleLabel, Foundation.Infrastructure.Localization.LocalizationTableType.CommonStrings, "Booster_Shuffle_Title");
        // Parent of the sparkling strokes, which the view creates on Show and destroys on Hide.
        var effects = instructions.CreateChild("Effects");
        root.AddComponent<UiSwitcherBoosterInstructionOverlayView>(overlay =>
        {
            overlay.Dimmer = dimmer;
            overlay.BoosterImage = image;
            overlay.BoosterBlurImage = blur;
            overlay.BoosterTitle = title;
            overlay.BoosterDescription = description;
            overlay.ShuffleButton = shuffle;
            // The view reads the start-size range from this template in Awake and scales each
            // stroke by it, so changing the template's sizes changes the strokes too.
            overlay.EdgeEffectTemplate = UiSwitcherBoosterInstructionOverlayView.CreateEdgeEffectTemplate();
            overlay.EffectsContainer = effects.Transform;
        });
        root.SetActive(false);
    });

    /// <summary>
    /// A null key leaves the picture to be chosen later by the component that receives it. Pointer
    /// hits are left at the component's default, so callers that must not block taps turn them off.
    /// </summary>
    private static DrawnPicture Picture(RectTransform parent, string name, string? key, float xMin, float yMin, float xMax, float yMax)
    {
        var picture = BrandLayout.Area(parent, name, xMin, yMin, xMax, yMax).GameObject.AddComponent<DrawnPicture>();
        picture.Key = key;
        return picture;
    }

    /// <summary>
    /// Covers 0.38 of the button each way, 76 units of 200, so the radius of 38 makes it a circle;
    /// it sticks out 4 units past the upper right corner.
    /// </summary>
    private static RectTransform Badge(RectTransform parent, string name, Color color)
    {
        var badge = BrandLayout.Area(parent, name, 0.64f, 0.64f, 1.02f, 1.02f);
        BrandLayout.Panel(badge, color, 38f).RaycastTarget = false;
        return badge;
    }
}
