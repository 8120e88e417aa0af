/*
 * Builds the overlay's object tree and wires it to its view. Create adds the children in drawing
 * order, partly through helpers that return the pieces the view needs, and adds the view last
 * because it takes references to them. The two particle templates are not placed in the tree but
 * handed to the view. Texts fixed in advance are bound to localization keys here, while the
 * message, element name and description start empty and go to the view as labels. The animated
 * hand relies on child names shared with TutorialHand.
 */
using System.Numerics;
using Host.Drawing;
using Host.Materials;
using Host.Objects;
using Host.Particles;
using Host.RenderPasses;
using Host.Ui;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.Tutorial;

/// <summary>
/// The tutorial overlay drawn by code, back to front: the input blocker, the element introduction, the text box, the
/// arrow, the glowing edges (sorted as one among the UI), the hand, then the skip and shuffle buttons over the blocker.
/// </summary>
internal static class UiTutorialScreenTemplate
{
    public const float TEXT_SIZE = 48f;

    /// <summary>The text box's place above its anchor when nothing moves it.</summary>
    public static readonly Vector2 TEXT_BOX_POSITION = new(0f, 40f);

    public static readonly Vector2 TEXT_BOX_SIZE = new(960f, 300f);

    public static readonly Vector2 HAND_SIZE = new(150f, 180f);

    public static readonly Vector2 ARROW_SIZE = new(110f, 150f);

    public static readonly GameObjectTemplate EDGE_EFFECT = new("EdgeEffect", root => root.AddComponent<ParticleSystem>(p =>
    {
        Sparkles(p, BrandPalette.CREAM);
        p.Shape = ParticleShape.Edge;
        p.StartLifetime = new ParticleRange(0.5f, 0.9f);
        p.StartSpeed = new ParticleRange(15f, 45f);
        // Shares of the edge's half length; the view scales them by each edge.
        p.StartSize = new ParticleRange(0.05f, 0.09f);
        // At 36 particles a second living up to 0.9 seconds, about 32 are alive at once, well
        // below the limit of 200 set in Sparkles.
        p.RateOverTime = 36f;
        p.SizeOverLifetime = Host.Tweening.KeyframeCurve.Linear(0f, 1f, 1f, 0.3f);
    }));

    /// <summary>A glow around the hub's build card, at the bottom of the screen where the card sits.</summary>
    public static readonly GameObjectTemplate CARD_GLOW_EFFECT = new("CardGlowEffect", root =>
    {
        root.Transform.LocalPosition = new Vector3(0f, -700f, 0f);
        root.AddComponent<ParticleSystem>(p =>
        {
            Sparkles(p, BrandPalette.AMBER);
            p.Shape = ParticleShape.Box;
            p.BoxSize = new Vector3(420f, 260f, 1f);
            p.StartLifetime = new ParticleRange(0.6f, 1.1f);
            p.StartSpeed = new ParticleRange(0f, 10f);
            p.StartSize = new ParticleRange(16f, 34f);
            // About 44 particles at once at the longest lifetime, 40 × 1.1, again below the limit
            // of 200.
            p.RateOverTime = 40f;
        });
    });

    /// <summary>
    /// Made on the first use and then shared by both effects, so a change to this material shows in
    /// the edge sparkles and the card glow alike.
    /// </summary>
    private static Material? _sparkle;

    // Gold to the given colour, fading out as they go, each a soft glow with a glint.
    private static void Sparkles(ParticleSystem particles, Color to)
    {
        // Sets what the two effects have in common; shape, lifetime, speed, size and rate are left
        // to the caller.
        particles.SharedMaterial = _sparkle ??= new Material(BuiltinShaders.ParticleGlow) { Name = "Tutorial Sparkle" };
        particles.Looping = true;
        particles.StartColor = ParticleColor.Between(BrandPalette.GOLD, to);
        particles.ColorOverLifetime = ColorGradient.Between(Color.White, Color.White with { A = 0 });
        particles.MaxParticles = 200;
    }

    public static GameObjectTemplate Create() => new(nameof(UiTutorialScreen), root =>
    {
        var rect = RectTransform.Of(root);
        rect.StretchToParent();
        root.AddComponent<CanvasGroup>();
        root.AddComponent<UiScreen>();
        root.AddComponent<Canvas>();

        // Added before the other children, so the skip and shuffle buttons lie over it and can
        // take their own taps.
        var blocker = BrandLayout.Area(rect, "InputBlocker", 0f, 0f, 1f, 1f);
        // Fully transparent, since the UI stack's dimmer does the darkening. Unlike the decorative
        // pieces, it does not turn RaycastTarget off, as it is there to receive taps.
        blocker.GameObject.AddComponent<Image>(i => i.Color = new Color(0, 0, 0, 0));
        var blockerButton = blocker.GameObject.AddComponent<Button>();

        var (panel, introductionTitle, tutorialTitle, picture, elementName, description) = Introduction(rect);
        var (textBox, textLabel, tapToContinue) = TextBox(rect);

        var arrow = rect.CreateChild("TutorialArrow");
        arrow.SizeDelta = ARROW_SIZE;
        // The pivot is the middle of the top edge, where the tip is drawn while the arrow points
        // up. With PointsDown set, the tip is at the bottom edge instead, away from the pivot.
        arrow.Pivot = new Vector2(0.5f, 1f);
        var arrowImage = arrow.GameObject.AddComponent<TutorialArrowGraphic>(g =>
        {
            g.Color = BrandPalette.GOLD;
            g.RaycastTarget = false;
        });
        // Starts hidden, like the text box and the shuffle button; the skip button is left active.
        arrow.GameObject.SetActive(false);

        var effects = BrandLayout.Area(rect, "EffectsContainer", 0f, 0f, 1f, 1f);
        effects.GameObject.AddComponent<SortingGroup>();

        var hand = Hand(rect);

        var (skip, skipLabel) = BrandDialog.Button(rect, "SkipTutorialButton", primary: false, 0.7f, 0.925f, 0.96f, 0.975f);
        skipLabel.FontSize = 44f;
        LocalizedText(skipLabel, "TutorialSkip");
        var (shuffle, shuffleLabel) = BrandDialog.Button(rect, "BoosterInstructionShuffleButton", primary: true, 0.3f, 0.03f, 0.7f, 0.085f);
        shuffleLabel.FontSize = 48f;
        LocalizedText(shuffleLabel, "TutorialShuffle");
        shuffle.GameObject.SetActive(false);

        // The view comes after the pieces it refers to. A new piece that the view drives must be
        // returned by its helper and assigned here.
        var view = root.AddComponent<UiTutorialScreenView>(v =>
        {
            v.InputBlocker = blocker.GameObject;
            v.TextBox = textBox.GameObject;
            v.TextBoxRectTransform = textBox;
            v.TextLabel = textLabel;
            v.TapToContinue = tapToContinue;
            v.TutorialHand = hand;
            v.TutorialArrow = arrow;
            v.ArrowImage = arrowImage;
            v.EdgeEffectTemplate = EDGE_EFFECT;
            v.CardGlowEffectTemplate = CARD_GLOW_EFFECT;
            v.EffectsContainer = effects.Transform;
            v.SkipTutorialButton = skip;
            v.TutorialShuffleButton = shuffle;
            v.IntroductionTitle = introductionTitle;
            v.TutorialTitle = tutorialTitle;
            v.TutorialContainer = panel;
            v.TutorialElementImage = picture;
            v.TutorialElementName = elementName;
            v.TutorialElementDescription = description;
        });
        // Connected last because the button is made before the view whose method it calls.
        blockerButton.Clicked += view.InputBlockerButtonClicked;
    });

    private static (RectTransform Box, Label Text, GameObject TapToContinue) TextBox(RectTransform root)
    {
        var box = root.CreateChild("TextBox");
        // Both anchors share one point on the root's bottom edge, so the box keeps TEXT_BOX_SIZE
        // instead of stretching with the screen.
        box.AnchorMin = box.AnchorMax = new Vector2(UiTutorialScreenView.TEXT_BOX_RECT_TRANSFORM_ANCHOR_X, 0f);
        box.Pivot = new Vector2(0.5f, 0f);
        box.SizeDelta = TEXT_BOX_SIZE;
        box.AnchoredPosition = TEXT_BOX_POSITION;
        // Shadow, rim and face are added in this order so that each covers the one before; the
        // shadow shows where it is shifted 14 units down.
        var shadow = BrandLayout.Area(box, "Shadow", 0f, 0f, 1f, 1f);
        shadow.AnchoredPosition = new Vector2(0f, -14f);
        BrandLayout.Panel(shadow, BrandPalette.SHADOW, 44f).RaycastTarget = false;
        BrandLayout.Panel(BrandLayout.Area(box, "Rim", 0f, 0f, 1f, 1f), BrandPalette.GOLD, 44f).RaycastTarget = false;
        var face = BrandLayout.Area(box, "Face", 0f, 0f, 1f, 1f);
        // The inset of 8 on each side leaves that much of the gold rim visible. The face's smaller
        // corner radius, 38 against 44, keeps the two curves close to parallel.
        face.OffsetMin = new Vector2(8f, 8f);
        face.OffsetMax = new Vector2(-8f, -8f);
        BrandLayout.Panel(face, BrandPalette.Lerp(BrandPalette.NIGHT, BrandPalette.WINE, 0.45f), 38f).RaycastTarget = false;
        // Message and hint split the face at 0.24 of its height, so they do not overlap. With a
        // face 284 high, the message gets about 199 units and the hint about 60.
        var text = BrandLayout.Text(BrandLayout.Area(face, "Text", 0.05f, 0.24f, 0.95f, 0.94f), string.Empty, TEXT_SIZE,
            BrandPalette.CREAM, UiAlignment.MiddleCenter, wrap: true);
        var hint = BrandLayout.Text(BrandLayout.Area(face, "TapToContinue", 0.05f, 0.03f, 0.95f, 0.24f), string.Empty, 34f,
            BrandPalette.GOLD, UiAlignment.MiddleCenter);
        LocalizedText(hint, "TutorialTapToContinue");
        // Hidden separately from the box, because a message can be shown without waiting for a
        // tap.
        hint.GameObject.SetActive(false);
        box.GameObject.SetActive(false);
        return (box, text, hint.GameObject);
    }

    private static TutorialHand Hand(RectTransform root)
    {
        var hand = root.CreateChild("TutorialHand");
        hand.SizeDelta = HAND_SIZE;
        // The glove's fingertip is drawn at the top edge, so with the pivot there, placing the
        // hand puts the fingertip on the target.
        hand.Pivot = new Vector2(0.5f, 1f);
        // The three child names are the paths the animation curves address. A child named
        // otherwise would not be animated.
        var trail = hand.CreateChild(TutorialHand.TRAIL_PATH);
        trail.AnchorMin = trail.AnchorMax = new Vector2(0.5f, 1f);
        // The pivot at the trail's left end, anchored at the fingertip, makes it swing around the
        // finger. For a target to the right of the hand, PlaySwipeAnimation turns it by 180
        // degrees and it stretches out to the left.
        trail.Pivot = new Vector2(0f, 0.5f);
        trail.SizeDelta = new Vector2(260f, 36f);
        trail.GameObject.AddComponent<Image>(i =>
        {
            // Transparent until the swipe clip raises the alpha to 0.7 and fades it again; the tap
            // clip holds it at 0.
            i.Color = BrandPalette.CREAM with { A = 0 };
            i.CornerRadius = 18f;
            i.RaycastTarget = false;
        });
        var ripple = hand.CreateChild(TutorialHand.RIPPLE_PATH);
        ripple.AnchorMin = ripple.AnchorMax = new Vector2(0.5f, 1f);
        ripple.SizeDelta = new Vector2(150f, 150f);
        ripple.GameObject.AddComponent<Image>(i =>
        {
            i.Color = BrandPalette.GOLD with { A = 0 };
            // Half the side of 150, which makes the square a circle; the tap clip scales it from
            // 0.3 to 1.6 as it fades.
            i.CornerRadius = 75f;
            i.RaycastTarget = false;
        });
        var glove = hand.CreateChild(TutorialHand.HAND_PATH);
        glove.StretchToParent();
        // Scaling happens around the fingertip, so a press to 0.8 shortens the glove from 180 to
        // 144 while the tip stays on the target.
        glove.Pivot = new Vector2(0.5f, 1f);
        glove.GameObject.AddComponent<TutorialHandGraphic>(g => g.RaycastTarget = false);
        // Added before TutorialHand, which needs the animator to set its triggers.
        var animator = hand.GameObject.AddComponent<Host.Animation.Animator>(a => a.Controller = TutorialHand.CreateController());
        return hand.GameObject.AddComponent<TutorialHand>(h =>
        {
            h.AnimController = animator;
            h.HandTrail = trail;
        });
    }

    private static (GameObject Panel, GameObject IntroductionTitle, GameObject TutorialTitle, TutorialElementPicture Picture,
        Label Name, Label Description) Introduction(RectTransform root)
    {
        var panel = BrandLayout.Area(root, "TutorialContainer", 0.07f, 0.4f, 0.93f, 0.74f);
        BrandLayout.Panel(panel, BrandPalette.GOLD, 56f).RaycastTarget = false;
        var face = BrandLayout.Area(panel, "Face", 0f, 0f, 1f, 1f);
        face.OffsetMin = new Vector2(10f, 10f);
        face.OffsetMax = new Vector2(-10f, -10f);
        BrandLayout.Panel(face, BrandPalette.Lerp(BrandPalette.NIGHT, BrandPalette.WINE, 0.45f), 48f).RaycastTarget = false;
        // This title and the next occupy the same area, so they would overprint if shown together;
        // both objects go to the view.
        var introduction = BrandLayout.Text(BrandLayout.Area(face, "IntroductionTitle", 0.05f, 0.84f, 0.95f, 0.97f), string.Empty, 64f,
            BrandPalette.GOLD, UiAlignment.MiddleCenter);
        LocalizedText(introduction, "TutorialNewElement");
        var tutorial = BrandLayout.Text(BrandLayout.Area(face, "TutorialTitle", 0.05f, 0.84f, 0.95f, 0.97f), string.Empty, 64f,
            BrandPalette.GOLD, UiAlignment.MiddleCenter);
        LocalizedText(tutorial, "TutorialElement");
        // The picture draws in a centred square of the area's shorter side, so the area need not
        // be square.
        var picture = BrandLayout.Area(face, "TutorialElementImage", 0.36f, 0.46f, 0.64f, 0.83f).GameObject.AddComponent<TutorialElementPicture>(p =>
        {
            p.RaycastTarget = false;
        });
        var name = BrandLayout.Text(BrandLayout.Area(face, "TutorialElementName", 0.05f, 0.34f, 0.95f, 0.46f), string.Empty, 56f,
            BrandPalette.CREAM, UiAlignment.MiddleCenter);
        var description = BrandLayout.Text(BrandLayout.Area(face, "TutorialElementDescription", 0.07f, 0.04f, 0.93f, 0.34f), string.Empty,
            42f, BrandPalette.CREAM, UiAlignment.MiddleCenter, wrap: true);
        return (panel.GameObject, introduction.GameObject, tutorial.GameObject, picture, name, description);
    }

    /// <summary>
    /// Binds a label to a key of the tutorial string table, which is why such labels are created
    /// with empty text.
    /// </summary>
    private static void LocalizedText(Label label, string key) => LocalizedLabel.Attach(label, LocalizationTableType.TutorialStrings, key);
}
