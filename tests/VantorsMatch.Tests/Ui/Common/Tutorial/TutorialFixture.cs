/*
 * Builds what the tutorial tests run on: a dialog fixture whose container also holds an unlock
 * track and fixed element pictures, with tutorial utilities over the same UI. Tests start steps
 * through the utilities or the UI, then look at the overlay through the view and count found under
 * the on-top root. They can also place elements on canvases of their own to dim, lift or point at.
 * The UI belongs to the dialog fixture, so disposing that one ends everything.
 */
using System.Numerics;
using Host.Objects;
using Host.Ui;
using SharedModel.Switcher;
using VantorsMatch.Economy.Design.Elements;
using VantorsMatch.Economy.Design.Progression;
using VantorsMatch.Hub.Screens;
using VantorsMatch.Tests.Ui.Common;
using VantorsMatch.Tests.Ui.Common.Brand;
using VantorsMatch.Tests.Ui.Framework;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.Tutorial;

namespace VantorsMatch.Tests.Ui.Common.Tutorial;

/// <summary>The common dialogs' fixture with the tutorial overlay's template, an unlock track of two elements and tutorial utilities over the UI.</summary>
internal sealed class TutorialFixture : IDisposable
{
    /// <summary>
    /// Element1 opens the track and Element2 is its one later unlock. Element3 is left out, which
    /// lets a test ask for an element with no entry. The instance is shared between fixtures, so
    /// tests must not change it.
    /// </summary>
    public static readonly NewFeatureUnlockDataSo Track = new()
    {
        FirstLevelEntry = Entry(SwitcherElementType.Element1, "element/matchable_red", "FeatureName_Tiles", "FeatureTutorial_Tiles"),
        Unlocks = [Entry(SwitcherElementType.Element2, "element/floor", "FeatureName_Floor", "FeatureTutorial_Floor")],
    };

    public TutorialFixture()
    {
        // The callback can use Pictures because property initializers run before the constructor's
        // body. Utils comes after, since Ui is reached through Dialogs.
        Dialogs = new DialogFixture(builder =>
        {
            builder.RegisterInstance(new NewFeatureUnlockService(Track));
            builder.RegisterInstance<IElementPictures>(Pictures);
        });
        Utils = new TutorialUtils(Ui.Ui);
    }

    /// <summary>The pictures of the track's elements.</summary>
    public FixedElementPictures Pictures { get; } = new("element/matchable_red", "element/floor");

    public DialogFixture Dialogs { get; }

    public UiFixture Ui => Dialogs.Ui;

    public TutorialUtils Utils { get; }

    /// <summary>The open overlay's view, or null.</summary>
    public UiTutorialScreenView? View => Ui.Stack.ScreenOnTopRoot.GameObject.GetComponentInChildren<UiTutorialScreenView>();

    public int OverlayCount => Ui.Stack.ScreenOnTopRoot.Transform.ChildCount;

    /// <summary>A UI element on a screen of its own, to point at and to lift.</summary>
    public RectTransform Element(string name, Vector2 position, Vector2 size)
    {
        var canvas = Ui.Host.Scenes.CreateScene(name).CreateGameObject(name + "Canvas").AddComponent<Canvas>();
        var element = canvas.RectTransform.CreateChild(name);
        element.AnchoredPosition = position;
        element.SizeDelta = size;
        element.GameObject.AddComponent<Image>();
        Ui.Host.RunFrame();
        return element;
    }

    public void Tap(Vector2 point) => Ui.Tap(point);

    public void Dispose() => Dialogs.Dispose();

    private static NewFeatureUnlockEntry Entry(SwitcherElementType type, string sprite, string name, string tutorial) => new()
    {
        ElementType = type,
        ElementSprite = sprite,
        NameString = new LocalizedStringReference { TableCollectionName = "TutorialStrings", Key = name },
        TutorialString = new LocalizedStringReference { TableCollectionName = "TutorialStrings", Key = tutorial },
    };
}
