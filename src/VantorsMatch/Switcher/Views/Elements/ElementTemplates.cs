/*
 * Turns an element key and its settings into a template for the board. Create strips the key's
 * prefix and picks a builder, whose callback puts the view on the root, hangs meshes under the
 * frame's nodes, makes the animation clips and hands all of it to the view. Clips reach their
 * parts by node path, and some views start clips by name, so node and clip names are a contract
 * between builder, clips and view. The builders share the static looks and key lists, and the
 * small helpers at the end make the parts, outlines, shakers and particles.
 */
using System.Numerics;
using Host.Animation;
using Host.Drawing;
using Host.Meshes;
using Host.Objects;
using Host.Particles;
using Host.Tweening;
using SharedModel.Grid;
using VantorsMatch.Foundation.Animation;
using VantorsMatch.Switcher.Views.Art;
using VantorsMatch.Switcher.Views.Effects;
using VantorsMatch.Switcher.Views.Tiles;
using static VantorsMatch.Switcher.Views.Elements.ElementArt;

namespace VantorsMatch.Switcher.Views.Elements;

/// <summary>
/// The board elements' view templates drawn by code, by the keys the mapping's settings name them with. Every template
/// keeps the tiles' frame (the view on the root, "Model" with the clip player, "Root" the clips move, the tumble and
/// shake nodes, the body mesh inside); each kind adds its own parts: hit-point looks, counters, queued pieces, quarters.
/// </summary>
public static class ElementTemplates
{
    /// <summary>
    /// Create accepts a key with or without this prefix, but the keys in Keys carry it, so Has
    /// finds a key only in its prefixed form.
    /// </summary>
    public const string PREFIX = "Elements/";

    /// <summary>
    /// Body colour, inlay colour, corner count, angle, symbol and outline by kind. Not every key
    /// has an entry: the Element5 colours get a look made in Create, and Element8, Element15,
    /// Element17 and Element23 are drawn without one, so LookOf throws for those kinds.
    /// </summary>
    private static readonly Dictionary<string, Look> Looks = new(StringComparer.Ordinal)
    {
        ["Element1"] = new("Element1", new Color(168, 226, 255, 255), new Color(250, 255, 255, 255), 4, 45f, Symbol.Snowflake),
        ["Element2"] = new("Element2", new Color(176, 112, 60, 255), new Color(110, 62, 30, 255), 4, 45f, Symbol.Planks),
        ["Element3"] = new("Element3", new Color(150, 90, 210, 255), new Color(220, 190, 255, 255), 16, 0f, Symbol.Spiral),
        ["Element4"] = new("Element4", new Color(118, 108, 132, 255), new Color(80, 72, 92, 255), 8, 22.5f, Symbol.Gem),
        ["Element9"] = new("Element9", new Color(226, 190, 84, 255), new Color(120, 90, 20, 255), 4, 45f, Symbol.Keyhole, Outline.Cushion),
        ["Element12"] = new("Element12", new Color(70, 80, 96, 255), new Color(28, 46, 40, 255), 4, 45f, Symbol.Screen, Outline.Wide),
        ["Element13"] = new("Element13", new Color(245, 238, 220, 255), new Color(255, 255, 248, 255), 4, 45f, Symbol.Lines),
        ["Element14"] = new("Element14", new Color(204, 88, 54, 255), new Color(244, 204, 170, 255), 4, 45f, Symbol.Bricks, Outline.Gear),
        ["Element18"] = new("Element18", new Color(255, 122, 200, 255), new Color(255, 214, 240, 255), 12, 15f, Symbol.Bubble, Outline.Scallop),
        ["Element19"] = new("Element19", new Color(64, 146, 68, 255), new Color(170, 232, 120, 255), 10, 18f, Symbol.Leaf),
        ["Element21"] = new("Element21", new Color(150, 74, 60, 255), new Color(226, 146, 96, 255), 6, 30f, Symbol.Pot),
        ["Element24"] = new("Element24", new Color(36, 168, 168, 255), new Color(222, 255, 250, 255), 4, 45f, Symbol.Cross, Outline.Plus),
        ["UfoSpawner"] = new("UfoSpawner", new Color(92, 70, 170, 255), new Color(255, 220, 90, 255), 6, 0f, Symbol.Pyramid),
        ["Element6"] = new("Element6", new Color(52, 62, 76, 255), new Color(150, 236, 60, 255), 6, 0f, Symbol.Bars),
        ["Element20"] = new("Element20", new Color(232, 180, 40, 255), new Color(90, 50, 20, 255), 8, 22.5f, Symbol.Ring, Outline.Star),
        ["Element16"] = new("Element16", new Color(96, 120, 206, 255), new Color(230, 240, 255, 255), 5, 90f, Symbol.Arrows),
        ["Element25"] = new("Element25", new Color(60, 60, 72, 255), new Color(20, 20, 26, 255), 4, 45f, Symbol.Screen, Outline.Tall),
        ["Element7"] = new("Element7", new Color(104, 70, 44, 255), new Color(70, 46, 28, 255), 20, 0f, Symbol.Ring),
        ["Element10"] = new("Element10", new Color(84, 96, 120, 255), new Color(200, 206, 220, 255), 4, 45f, Symbol.Cross),
        ["Element11"] = new("Element11", new Color(150, 150, 170, 255), new Color(110, 110, 130, 255), 4, 45f, Symbol.Bars),
        ["Element22"] = new("Element22", new Color(56, 58, 84, 255), new Color(36, 36, 56, 255), 4, 45f, Symbol.Screen),
    };

    /// <summary>
    /// Feeds the key list and nothing else. Which builder a kind gets is decided by the switch in
    /// Create, and four of these kinds, Element2, Element3, Element12 and Element13, have builders
    /// of their own instead of Family.
    /// </summary>
    private static readonly string[] FamilyKinds = ["Element1", "Element2", "Element3", "Element4", "Element9", "Element12", "Element13", "Element14", "Element18", "Element19", "Element21", "Element24", "UfoSpawner"];
    /// <summary>
    /// The position is the colour number given to BoardPalette.Matchable: "Red" is 0, "White" is 3.
    /// Reordering the names would give the keys other colours, and a new name needs a palette
    /// colour at its index.
    /// </summary>
    private static readonly string[] Element5Colors = ["Red", "Green", "Blue", "White", "Yellow", "Orange"];

    /// <summary>
    /// Static initialisers run from top to bottom, and BuildKeys reads the two arrays above. Moved
    /// above them, this line would find them still null and the type would fail to initialise.
    /// </summary>
    public static IReadOnlyList<string> Keys { get; } = BuildKeys();

    /// <summary>
    /// Compares the whole key, case included. "Elements/Element1" is found; "Element1" is not,
    /// although Create would build it.
    /// </summary>
    public static bool Has(string key) => Keys.Contains(key);

    /// <summary>The look of a blocker kind, for the window checks.</summary>
    public static Look LookOf(string kind) => Looks[kind];

    /// <summary>
    /// Builds the template for one key. The prefix is dropped if present, the Element5 colours are
    /// tried first, and the rest goes through the switch by exact name. Null settings or looks
    /// throw at once, and a kind without an arm throws an ArgumentException that names the key as
    /// it was passed in.
    /// </summary>
    public static GameObjectTemplate Create(string key, TileViewSettings settings, TileLooks looks)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(looks);
        var kind = key.StartsWith(PREFIX, StringComparison.Ordinal) ? key[PREFIX.Length..] : key;
        // The pattern both stores the index and tests it. "Element5Blue" leaves "Blue", index 2,
        // and takes this branch; a bare "Element5" or an unknown colour gives -1, falls through to
        // the switch and ends in its exception.
        if (kind.StartsWith("Element5", StringComparison.Ordinal) && Array.IndexOf(Element5Colors, kind["Element5".Length..]) is var color and >= 0)
        {
            var (hue, shape) = BoardPalette.Matchable(color);
            // The colour kinds differ in their look alone: the body is a darkened and the inlay a
            // lightened form of the matchable's hue, and the symbol is that colour's own shape.
            // The view type is the one Element1 uses.
            return Family<Element1View>(kind, settings, looks, new Look(kind, Darker(hue, 0.5f), Lighter(hue, 0.35f), 4, 45f, Symbol.ColorShape, Shape: shape));
        }
        // A new kind needs an arm here and an entry in BuildKeys. An arm alone leaves Has
        // answering false for it; a listed key alone makes this switch throw. For the two patches
        // the number is the depth: -0.5 lies well in front of the tiles' plane, -0.005 a hair in
        // front of it.
        return kind switch
        {
            "Element1" or "UfoSpawner" => Family<Element1View>(kind, settings, looks, Looks[kind]),
            "Element3" => Element3(settings, looks),
            "Element12" => Element12(settings, looks),
            "Element13" => Element13(settings, looks),
            "Element9" => Family<Element9View>(kind, settings, looks, Looks[kind]),
            "Element2" => Element2(settings, looks),
            "Element4" => Family<Element4View>(kind, settings, looks, Looks[kind]),
            "Element14" => Family<Element14View>(kind, settings, looks, Looks[kind]),
            "Element18" => Family<Element18View>(kind, settings, looks, Looks[kind]),
            "Element19" => Family<Element19View>(kind, settings, looks, Looks[kind]),
            "Element21" => Family<Element21View>(kind, settings, looks, Looks[kind]),
            "Element24" => Family<Element24View>(kind, settings, looks, Looks[kind]),
            "Element6" => Generator<Element6View>(kind, settings, looks),
            "Element20" => Generator<Element20View>(kind, settings, looks),
            "Element16" => ThreeHpGenerator(settings, looks),
            "Element15" => Calendar(settings, looks),
            "Element25" => Element25(settings, looks),
            "Element11" => Element11(settings, looks),
            "Element22" => Element22(settings, looks),
            "Element8" => Patch<Element8View>("Element8", settings, looks, new Color(214, 120, 255, 205), -0.5f, transparent: true),
            "Element23" => Patch<Element23View>("Element23", settings, looks, new Color(80, 210, 96, 255), -0.005f, transparent: false),
            "Element7" => Element7(settings, looks),
            "Element10" => Element10(settings, looks),
            "Element17" => Element17(settings, looks),
            _ => throw new ArgumentException($"No board element template is drawn under the key \"{key}\".", nameof(key)),
        };
    }

    /// <summary>
    /// Gives 31 keys: 13 from FamilyKinds, 6 Element5 colours and the 12 kinds named in the last
    /// loop. Each of them has a way through Create, and that agreement is kept by hand.
    /// </summary>
    private static string[] BuildKeys()
    {
        var keys = new List<string>();
        foreach (var kind in FamilyKinds)
        {
            keys.Add(PREFIX + kind);
        }
        foreach (var color in Element5Colors)
        {
            keys.Add(PREFIX + "Element5" + color);
        }
        foreach (var kind in new[] { "Element6", "Element20", "Element16", "Element15", "Element25", "Element11", "Element22", "Element8", "Element23", "Element7", "Element10", "Element17" })
        {
            keys.Add(PREFIX + kind);
        }
        return keys.ToArray();
    }

    /// <summary>
    /// The common builder for blockers whose look follows their hit points. It makes one idle and
    /// one damage clip per look, sets up the frame with one hidden overlay per hit point, then adds
    /// what a particular view type needs. T must be a MultipleHpBlockerView, because the two clip
    /// lists are set through that base.
    /// </summary>
    private static GameObjectTemplate Family<T>(string kind, TileViewSettings settings, TileLooks looks, Look look)
        where T : MultipleHpBlockerView, new() => new(kind, root =>
    {
        // A setting of zero or less still gives one look, so neither clip list is ever empty.
        var hpLooks = Math.Max(1, settings.Element.HpLooks);
        var idle = new List<AnimationClip>();
        var damage = new List<AnimationClip>();
        // The two lists count differently. With three looks the idle clips are made for 1, 2 and 3
        // hit points and stand at indices 0, 1 and 2, while the damage clips are made for 0, 1 and
        // 2 and stand at the index equal to their own number.
        for (var hp = 1; hp <= hpLooks; hp++)
        {
            idle.Add(ElementClips.Idle(kind, hp, hpLooks));
        }
        for (var hp = 0; hp < hpLooks; hp++)
        {
            damage.Add(ElementClips.Damage(kind, hp, hpLooks, settings.Element.DamageClipSeconds));
        }
        var view = root.AddComponent<T>(v =>
        {
            v.Settings = settings;
            v.IdleAnimations = idle;
            v.DamageAnimations = damage;
        });
        var (model, _) = TileViewTemplates.Frame(root, view, looks, Body(look), TileLooks.PlainShadow, 1);
        // The result is not checked: the frame has to contain this path. The overlays hang here,
        // below the clip root, so they move with the body when it is animated or shaken.
        var shake = model.Find(ElementClips.SHAKE)!;
        // The overlays start switched off, so a fresh instance shows its bare body until something
        // turns one on. Their names, "Hp1" upwards, are part of the path by which a clip can reach
        // them.
        for (var hp = 1; hp <= hpLooks; hp++)
        {
            var overlay = Part(shake, "Hp" + hp, HpOverlay(look, hp), looks.TileMaterial);
            overlay.GameObject.SetActive(false);
        }
        // View types without a case here, such as Element1View or Element9View, need nothing
        // beyond the overlays and clips above.
        switch (view)
        {
            case Element4View:
                var gem = Part(shake, "Gem", Gem(), looks.TileMaterial);
                // The effect is given the gem's filter alone, so a change of colour by hit points
                // leaves the body and overlays as they are.
                root.AddComponent<SetElement4HpColorEffect>(e => e.MeshesToChange = [gem]);
                break;
            case Element14View element14:
                element14.Shaker = Shaker(root, shake, 0.04f);
                break;
            case Element18View element18:
                // Smaller z is nearer the camera. The block's front face is taken at half its
                // depth, and multiples of INLAY_LIFT stack flat parts before it so that they do
                // not flicker into each other. These lines use the fourth layer; keyboards and
                // frames use the second, digits and lamps the third.
                var lines = Part(shake, "Lines", Flat("Element18Lines", BoardMeshes.Polygon(4, 0.3f, 45f, 0.22f), new Color(255, 255, 255, 255), -BLOCK_DEPTH * 0.5f - INLAY_LIFT * 4f), looks.TileMaterial);
                lines.GameObject.SetActive(false);
                element18.LinsGo = lines.GameObject;
                element18.FlashParticleSystem = Sparkle(root, new Color(255, 230, 250, 255));
                break;
        }
    });

    // A floor tile under the matchables: a thin plate behind the tiles' plane, with the hit-point looks of the family.
    private static GameObjectTemplate Element2(TileViewSettings settings, TileLooks looks) => new("Element2", root =>
    {
        var look = Looks["Element2"];
        var hpLooks = Math.Max(1, settings.Element.HpLooks);
        var seconds = settings.Element.DamageClipSeconds;
        var damage = new List<AnimationClip>();
        // Clip k is the hit that leaves k hit points. With three looks, clip 1 starts with Hp2 on
        // and at half time changes to Hp1; clip 0 starts with Hp1 on and ends with no overlay on.
        for (var k = 0; k < hpLooks; k++)
        {
            var clip = new AnimationClip("Element2Damage" + k);
            // Writes a curve for every overlay, also those that stay off. A clip that skipped them
            // could leave an overlay lit from whatever was shown before.
            for (var j = 1; j <= hpLooks; j++)
            {
                clip.SetCurve(ElementClips.HpPath(j), AnimatedProperty.Active, new KeyframeCurve(new Keyframe(0f, j == k + 1 ? 1f : 0f), new Keyframe(seconds * 0.5f, j == k ? 1f : 0f), new Keyframe(seconds, j == k ? 1f : 0f)));
            }
            damage.Add(ElementClips.Punch(clip, seconds, 0.9f));
        }
        var gain = ElementClips.Punch(new AnimationClip("Element2GainHp"), seconds, 1.15f);
        var view = root.AddComponent<Element2View>(v =>
        {
            v.Settings = settings;
            v.DamageAnimations = damage;
            v.GainHpAnimation = gain;
        });
        // No shadow mesh is passed, null and 0 where the blocks pass PlainShadow and 1, since the
        // plate lies flat below the tiles. The polygon's size is its corner radius, so 0.66 gives
        // a square of about 0.93 (0.66 times the root of 2), slightly less than a cell.
        var (model, _) = TileViewTemplates.Frame(root, view, looks, Solid("Element2Floor", BoardMeshes.RoundCorners(BoardMeshes.Polygon(4, 0.66f, 45f), 0.06f, 2), 0.06f, look.Body), null, 0);
        // Pushes the whole plate behind the tiles' plane. The planks sit at -0.04 inside the model
        // and so end up near 0.06, before the plate but still behind a matchable standing on the
        // cell.
        model.LocalPosition = new Vector3(0f, 0f, 0.1f);
        var shake = model.Find(ElementClips.SHAKE)!;
        for (var hp = 1; hp <= hpLooks; hp++)
        {
            // The node's name has to agree with ElementClips.HpPath, through which the damage
            // clips above switch the overlays.
            var overlay = Part(shake, "Hp" + hp, FloorOverlay(look, hp), looks.TileMaterial);
            overlay.GameObject.SetActive(false);
        }
    });

    // The floor's hit points as planks across its corners, one pair per hit point, so they show around a matchable.
    private static Mesh FloorOverlay(Look look, int hp) => Cached("Element2Floor" + hp, () =>
    {
        var builder = new MeshBuilder();
        // Each further hit point adds a pair 0.06 closer to the middle: for three, the pairs stand
        // at 0.4, 0.34 and 0.28 from the centre on both axes, one at the top left and one at the
        // bottom right. The mesh for three therefore contains the pairs of one and two, and one
        // overlay at a time is enough.
        for (var i = 0; i < hp; i++)
        {
            var offset = 0.4f - i * 0.06f;
            Quad(builder, new System.Numerics.Vector2(-offset, offset), new System.Numerics.Vector2(0.22f, 0.05f), -45f, -0.04f, look.Inlay);
            Quad(builder, new System.Numerics.Vector2(offset, -offset), new System.Numerics.Vector2(0.22f, 0.05f), -45f, -0.04f, look.Inlay);
        }
        return builder.Build("Element2Floor" + hp, smoothNormals: false);
    });

    // A round piece hanging from a string tied on top; the string's mesh runs up one unit so its scale is its length.
    private static GameObjectTemplate Element3(TileViewSettings settings, TileLooks looks) => new("Element3", root =>
    {
        var look = Looks["Element3"];
        // Device has already added the view and the frame; what follows hangs extra parts on the
        // clip root and fills in the view. The shake node is not needed, as the knot and string
        // belong to the clip root itself.
        var (view, model, _) = Device<Element3View>(root, "Element3", settings, looks);
        var clipRoot = model.Find(TileClips.ROOT)!;
        var knot = Part(clipRoot, "Knot", Solid("Element3Knot", BoardMeshes.Polygon(10, 0.08f, 0f), 0.1f, look.Inlay), looks.TileMaterial);
        knot.Transform.LocalPosition = new Vector3(0f, 0.46f, -0.05f);
        var yoyoString = clipRoot.GameObject.CreateChild("String");
        yoyoString.Transform.LocalPosition = new Vector3(0f, 0.5f, -0.05f);
        Part(yoyoString.Transform, "Thread", Flat("Element3String", Box(-0.02f, 0f, 0.02f, 1f), Lighter(look.Inlay, 0.4f)), looks.TileMaterial);
        // Starts at length zero, so no string shows. The thread's mesh runs from y 0 to 1 below
        // this node, which makes the y scale its length: 0.4 draws a string 0.4 units long,
        // growing away from the knot.
        yoyoString.Transform.LocalScale = new Vector3(1f, 0f, 1f);
        var seconds = settings.Element.DamageClipSeconds;
        var land = ElementClips.Punch(new AnimationClip("Element3Land"), seconds, 0.8f);
        // The event fires a quarter into the clip, at 0.1 s for a clip of 0.4 s. It names its
        // method through nameof, so renaming the listener's method keeps the two together.
        land.AddEvent(seconds * 0.25f, nameof(SetScaleToZeroAnimationEventListener.SetScaleToZero));
        view.Animator = model.GameObject.GetComponent<AnimationPlayer>();
        view.LandAnimation = land;
        view.YoyoStringTransform = yoyoString.Transform;
        // The listener goes on the model, the same object that carries the clip player, where the
        // landing clip's event is raised.
        view.SetScaleToZeroAnimationEventListener = model.GameObject.AddComponent<SetScaleToZeroAnimationEventListener>();
    });

    // A little computer: its screen shows the hit points left as a digit, a hit shows a dizzy face on it instead.
    private static GameObjectTemplate Element12(TileViewSettings settings, TileLooks looks) => new("Element12", root =>
    {
        var hpLooks = Math.Max(1, settings.Element.HpLooks);
        var (view, model, shake) = Device<Element12View>(root, "Element12", settings, looks);
        // The digits and the face share this depth, one layer before the keyboard, and the same
        // spot on the screen, so one of them has to be hidden while the other shows.
        var front = -BLOCK_DEPTH * 0.5f - INLAY_LIFT * 3f;
        var keys = Part(shake, "Keys", Keyboard(), looks.TileMaterial);
        keys.Transform.LocalPosition = new Vector3(0f, -0.3f, 0f);
        var screenGlow = new Color(120, 255, 150, 255);
        for (var hp = 1; hp <= hpLooks; hp++)
        {
            // There are ten digit meshes, so from 9 upwards the screen keeps showing a 9: looks 9,
            // 10 and 11 draw the same digit. The list the view gets starts at one hit point, so
            // the digit for hp is at index hp - 1.
            var digit = Part(shake, "Hp" + hp, Tinted(Digits[Math.Min(hp, 9)], screenGlow), looks.TileMaterial);
            digit.Transform.LocalPosition = new Vector3(0f, 0.06f, front);
            digit.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
            // Just the digit for full hit points is on in a fresh instance.
            digit.GameObject.SetActive(hp == hpLooks);
            view.HpGameObjects.Add(digit.GameObject);
        }
        var expression = shake.GameObject.CreateChild("Expression");
        expression.Transform.LocalPosition = new Vector3(0f, 0.06f, front);
        foreach (var x in new[] { -0.11f, 0.11f })
        {
            var eye = Part(expression.Transform, "Eye", DizzyEye(screenGlow), looks.TileMaterial);
            eye.Transform.LocalPosition = new Vector3(x, 0.03f, 0f);
        }
        Part(expression.Transform, "Mouth", Rect("Element12Mouth", 0.16f, 0.03f, screenGlow), looks.TileMaterial).Transform.LocalPosition = new Vector3(0f, -0.08f, 0f);
        // The face has a clip player of its own, apart from the model's, so its wobble can run
        // together with the computer's punch. The node is switched off once its parts are in place
        // and stays hidden until a hit shows it.
        var expressionPlayer = expression.AddComponent<AnimationPlayer>(p => p.PlayAutomatically = false);
        expression.SetActive(false);
        var seconds = settings.Element.DamageClipSeconds;
        // The empty path makes the clip move the node its player sits on, here Expression. The
        // damage and destroy clips below are for the model's player and so are addressed from the
        // model.
        view.DamageExpressionAnimationClip = ElementClips.Wobble("Element12DamageExpression", string.Empty, seconds, 14f);
        view.DamageAnimationClip = ElementClips.Punch(new AnimationClip("Element12Damage"), seconds, 0.86f);
        view.DestroyAnimationClip = ElementClips.Vanish("Element12Destroy", TileClips.ROOT, settings.Element.DestroyClipSeconds, 30f);
        view.DamageAnimator = expressionPlayer;
        view.ComputerAnimator = model.GameObject.GetComponent<AnimationPlayer>();
        view.ExpressionGameObject = expression;
    });

    // A drawing board: a grey frame with two knobs and up to five drawn strokes, one per hit point left.
    private static GameObjectTemplate Element13(TileViewSettings settings, TileLooks looks) => new("Element13", root =>
    {
        var hpLooks = Math.Max(1, settings.Element.HpLooks);
        var (view, model, shake) = Device<Element13View>(root, "Element13", settings, looks);
        var front = -BLOCK_DEPTH * 0.5f - INLAY_LIFT * 3f;
        var frameColor = new Color(206, 40, 44, 255);
        Part(shake, "Frame", SketchFrame(frameColor), looks.TileMaterial);
        var ink = new Color(70, 70, 78, 255);
        // Strokes alternate in length, offset and tilt: the first is 0.36 long at y 0.24 and
        // turned 8 degrees, the second 0.28 long at y 0.155 and turned -8. They step down by
        // 0.085, so a seventh would fall at y -0.27, onto the panel with the knobs, which begins
        // at -0.26.
        for (var i = 0; i < hpLooks; i++)
        {
            var line = Part(shake, "Line" + (i + 1), Rect("Element13Line" + i, 0.36f - i % 2 * 0.08f, 0.05f, ink, front), looks.TileMaterial);
            line.Transform.LocalPosition = new Vector3(i % 2 * 0.04f - 0.02f, 0.24f - i * 0.085f, 0f);
            line.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (i % 2 == 0 ? 8f : -8f) * MathF.PI / 180f);
            // Added from top to bottom, so the index in the view's list is the stroke's row.
            view.Lines.Add(line.GameObject);
        }
        view.ShaderController = shake.GameObject.AddComponent<LineMaskShaderController>();
        var player = model.GameObject.GetComponent<AnimationPlayer>()!;
        view.Animator = player;
        view.DrawAnim = ElementClips.Punch(new AnimationClip("Element13Draw"), settings.Element.DamageClipSeconds, 1.06f);
        view.ShakeAnim = ElementClips.Wobble("Element13Shake", TileClips.ROOT, settings.Element.DamageClipSeconds, 9f);
    });

    // The tiles' frame around the kind's block, for a view that drives its own clips; under a node that can spread
    // it over a group's cells.
    private static (T View, Transform Model, Transform Shake) Device<T>(GameObject root, string kind, TileViewSettings settings, TileLooks looks)
        where T : BaseTileView, new()
    {
        // The view goes on the root while the frame is built one node lower, so spreading the
        // frame over a group does not scale the view's own object. The kind must have an entry in
        // Looks, or the lookup throws.
        var view = root.AddComponent<T>(v => v.Settings = settings);
        var model = SpannedFrame(root, view, looks, Body(Looks[kind]));
        return (view, model, model.Find(ElementClips.SHAKE)!);
    }

    // The tiles' frame under the group-spreading node. The shadows go back under the view's root: their animator
    // already gives them the model's whole scale.
    private static Transform SpannedFrame(GameObject root, BaseTileView view, TileLooks looks, Mesh mesh)
    {
        var (model, shadows) = TileViewTemplates.Frame(root.CreateChild(GroupSpan.NODE), view, looks, mesh, TileLooks.PlainShadow, 1);
        foreach (var shadow in shadows)
        {
            // With worldPositionStays false the shadow keeps its local position, rotation and
            // scale and takes them relative to the root, out of reach of the spreading node's
            // scale.
            shadow.SetParent(root.Transform, worldPositionStays: false);
        }
        return model;
    }

    /// <summary>
    /// Five keys 0.09 wide at steps of 0.12, from x -0.24 to 0.24, which leaves gaps of 0.03. The
    /// row is built around y 0, and the caller moves it down to the lower edge of the block.
    /// </summary>
    private static Mesh Keyboard() => Cached("Element12Keys", () =>
    {
        var builder = new MeshBuilder();
        var z = -BLOCK_DEPTH * 0.5f - INLAY_LIFT * 2f;
        for (var i = 0; i < 5; i++)
        {
            Quad(builder, new Vector2(-0.24f + i * 0.12f, 0f), new Vector2(0.09f, 0.06f), 0f, z, new Color(200, 206, 216, 255));
        }
        return builder.Build("Element12Keys", smoothNormals: false);
    });

    /// <summary>
    /// Two thin bars crossed at 45 and -45 degrees make an X around the origin, and the caller
    /// places one to each side. The cached name does not include the colour, so an eye in a second
    /// colour would need a name of its own.
    /// </summary>
    private static Mesh DizzyEye(Color color) => Cached("Element12Eye", () =>
    {
        var builder = new MeshBuilder();
        Quad(builder, Vector2.Zero, new Vector2(0.1f, 0.025f), 45f, 0f, color);
        Quad(builder, Vector2.Zero, new Vector2(0.1f, 0.025f), -45f, 0f, color);
        return builder.Build("Element12Eye", smoothNormals: false);
    });

    /// <summary>
    /// The lower panel is 0.84 wide, twice the frame's 0.42, so its ends line up with the frame's
    /// sides. It covers y -0.40 to -0.26, and the two knobs lie 0.002 before it so that they are
    /// not lost in the same plane.
    /// </summary>
    private static Mesh SketchFrame(Color color) => Cached("Element13Frame", () =>
    {
        var builder = new MeshBuilder();
        var z = -BLOCK_DEPTH * 0.5f - INLAY_LIFT * 2f;
        ElementArt.Frame(builder, 0.42f, 0.07f, z, color);
        Quad(builder, new Vector2(0f, -0.33f), new Vector2(0.84f, 0.14f), 0f, z, color);
        foreach (var x in new[] { -0.28f, 0.28f })
        {
            Disc(builder, new Vector2(x, -0.33f), 0.05f, z - 0.002f, new Color(245, 245, 245, 255), 12);
        }
        return builder.Build("Element13Frame", smoothNormals: false);
    });

    /// <summary>
    /// Shared by the generators that play their clips by name. The three names set on the view here
    /// must be the names of the clips added to the player further down; both are put together from
    /// the kind, so the kind may change but the endings must stay alike.
    /// </summary>
    private static GameObjectTemplate Generator<T>(string kind, TileViewSettings settings, TileLooks looks)
        where T : GeneratorElementView, new() => new(kind, root =>
    {
        var element = settings.Element;
        var view = root.AddComponent<T>(v =>
        {
            v.Settings = settings;
            v.IdleAnimation = kind + "Idle";
            v.GenerateAnimation = kind + "Generate";
            v.AnimationWhenClosed = kind + "Closed";
        });
        var (model, _) = TileViewTemplates.Frame(root, view, looks, Body(Looks[kind]), TileLooks.PlainShadow, 1);
        var shake = model.Find(ElementClips.SHAKE)!;
        // A named part because the closing clip switches it off by its path, and because
        // Element6View is also handed this object.
        var lamp = Part(shake, "Lamp", Flat(kind + "Lamp", BoardMeshes.Polygon(12, 0.09f, 0f), new Color(255, 255, 160, 255), -BLOCK_DEPTH * 0.5f - INLAY_LIFT * 3f), looks.TileMaterial);
        lamp.Transform.LocalPosition = new Vector3(0f, -0.3f, 0f);
        var player = model.GameObject.GetComponent<AnimationPlayer>()!;
        player.AddClip(ElementClips.Breathe(kind + "Idle", TileClips.ROOT, 1.2f, 0.03f));
        player.AddClip(ElementClips.Punch(new AnimationClip(kind + "Generate"), element.GenerateClipSeconds, 0.8f));
        // Closing lifts the body to 0.08 at 40 percent of the time, then drops it to -0.12 while
        // it tips to 14 degrees. The lamp goes out at 30 percent: for a clip of 0.5 s that is 0.15
        // s, shortly before the highest point at 0.2 s.
        var closed = new AnimationClip(kind + "Closed")
            .SetCurve(TileClips.ROOT, AnimatedProperty.PositionY, new KeyframeCurve(new Keyframe(0f, 0f), new Keyframe(element.CloseClipSeconds * 0.4f, 0.08f), new Keyframe(element.CloseClipSeconds, -0.12f)))
            .SetCurve(TileClips.ROOT, AnimatedProperty.RotationZ, new KeyframeCurve(new Keyframe(0f, 0f), new Keyframe(element.CloseClipSeconds, 14f)))
            .SetCurve(ElementClips.SHAKE + "/Lamp", AnimatedProperty.Active, new KeyframeCurve(new Keyframe(0f, 1f), new Keyframe(element.CloseClipSeconds * 0.3f, 0f), new Keyframe(element.CloseClipSeconds, 0f)));
        player.AddClip(closed);
        var handler = root.AddComponent<CollectionGeneratorFlyToHud>(h =>
        {
            h.Delay = element.FlyDelay;
            h.MinTimeBetweenSpawns = element.MinTimeBetweenSpawns;
        });
        view.CollectionGeneratorFlyHandler = handler;
        // This view type also draws the board's cube beneath itself. The cube hangs from the root,
        // not from the model, so the punch and the closing tilt leave it still. It has no mesh
        // yet; the view receives two light and two dark ones, differing in brightness and corner
        // rounding.
        if (view is Element6View element6)
        {
            element6.HideIfCoveredWhenDestroying = lamp.GameObject;
            var cube = Part(root.Transform, "GridCube", null, looks.TileMaterial);
            cube.Transform.LocalPosition = new Vector3(0f, 0f, BoardViewTemplates.GRID_DEPTH);
            element6.GridMeshFilter = cube;
            element6.LightBoardTileTypeMeshes = [CellCube("Light", BoardPalette.LightCube, 0), CellCube("Light2", ElementArt.Lighter(BoardPalette.LightCube, 0.08f), 1)];
            element6.DarkBoardTileTypeMeshes = [CellCube("Dark", BoardPalette.DarkCube, 0), CellCube("Dark2", ElementArt.Lighter(BoardPalette.DarkCube, 0.08f), 1)];
        }
    });

    /// <summary>
    /// A generator with loading stages. Its clips are named by the ThreeHpGeneratorAnimation
    /// component, so that component is added first and its names are then read back when the clips
    /// are made.
    /// </summary>
    private static GameObjectTemplate ThreeHpGenerator(TileViewSettings settings, TileLooks looks) => new("Element16", root =>
    {
        var view = root.AddComponent<ThreeHpGeneratorView>(v => v.Settings = settings);
        var (model, _) = TileViewTemplates.Frame(root, view, looks, Body(Looks["Element16"]), TileLooks.PlainShadow, 1);
        var shake = model.Find(ElementClips.SHAKE)!;
        // Three chambers that light as it loads: one when loaded, two when ready, none once it has shot.
        var chambers = new MeshFilter[3];
        for (var i = 0; i < 3; i++)
        {
            chambers[i] = Part(shake, "Chamber" + i, Flat("Element16Chamber", BoardMeshes.Polygon(10, 0.07f, 0f), new Color(255, 240, 120, 255), -BLOCK_DEPTH * 0.5f - INLAY_LIFT * 3f), looks.TileMaterial);
            chambers[i].Transform.LocalPosition = new Vector3((i - 1) * 0.2f, -0.3f, 0f);
        }
        var player = model.GameObject.GetComponent<AnimationPlayer>()!;
        const float t = 0.35f;
        // Builds one stage's clip. The number lit counts chambers from the left, so 2 turns on
        // chambers 0 and 1 and off chamber 2. A closeDrop of 0 means no shrinking; any other value
        // is the scale the body ends at.
        AnimationClip Stage(string name, float lit, bool spin, float closeDrop = 0f)
        {
            var clip = new AnimationClip(name);
            for (var i = 0; i < 3; i++)
            {
                var on = i < lit ? 1f : 0f;
                // Two equal keys hold the chamber's state for the clip's whole length. All three
                // chambers are written in every stage, so nothing lit in the previous stage
                // carries over.
                clip.SetCurve(ElementClips.SHAKE + "/Chamber" + i, AnimatedProperty.Active, new KeyframeCurve(new Keyframe(0f, on), new Keyframe(t, on)));
            }
            if (spin)
            {
                clip.SetCurve(TileClips.ROOT, AnimatedProperty.RotationZ, KeyframeCurve.Linear(0f, 0f, t, 90f));
            }
            if (closeDrop != 0f)
            {
                clip.SetCurve(TileClips.ROOT, AnimatedProperty.ScaleX, KeyframeCurve.Linear(0f, 1f, t, closeDrop));
                clip.SetCurve(TileClips.ROOT, AnimatedProperty.ScaleY, KeyframeCurve.Linear(0f, 1f, t, closeDrop));
            }
            // The punch goes on the shake node, so it does not meet the spin and the shrinking,
            // which are written on the clip root above it.
            return ElementClips.Punch(clip, t, 0.9f, ElementClips.SHAKE);
        }
        var animation = root.AddComponent<ThreeHpGeneratorAnimation>(a =>
        {
            a.Animator = player;
            a.SoundWhenLoading = settings.Element.SoundWhenLoading;
            a.SoundWhenSpinning = settings.Element.SoundWhenSpinning;
            a.SoundWhenEjecting = settings.Element.SoundWhenEjecting;
            a.SoundWhenClosing = settings.Element.SoundWhenClosing;
        });
        // From empty to shooting the chambers light 0, 1, 2 and then 3, the last two stages with a
        // quarter turn. After the shot all go dark, and the three ways to close end at a scale of
        // 0.8. The clip names come from the animation component, so a name changed there is
        // followed here.
        player.AddClip(Stage(animation.EmptyIdle, 0, false));
        player.AddClip(Stage(animation.EmptyToLoadedClip, 1, false));
        player.AddClip(Stage(animation.LoadedToReadyClip, 2, true));
        player.AddClip(Stage(animation.ReadyToShootClip, 3, true));
        player.AddClip(Stage(animation.ShootToEmpty, 0, false));
        player.AddClip(Stage(animation.ShootToClose, 0, false, 0.8f));
        player.AddClip(Stage(animation.EmptyToCloseClip, 0, false, 0.8f));
        player.AddClip(Stage(animation.LoadedToCloseClip, 0, false, 0.8f));
        view.GeneratorAnimation = animation;
        // Under the root so that the stage clips, which move the model, leave the board's cube in
        // place. It stays without a mesh until the view picks the light or the dark one.
        var cube = Part(root.Transform, "GridCube", null, looks.TileMaterial);
        cube.Transform.LocalPosition = new Vector3(0f, 0f, BoardViewTemplates.GRID_DEPTH);
        view.BoardGridCubeMeshFilter = cube;
        view.LightBoardGridCubeMesh = CellCube("Light", BoardPalette.LightCube, 0);
        view.DarkBoardGridCubeMesh = CellCube("Dark", BoardPalette.DarkCube, 0);
    });

    /// <summary>
    /// A calendar is laid out over several cells by its view; here the pieces are merely made and
    /// handed over, lying on top of each other in the middle. The frame used by the blocks is not,
    /// so the model, clip player and clip root are put together by hand.
    /// </summary>
    private static GameObjectTemplate Calendar(TileViewSettings settings, TileLooks looks) => new("Element15", root =>
    {
        var view = root.AddComponent<CalendarView>(v => v.Settings = settings);
        var model = root.CreateChild("Model");
        var player = model.AddComponent<AnimationPlayer>(p => p.PlayAutomatically = false);
        var clipRoot = model.CreateChild(TileClips.ROOT);
        var plane = clipRoot.CreateChild("Calendar").Transform;
        view.ScaleTransform = model.Transform;
        var paper = new Color(250, 246, 236, 255);
        var paperShade = new Color(226, 220, 204, 255);
        // Over the matchables, which it covers.
        const float z = -0.46f;
        // Gives a paper piece the common depth in front of the matchables. The headers and the
        // number block add to the same z, so changing it moves the whole calendar.
        Transform Piece(string name, Mesh mesh)
        {
            var part = Part(plane, name, mesh, looks.TileMaterial);
            part.Transform.LocalPosition = new Vector3(0f, 0f, z);
            return part.Transform;
        }
        // One unit square serves seven of the pieces; the two bottom corners have rounded outlines
        // of their own.
        var cell = Rect("CalendarPaper", 1f, 1f, paper);
        view.CalendarTransform = plane;
        view.BotLeftCornerTransform = Piece("BotLeft", Flat("CalendarCornerBL", Quarter(-1, -1), paper));
        view.BotRightCornerTransform = Piece("BotRight", Flat("CalendarCornerBR", Quarter(1, -1), paper));
        view.BotMidTransform = Piece("BotMid", cell);
        view.TopLeftPaperCornerTransform = Piece("TopLeftPaper", cell);
        view.TopMidPaperCornerTransform = Piece("TopMidPaper", cell);
        view.TopRightPaperCornerTransform = Piece("TopRightPaper", cell);
        view.MidLeftPaperCornerTransform = Piece("MidLeftPaper", cell);
        view.MidRightPaperCornerTransform = Piece("MidRightPaper", cell);
        view.MidPaperCornerTransform = Piece("MidPaper", cell);
        // Headers and the hook hole begin without a mesh, as it depends on the calendar's colour.
        // They lie 0.02 before the paper.
        MeshFilter Header(string name)
        {
            var part = Part(plane, name, null, looks.TileMaterial);
            part.Transform.LocalPosition = new Vector3(0f, 0f, z - 0.02f);
            return part;
        }
        view.TopLeftHeader = Header("TopLeftHeader");
        view.TopMidHeader = Header("TopMidHeader");
        view.TopRightHeader = Header("TopRightHeader");
        view.HookHole = Header("HookHole");
        // Eight strips, all hidden at first, for the torn-off pages. They use a darker shade than
        // the paper, otherwise they would not stand out from it.
        for (var i = 0; i < 8; i++)
        {
            var torn = Piece("TornPage" + i, Rect("CalendarTorn", 0.9f, 0.08f, paperShade));
            torn.GameObject.SetActive(false);
            view.TornPagesTransform.Add(torn);
        }
        for (var color = 0; color < TileLooks.COLORS; color++)
        {
            // A white header would vanish on the paper: it takes a cool grey.
            var hue = color == 3 ? new Color(150, 162, 196, 255) : BoardPalette.Matchable(color).Color;
            // The three strips get the same hue and shape and differ in name alone. The entry also
            // carries its colour number.
            view.HeaderMeshes.Add(new CalendarView.HeaderMesh(color,
                HeaderStrip("CalendarHeaderL" + color, hue, color),
                HeaderStrip("CalendarHeaderR" + color, hue, color),
                HeaderStrip("CalendarHeaderM" + color, hue, color),
                Flat("CalendarHook" + color, BoardMeshes.Polygon(10, 0.07f, 0f), Darker(hue, 0.4f))));
        }
        var block = plane.GameObject.CreateChild("Number").Transform;
        // Depths build up from the paper: the headers are 0.02 before it and this block 0.03, so
        // the number is not hidden where it meets a header.
        block.LocalPosition = new Vector3(0f, -0.08f, z - 0.03f);
        view.MatchablePositioningTransform = block;
        var icon = Part(block, "Icon", null, looks.TileMaterial);
        // The colour's matchable, large enough for its outline to tell the calendars' colours apart.
        icon.Transform.LocalPosition = new Vector3(-0.34f, 0f, -0.02f);
        icon.Transform.LocalScale = new Vector3(1.2f, 1.2f, 0.5f);
        view.MatchableColor = icon;
        view.Meshes = TileLooks.MatchableMeshes;
        var units = Part(block, "Units", null, looks.TileMaterial);
        units.Transform.LocalPosition = new Vector3(0.42f, 0f, 0f);
        units.Transform.LocalScale = new Vector3(1.3f, 1.3f, 1f);
        var tens = Part(block, "Tens", null, looks.TileMaterial);
        tens.Transform.LocalPosition = new Vector3(0.02f, 0f, 0f);
        tens.Transform.LocalScale = new Vector3(1.3f, 1.3f, 1f);
        // Hidden at first, so a count below ten shows no leading digit.
        tens.GameObject.SetActive(false);
        // The ones digit comes first here, so index 0 is the rightmost digit. Element25's display
        // is filled the other way round, with the tens as its digit 0; do not carry the order from
        // one to the other.
        view.MeshNumbersSingleDigit = [units, tens];
        view.MeshNumbers = DarkDigits;
        view.PunchObjectAnimation = root.AddComponent<PunchObjectAnimation>(p => p.Target = clipRoot.Transform);
        var damage = ElementClips.Wobble("CalendarDamage", TileClips.ROOT, settings.Element.DamageClipSeconds, 4f);
        var destroy = ElementClips.Vanish("CalendarDestroy", TileClips.ROOT, settings.Element.DestroyClipSeconds, 25f);
        player.AddClip(damage);
        player.AddClip(destroy);
        // Receives the same clip objects that were added to the player just above, so the
        // component and the player agree on what there is to play.
        view.CalendarAnimation = root.AddComponent<CalendarAnimation>(a =>
        {
            a.AnimationComponent = player;
            a.DamageAnimationClip = damage;
            a.DestroyAnimationClip = destroy;
        });
    });

    private static GameObjectTemplate Element25(TileViewSettings settings, TileLooks looks) => new("Element25", root =>
    {
        var view = root.AddComponent<Element25View>(v => v.Settings = settings);
        var look = Looks["Element25"];
        var (model, _) = TileViewTemplates.Frame(root, view, looks, Body(look), TileLooks.PlainShadow, 1);
        var shake = model.Find(ElementClips.SHAKE)!;
        var colorPlate = Part(shake, "ColorPlate", null, looks.TileMaterial);
        // The colour's shape above the count, on the tall block.
        colorPlate.Transform.LocalPosition = new Vector3(0f, 0.24f, -BLOCK_DEPTH * 0.5f - INLAY_LIFT * 2f);
        // One plate per colour, at the index of its colour number, so the view can take the mesh
        // straight from the array. The plate's filter starts empty.
        var plates = new Mesh[TileLooks.COLORS];
        for (var color = 0; color < plates.Length; color++)
        {
            plates[color] = ColorPiece("Element25Plate" + color, color, 0.38f, 0f, BoardPalette.Matchable(color).Color, new Color(226, 228, 240, 255));
        }
        view.ColoredMeshInstances.Add(new Element25View.ColoredMeshInstance(colorPlate, plates));
        var tens = Part(shake, "Tens", null, looks.TileMaterial);
        tens.Transform.LocalPosition = new Vector3(-0.11f, -0.16f, -BLOCK_DEPTH * 0.5f - INLAY_LIFT * 3f);
        tens.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        var units = Part(shake, "Units", null, looks.TileMaterial);
        units.Transform.LocalPosition = new Vector3(0.11f, -0.16f, -BLOCK_DEPTH * 0.5f - INLAY_LIFT * 3f);
        units.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        // Digit 0 is the tens, on the left at x -0.11, and digit 1 the units at x 0.11. Swapping
        // the two filters would show 12 as 21.
        view.HpDisplay = root.AddComponent<SevenSegmentNumberDisplay>(d =>
        {
            d.Digit0MeshRenderer = tens;
            d.Digit1MeshRenderer = units;
            d.Digits = Digits;
        });
        var player = model.GameObject.GetComponent<AnimationPlayer>()!;
        var seconds = settings.Element.DamageClipSeconds;
        // The clips take their names from the view's own settings, so the two cannot drift apart.
        // The punch deepens with the tension, 0.92, 0.86 and 0.78, and the two changes of tension
        // last one and a half times as long as a hit.
        player.AddClip(ElementClips.Punch(new AnimationClip(view.DamageLowTensionAnimation), seconds, 0.92f));
        player.AddClip(ElementClips.Punch(new AnimationClip(view.DamageMediumTensionAnimation), seconds, 0.86f));
        player.AddClip(ElementClips.Punch(new AnimationClip(view.DamageHighTensionAnimation), seconds, 0.78f));
        player.AddClip(ElementClips.Wobble(view.LowToMediumTensionAnimation, TileClips.ROOT, seconds * 1.5f, 8f));
        player.AddClip(ElementClips.Wobble(view.MediumToHighTensionAnimation, TileClips.ROOT, seconds * 1.5f, 14f));
        player.AddClip(ElementClips.Vanish(view.DestroyAnimation, TileClips.ROOT, settings.Element.DestroyClipSeconds, -40f));
        view.ElementAnimation = player;
        // Drawn with the flash material because its colour is partly transparent. It is the
        // foremost layer, framing the digits and the colour plate, and stays off until the view
        // turns it on.
        var glow = Part(shake, "HighTension", Flat("Element25Glow", BoardMeshes.Polygon(4, 0.7f, 45f, 0.6f), new Color(255, 70, 40, 200), -BLOCK_DEPTH * 0.5f - INLAY_LIFT * 4f), looks.FlashMaterial);
        glow.GameObject.SetActive(false);
        view.HighTensionPfx = glow.GameObject;
        view.DamagePfx = Sparkle(root, new Color(255, 200, 120, 255));
        view.HighTensionShakers.Add(Shaker(root, shake, 0.03f));
    });

    private static GameObjectTemplate Element11(TileViewSettings settings, TileLooks looks) => new("Element11", root =>
    {
        var view = root.AddComponent<Element11View>(v => v.Settings = settings);
        var model = SpannedFrame(root, view, looks, Solid("Element11Platform", BoardMeshes.RoundCorners(BoardMeshes.Polygon(4, 0.62f, 45f), 0.08f, 2), 0.14f, Looks["Element11"].Body));
        var shake = model.Find(ElementClips.SHAKE)!;
        var pieces = new Mesh[TileLooks.COLORS];
        for (var color = 0; color < pieces.Length; color++)
        {
            pieces[color] = ColorPiece("Element11Piece" + color, color, 0.34f, 0.16f, Darker(BoardPalette.Matchable(color).Color, 0.85f), new Color(34, 34, 44, 255));
        }
        view.ColorPrefabs = pieces;
        // One slot for each hit-point look and at least one. The slot's index is its place in
        // PieceTransforms.
        var slots = Math.Max(1, settings.Element.HpLooks);
        // The smallest square grid that holds all slots: 4 slots take 2 columns, 5 take 3.
        var columns = (int)MathF.Ceiling(MathF.Sqrt(slots));
        for (var i = 0; i < slots; i++)
        {
            var slot = Part(shake, "Slot" + i, null, looks.TileMaterial);
            var cx = i % columns;
            var cy = i / columns;
            // Centres the square grid on the platform, filling it from the top left in steps of
            // 0.25. With 4 slots, slot 0 is at (-0.125, 0.125) and slot 3 at (0.125, -0.125). The
            // height also counts by columns, so with 5 slots the two rows used lie at 0.25 and 0
            // and the lowest stays free.
            slot.Transform.LocalPosition = new Vector3((cx - (columns - 1) * 0.5f) * 0.25f, ((columns - 1) * 0.5f - cy) * 0.25f, -0.14f);
            slot.GameObject.SetActive(false);
            view.PieceTransforms.Add(slot);
            Element11Jaw(slot.GameObject, settings, i);
        }
        view.Shaker = Shaker(root, shake, 0.04f);
    });

    // A piece's jaw: a snap open (a stretch up, narrower) that holds its end, so the piece can tell it has run through;
    // each slot starts later and keeps its own beat, so a platform never snaps all at once.
    private static void Element11Jaw(GameObject slot, TileViewSettings settings, int index)
    {
        var player = slot.AddComponent<AnimationPlayer>(p => p.PlayAutomatically = false);
        // The snap peaks at 0.07 s, 1.38 high and 0.86 wide, and is back to 1 by 0.36 s. The empty
        // path makes it scale the slot itself, so a size set as the slot's scale would be
        // overwritten; a piece's size belongs in its mesh.
        var openJaw = new AnimationClip("Element11OpenJaw") { WrapMode = WrapMode.ClampForever }
            .SetCurve("", AnimatedProperty.ScaleY, new KeyframeCurve(new Keyframe(0f, 1f), new Keyframe(0.07f, 1.38f), new Keyframe(0.2f, 1.22f), new Keyframe(0.36f, 1f)))
            .SetCurve("", AnimatedProperty.ScaleX, new KeyframeCurve(new Keyframe(0f, 1f), new Keyframe(0.07f, 0.86f), new Keyframe(0.2f, 0.94f), new Keyframe(0.36f, 1f)));
        // The rest pose is set once and the clip stops, so a resting piece costs its player nothing.
        var idle = new AnimationClip("Element11PieceIdle").SetCurve("", AnimatedProperty.ScaleX, ElementClips.Flat(1f)).SetCurve("", AnimatedProperty.ScaleY, ElementClips.Flat(1f));
        slot.AddComponent<Element11Piece>(p =>
        {
            p.Animator = player;
            p.Idle = idle;
            p.OpenJaw = openJaw;
            p.OpenJawSound = settings.Element.OpenJawSound;
            // With an interval of 2, slot 4 gets 2.7 and 2.4: the beat adds 0.7 times the index
            // modulo 3, and the start adds 0.45 per slot. Beats repeat after three slots, but the
            // starts keep apart.
            p.SetTiming(settings.Element.OpenJawInterval + index % 3 * 0.7f, 0.6f + index * 0.45f);
        });
    }

    private static GameObjectTemplate Element22(TileViewSettings settings, TileLooks looks) => new("Element22", root =>
    {
        var view = root.AddComponent<Element22View>(v => v.Settings = settings);
        var model = SpannedFrame(root, view, looks, Body(Looks["Element22"]));
        var shake = model.Find(ElementClips.SHAKE)!;
        var keys = new Mesh[TileLooks.COLORS];
        var pressed = new Mesh[TileLooks.COLORS];
        for (var color = 0; color < keys.Length; color++)
        {
            var hue = BoardPalette.Matchable(color).Color;
            // Two meshes per colour at the same index: the raised key and the flat shape left when
            // it is down. The view gets both arrays and expects them to be indexed alike by
            // colour.
            keys[color] = ColorPiece("Element22Key" + color, color, 0.33f, 0.12f, hue, new Color(226, 228, 240, 255));
            pressed[color] = Flat("Element22Pressed" + color, ColorOutline(color, 0.29f), Darker(Lighter(hue, 0.5f), 0.55f));
        }
        view.ColorPrefabs = keys;
        view.PressedColorPrefabs = pressed;
        var slots = Math.Max(1, settings.Element.HpLooks);
        var columns = (int)MathF.Ceiling(MathF.Sqrt(slots));
        var seconds = settings.Element.DamageClipSeconds;
        // Runs on a slot's player, so the path "Key" is the child of that name below the slot.
        // Positive z leads away from the camera: the key sinks to 0.06 and comes back to rest at
        // 0.03, not to its starting height. All slots share this one clip, as nothing in it
        // depends on the slot.
        var keyPress = new AnimationClip("Element22KeyPress")
            .SetCurve("Key", AnimatedProperty.PositionZ, new KeyframeCurve(new Keyframe(0f, 0f), new Keyframe(seconds * 0.4f, 0.06f), new Keyframe(seconds, 0.03f)));
        for (var i = 0; i < slots; i++)
        {
            var slotObject = shake.GameObject.CreateChild("Slot" + i);
            var cx = i % columns;
            var cy = i / columns;
            // The same centred square grid as on Element11's platform, moved 0.02 down and a
            // little further forward.
            slotObject.Transform.LocalPosition = new Vector3((cx - (columns - 1) * 0.5f) * 0.25f, ((columns - 1) * 0.5f - cy) * 0.25f - 0.02f, -0.2f);
            var keyPlayer = slotObject.AddComponent<AnimationPlayer>(p => p.PlayAutomatically = false);
            keyPlayer.AddClip(keyPress);
            var key = Part(slotObject.Transform, "Key", null, looks.TileMaterial);
            key.GameObject.SetActive(false);
            var down = Part(slotObject.Transform, "Pressed", null, looks.TileMaterial);
            down.Transform.LocalPosition = new Vector3(0f, 0f, 0.05f);
            down.GameObject.SetActive(false);
            // The key, its pressed shape and its player are added together, so one index means the
            // same slot in all three lists. Adding to one list alone would shift the others
            // against it.
            view.PieceTransforms.Add(key);
            view.PressedPieceTransforms.Add(down);
            view.AnimRoots.Add(keyPlayer);
        }
        var player = model.GameObject.GetComponent<AnimationPlayer>()!;
        view.Animator = player;
        view.IdleAnimationClip = ElementClips.Hold("Element22Idle", TileClips.ROOT, 0.1f);
        // The very clip given to the slots' players above, so the view can ask for it by the clip
        // itself.
        view.PieceDamageAnimationClip = keyPress;
        view.DamageAnimationClip = ElementClips.Punch(new AnimationClip("Element22Damage"), seconds, 0.9f);
        view.DestroyAnimationClip = ElementClips.Vanish("Element22Destroy", TileClips.ROOT, settings.Element.DestroyClipSeconds, 30f);
    });

    /// <summary>
    /// A flat patch made of four quarter meshes, so that neighbouring patches can join. It has no
    /// block, no shadow and no frame; the depth is built into the meshes and the material is chosen
    /// by whether the colour is see-through.
    /// </summary>
    private static GameObjectTemplate Patch<T>(string kind, TileViewSettings settings, TileLooks looks, Color color, float z, bool transparent)
        where T : BaseTileView, new() => new(kind, root =>
    {
        var view = root.AddComponent<T>(v => v.Settings = settings);
        var quarters = QuartersOf(kind, color, z);
        var material = transparent ? looks.FlashMaterial : looks.TileMaterial;
        var filters = new MeshFilter[4];
        for (var q = 0; q < 4; q++)
        {
            filters[q] = Part(root.Transform, "Quarter" + q, quarters.CornerTopLeft, material);
            // The order is top left, top right, bottom left, bottom right. A quarter's mesh runs
            // right and down from its own origin, so quarter 0 at (-0.5, 0.5) covers the cell's
            // upper left part and quarter 3 at (0, 0) the lower right.
            filters[q].Transform.LocalPosition = new Vector3(q is 1 or 3 ? 0f : -0.5f, q is 2 or 3 ? 0f : 0.5f, 0f);
        }
        // The quarters hang from the root and not from this node, so a clip played here does not
        // move them.
        root.CreateChild("Model").AddComponent<AnimationPlayer>(p => p.PlayAutomatically = false);
        // The two views have these properties separately and not through BaseTileView, which is
        // why they need a case each. A further patch type needs its own case or it gets neither
        // filters nor quarters.
        switch (view)
        {
            case Element8View element8:
                element8.MeshFilters = filters;
                element8.Quarters = quarters;
                break;
            case Element23View element23:
                element23.MeshFilters = filters;
                element23.Quarters = quarters;
                break;
        }
    });

    private static GameObjectTemplate Element7(TileViewSettings settings, TileLooks looks) => new("Element7", root =>
    {
        var view = root.AddComponent<Element7View>(v =>
        {
            v.Settings = settings;
            // These names have to match the three clips added to the player below.
            v.IdleAnim = "Element7Idle";
            v.DamageAnim = "Element7Damage";
            v.LastDamageAnim = "Element7LastDamage";
        });
        var (model, _) = TileViewTemplates.Frame(root, view, looks, Body(Looks["Element7"]), TileLooks.PlainShadow, 1);
        var shake = model.Find(ElementClips.SHAKE)!;
        var player = model.GameObject.GetComponent<AnimationPlayer>()!;
        var seconds = settings.Element.DamageClipSeconds;
        player.AddClip(ElementClips.Hold("Element7Idle", TileClips.ROOT, 0.1f));
        player.AddClip(ElementClips.Punch(new AnimationClip("Element7Damage"), seconds, 0.9f));
        player.AddClip(ElementClips.Punch(new AnimationClip("Element7LastDamage"), seconds * 1.6f, 0.7f));
        // One piece fewer than hit-point looks, but never none: 6 looks give 5 pieces, and 1 or 0
        // give a single piece.
        var count = Math.Max(1, settings.Element.HpLooks - 1);
        var unlit = Flat("Element7Unlit", BoardMeshes.Polygon(8, 0.07f, 0f), new Color(48, 30, 18, 255), -BLOCK_DEPTH * 0.5f - INLAY_LIFT * 2f);
        var lit = Flat("Element7Lit", BoardMeshes.Polygon(5, 0.09f, 90f, 0.045f), new Color(255, 226, 90, 255), -BLOCK_DEPTH * 0.5f - INLAY_LIFT * 3f);
        var pieces = new Element7PieceView[count];
        for (var i = 0; i < count; i++)
        {
            // Spreads the pieces evenly on a circle of radius 0.3, starting at the top and running
            // counter-clockwise. With 4 pieces, piece 1 stands at 180 degrees, on the left.
            var a = i * MathF.Tau / count + MathF.PI / 2f;
            var node = shake.GameObject.CreateChild("Piece" + i);
            node.Transform.LocalPosition = new Vector3(MathF.Cos(a) * 0.3f, MathF.Sin(a) * 0.3f, 0f);
            var piecePlayer = node.AddComponent<AnimationPlayer>(p => p.PlayAutomatically = false);
            // The piece's player sits on its own node, so "Lit" is the child made below and must
            // keep that name. Both clips address the lit star; the unlit dot is not animated.
            piecePlayer.AddClip(ElementClips.Punch(new AnimationClip("Element7PieceActivate"), 0.25f, 1.5f, "Lit"));
            piecePlayer.AddClip(ElementClips.Hold("Element7PieceInactive", "Lit", 0.05f));
            var off = Part(node.Transform, "Unlit", unlit, looks.TileMaterial);
            var on = Part(node.Transform, "Lit", lit, looks.TileMaterial);
            // A piece starts unlit: the dot is visible and the star, one layer before it, is off.
            on.GameObject.SetActive(false);
            pieces[i] = node.AddComponent<Element7PieceView>(p =>
            {
                p.Animator = piecePlayer;
                p.ActivateAnim = "Element7PieceActivate";
                p.InactiveAnim = "Element7PieceInactive";
                p.ActiveGameObject = on.GameObject;
                p.InactiveGameObject = off.GameObject;
            });
        }
        view.Pieces = pieces;
        view.Animator = player;
    });

    /// <summary>
    /// Builds its own model and clip root and uses no frame, since the pencil reaches over more
    /// than one cell. Pencil and sharpener have separate players, so their clips can run side by
    /// side, and the view is told both sets of clip names.
    /// </summary>
    private static GameObjectTemplate Element10(TileViewSettings settings, TileLooks looks) => new("Element10", root =>
    {
        var view = root.AddComponent<Element10View>(v => v.Settings = settings);
        var model = root.CreateChild("Model");
        var clipRoot = model.CreateChild(TileClips.ROOT);
        view.ScaleTransform = model.Transform;
        // The pencil lies along the view's x axis over the cells beyond the sharpener, one cell of body per hit point
        // above one; the view's rotation turns both.
        var pencil = clipRoot.CreateChild("Pencil");
        var pencilPlayer = pencil.AddComponent<AnimationPlayer>(p => p.PlayAutomatically = false);
        // The body's origin is at its near end, 0.5 from the middle, and the wood runs from x 0 to
        // 1 below it. Scaling x therefore lengthens it away from the sharpener: at 3 hit points
        // the scale is 2 and the wood covers x 0.5 to 2.5.
        var body = pencil.CreateChild("Body");
        body.Transform.LocalPosition = new Vector3(0.5f, 0f, -0.12f);
        Part(body.Transform, "Wood", Solid("Element10Body", Box(0f, -0.2f, 1f, 0.2f), 0.26f, new Color(255, 200, 54, 255)), looks.TileMaterial)
            .Transform.LocalPosition = Vector3.Zero;
        // A child of the pencil, not of the body, so the point is not stretched when the body is
        // scaled. Its wide end meets the wood at x 0.5.
        var tip = Part(pencil.Transform, "Tip", Solid("Element10Tip", [new Vector2(0.5f, -0.2f), new Vector2(0.5f, 0.2f), new Vector2(0.05f, 0f)], 0.24f, new Color(236, 196, 150, 255)), looks.TileMaterial);
        tip.Transform.LocalPosition = new Vector3(0f, 0f, -0.12f);
        var text = Part(body.Transform, "Text", Rect("Element10Text", 0.5f, 0.08f, new Color(60, 40, 20, 255), -0.14f), looks.TileMaterial);
        text.Transform.LocalPosition = new Vector3(0.5f, 0f, 0f);
        view.PencilBodyToScale = body.Transform;
        view.PencilTextPlane = text.GameObject;
        pencilPlayer.AddClip(ElementClips.Wobble("Element10PencilDamage", "Body", settings.Element.AnimationTimePerDamageStep, 6f));
        pencilPlayer.AddClip(ElementClips.Hold("Element10PencilIdle", "Body", 0.1f));
        view.PencilAnimator = pencilPlayer;
        view.DamageAnimationPencil = "Element10PencilDamage";
        view.IdleAnimationPencil = "Element10PencilIdle";
        var sharpener = clipRoot.CreateChild("Sharpener");
        var sharpenerPlayer = sharpener.AddComponent<AnimationPlayer>(p => p.PlayAutomatically = false);
        var look = Looks["Element10"];
        // Makes one full copy of the sharpener, hidden. All four are built with an angle of 0, as
        // the view's rotation already turns the sharpener along with the pencil; an angle here
        // would be added to that turn.
        GameObject Side(string name, float degrees)
        {
            var side = sharpener.CreateChild(name);
            side.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
            var box = Part(side.Transform, "Box", Solid("Element10Sharpener", BoardMeshes.RoundCorners(BoardMeshes.Polygon(4, 0.3f, 45f), 0.05f, 2), 0.3f, look.Body), looks.TileMaterial);
            box.Transform.LocalPosition = new Vector3(-0.22f, 0f, -0.1f);
            var blade = Part(side.Transform, "Blade", Rect("Element10Blade", 0.05f, 0.3f, look.Inlay, -0.26f), looks.TileMaterial);
            blade.Transform.LocalPosition = new Vector3(-0.12f, 0f, 0f);
            side.SetActive(false);
            return side;
        }
        view.SharpenerRight = Side("SharpenerRight", 0f);
        view.SharpenerUp = Side("SharpenerUp", 0f);
        view.SharpenerLeft = Side("SharpenerLeft", 0f);
        view.SharpenerDown = Side("SharpenerDown", 0f);
        // The empty path moves the sharpener node itself, whichever of the four sides is switched
        // on below it.
        sharpenerPlayer.AddClip(ElementClips.Wobble("Element10SharpenerDamage", string.Empty, settings.Element.AnimationTimePerDamageStep, 10f));
        sharpenerPlayer.AddClip(ElementClips.Hold("Element10SharpenerIdle", string.Empty, 0.1f));
        view.SharpenerAnimator = sharpenerPlayer;
        view.DamageAnimationSharpener = "Element10SharpenerDamage";
        view.IdleAnimationSharpener = "Element10SharpenerIdle";
        var renderer = tip.GameObject.GetComponent<MeshRenderer>()!;
        // The tip's is the one renderer listed here along with the default and hint materials; the
        // wood, the text and the sharpener are not added.
        view.ModelRenderers.Add(renderer);
        view.DefaultMaterial = looks.TileMaterial;
        view.HintMaterial = looks.HintMaterial;
    });

    private static GameObjectTemplate Element17(TileViewSettings settings, TileLooks looks) => new("Element17", root =>
    {
        var light = new Color(232, 226, 210, 255);
        var dark = new Color(70, 58, 52, 255);
        var view = root.AddComponent<Element17View>(v => v.Settings = settings);
        var model = root.CreateChild("Model");
        var clipRoot = model.CreateChild(TileClips.ROOT);
        view.ScaleTransform = model.Transform;
        view.BoardPieceTransform = clipRoot.CreateChild("BoardPiece").Transform;
        view.Material = looks.TileMaterial;
        // Quarter variants by index: 0 an outer corner, 1 an edge along x, 2 an edge along y, 3 filled; each 0.5 square.
        List<GameObjectTemplate> PiecesOf(Color color, string shade)
        {
            var list = new List<GameObjectTemplate>();
            // Side lengths of the square quarters. A polygon is given by its corner radius, so a
            // side is multiplied by the root of one half: 0.5 becomes about 0.354. The outer
            // corner, at 0.42, is smaller than the rest, and the filled quarter has almost sharp
            // corners.
            var sizes = new[] { 0.42f, 0.5f, 0.5f, 0.5f };
            for (var i = 0; i < 4; i++)
            {
                var mesh = Solid("Element17Piece" + shade + i, BoardMeshes.RoundCorners(BoardMeshes.Polygon(4, sizes[i] * MathF.Sqrt(0.5f), 45f), i == 3 ? 0.01f : 0.06f, 2), 0.24f, color);
                list.Add(new GameObjectTemplate("Element17Piece" + i, r =>
                {
                    r.AddComponent<MeshFilter>(f => f.SharedMesh = mesh);
                    r.AddComponent<MeshRenderer>(m => m.SharedMaterial = looks.TileMaterial);
                }));
            }
            return list;
        }
        view.LightPieces = PiecesOf(light, "Light");
        view.DarkPieces = PiecesOf(dark, "Dark");
        view.PieceIndexToShadowSprite = Element17Shadows();
        view.ShadowMaterial = looks.ShadowMaterial;
        // Just in front of the board cubes' faces (0.04 behind the tiles' plane), behind the piece's own face.
        view.ShadowOffsetZ = 0.02f;
        // Each quarter looks at its two side neighbours and the diagonal: bits 1 and 2 the sides, 4 the diagonal.
        view.TopLeftOffsets = [new Point(-1, 0), new Point(0, -1), new Point(-1, -1)];
        // The y coordinate grows downwards, so (0, -1) is the cell above. The order inside each
        // list sets the bit: the first is the side neighbour in x, the second the one in y, the
        // third the diagonal.
        view.TopRightOffsets = [new Point(1, 0), new Point(0, -1), new Point(1, -1)];
        view.BottomRightOffsets = [new Point(1, 0), new Point(0, 1), new Point(1, 1)];
        view.BottomLeftOffsets = [new Point(-1, 0), new Point(0, 1), new Point(-1, 1)];
        // Looked up by the sum of the neighbour bits. The second half repeats the first, so the
        // diagonal changes nothing: side x alone is 1 and gives piece 1, side x with the diagonal
        // is 5 and gives piece 1 again, and both sides, 3 or 7, give the filled piece. The four
        // corners share this one list, so changing it for one changes it for all.
        List<int> alternatives = [0, 1, 2, 3, 0, 1, 2, 3];
        view.TopLeftAlternativesIndex = alternatives;
        view.TopRightAlternativesIndex = alternatives;
        view.BottomRightAlternativesIndex = alternatives;
        view.BottomLeftAlternativesIndex = alternatives;
        var pawn = clipRoot.CreateChild("Pawn");
        // Without a mesh at first; the view also gets a light and a dark pawn to put in. It stands
        // at z -0.3, in front of the board piece.
        var pawnFilter = Part(pawn.Transform, "Mesh", null, looks.TileMaterial);
        pawnFilter.Transform.LocalPosition = new Vector3(0f, 0.05f, -0.3f);
        view.PawnGameObject = pawn;
        view.PawnFilter = pawnFilter;
        var pawnOutline = PawnOutline();
        view.LightPawnPiece = Solid("Element17PawnLight", pawnOutline, 0.14f, Lighter(light, 0.3f));
        view.DarkPawnPiece = Solid("Element17PawnDark", pawnOutline, 0.14f, Darker(dark, 0.8f));
        view.LightBoardPiece = Solid("Element17BoardLight", BoardMeshes.RoundCorners(BoardMeshes.Polygon(4, 0.66f, 45f), 0.06f, 2), 0.24f, light);
        view.DarkBoardPiece = Solid("Element17BoardDark", BoardMeshes.RoundCorners(BoardMeshes.Polygon(4, 0.66f, 45f), 0.06f, 2), 0.24f, dark);
        // A template of a single node with a filter and a renderer, used for the dots and lines.
        GameObjectTemplate Mark(string name, Mesh mesh) => new(name, r =>
        {
            r.AddComponent<MeshFilter>(f => f.SharedMesh = mesh);
            r.AddComponent<MeshRenderer>(m => m.SharedMaterial = looks.TileMaterial);
        });
        view.LightDotPrefab = Mark("Element17Dot", Flat("Element17DotLight", BoardMeshes.Polygon(12, 0.07f, 0f), Lighter(light, 0.4f)));
        view.DarkDotPrefab = Mark("Element17Dot", Flat("Element17DotDark", BoardMeshes.Polygon(12, 0.07f, 0f), dark));
        // A line runs from the cell's middle half a cell towards its neighbour: angle 0 points left (x - 1).
        view.LightLinePrefab = Mark("Element17Line", Flat("Element17LineLight", Box(-0.5f, -0.025f, 0f, 0.025f), Lighter(light, 0.4f)));
        view.DarkLinePrefab = Mark("Element17Line", Flat("Element17LineDark", Box(-0.5f, -0.025f, 0f, 0.025f), dark));
    });

    // A drop shadow per quarter piece, the quarter's own outline a little grown and in black (the view shrinks it to
    // 0.78), so the raised group stands off the board.
    private static List<Mesh?> Element17Shadows()
    {
        // The same sides as in PiecesOf, kept in step by hand: the shadow at index i belongs to
        // the piece at index i and is drawn 15 percent larger before the view scales it.
        var sizes = new[] { 0.42f, 0.5f, 0.5f, 0.5f };
        var shadows = new List<Mesh?>();
        for (var i = 0; i < sizes.Length; i++)
        {
            shadows.Add(Flat("Element17Shadow" + i, BoardMeshes.RoundCorners(BoardMeshes.Polygon(4, sizes[i] * 1.15f * MathF.Sqrt(0.5f), 45f), 0.08f, 2), new Color(0, 0, 0, 160)));
        }
        return shadows;
    }

    // The header across the top of the calendar's first row (its piece stands at the row's centre), with its colour's
    // matchable outline in white, so that calendars of two colours read apart without colour.
    private static Mesh HeaderStrip(string name, Color hue, int color) => Cached(name, () =>
    {
        var builder = new MeshBuilder();
        // The strip covers y 0.22 to 0.5, so it ends flush with the cell's upper edge. The white
        // outline is centred on it and lies 0.002 in front.
        Quad(builder, new Vector2(0f, 0.36f), new Vector2(1f, 0.28f), 0f, 0f, hue);
        Polygon(builder, ColorOutline(color, 0.34f), new Vector2(0f, 0.36f), -0.002f, new Color(255, 255, 255, 255));
        return builder.Build(name, smoothNormals: false);
    });

    private static List<Vector2> PawnOutline()
    {
        // The head is a half circle of radius 0.1 around (0, 0.14), in 11 points from right to
        // left over the top. Four more points give the neck, 0.07 to each side, and the foot, 0.16
        // to each side.
        var points = new List<Vector2>();
        for (var i = 0; i <= 10; i++)
        {
            var a = MathF.PI * i / 10f;
            points.Add(new Vector2(MathF.Cos(a) * 0.1f, 0.14f + MathF.Sin(a) * 0.1f));
        }
        points.Add(new Vector2(-0.07f, 0.05f));
        points.Add(new Vector2(-0.16f, -0.12f));
        points.Add(new Vector2(0.16f, -0.12f));
        points.Add(new Vector2(0.07f, 0.05f));
        points.Reverse();
        return points;
    }

    /// <summary>
    /// Takes the four edges, not a centre and size, and lists the corners counter-clockwise from
    /// the lower right.
    /// </summary>
    private static List<Vector2> Box(float left, float bottom, float right, float top) =>
        [new Vector2(right, bottom), new Vector2(right, top), new Vector2(left, top), new Vector2(left, bottom)];

    /// <summary>
    /// The signs sx and sy, 1 or -1, choose which corner is rounded: (-1, -1) is the lower left.
    /// The arc is centred 0.38 out on both axes with radius 0.12, so it meets the cell's edges
    /// exactly at 0.5.
    /// </summary>
    private static List<Vector2> Quarter(int sx, int sy)
    {
        var list = new List<Vector2>();
        for (var i = 0; i <= 6; i++)
        {
            var a = MathF.PI * 0.5f * i / 6f;
            list.Add(new Vector2(sx * (0.38f + MathF.Cos(a) * 0.12f), sy * (0.38f + MathF.Sin(a) * 0.12f)));
        }
        list.Add(new Vector2(sx * -0.5f, sy * 0.5f));
        list.Add(new Vector2(sx * -0.5f, sy * -0.5f + sy * 0.0f));
        return list;
    }

    /// <summary>
    /// Makes the set of quarter meshes a patch chooses from. Each mesh measures right and down from
    /// the quarter's upper left corner, as Patch places them, and its name starts with the kind, so
    /// the two patches do not take each other's colour and depth from the cache.
    /// </summary>
    private static NeighbourQuarters QuartersOf(string kind, Color color, float z)
    {
        var edge = Darker(color, 0.8f);
        // The four numbers are the left, top, right and bottom edge inside a quarter of 0.5. Top
        // starts at 0.05 and Right ends at 0.45, so the gap of 0.05 is on the side the name tells.
        Mesh Q(string name, float l, float t, float r, float b, Color c) => QuarterRect(kind + name, l, t, r, b, c, z);
        // Outer corners are rounded; edges leave a rim on their open side; creases fill all but a notch.
        Mesh Corner(string name, int sx, int sy) => Cached(kind + name, () =>
        {
            var builder = new MeshBuilder();
            // A quarter disc about the cell's middle, which is the quarter's inner corner, reaching to its outer corner.
            var centre = new Vector2(sx > 0 ? 0f : 0.5f, sy > 0 ? -0.5f : 0f);
            var outline = new List<Vector2>();
            outline.Add(centre);
            // Seven points over a quarter circle of radius 0.45. For the top left corner the
            // centre is (0.5, -0.5) and the arc runs from (0.05, -0.5) to (0.5, -0.05), so it
            // meets the rim of 0.05 that the straight edges leave.
            for (var i = 0; i <= 6; i++)
            {
                var a = MathF.PI * 0.5f * i / 6f;
                outline.Add(centre + new Vector2(sx * MathF.Cos(a), sy * MathF.Sin(a)) * 0.45f);
            }
            var n = -Vector3.UnitZ;
            var first = builder.VertexCount;
            foreach (var p in outline)
            {
                builder.Add(new Vector3(p, z), n, edge);
            }
            // A fan around the centre, which was added first: 8 points give 6 triangles. The order
            // of the points turns round with the signs of sx and sy, and the normal towards the
            // camera is passed along with every triangle.
            for (var i = 1; i < outline.Count - 1; i++)
            {
                builder.Triangle(first, first + i, first + i + 1, n);
            }
            return builder.Build(kind + name, smoothNormals: false);
        });
        // Corners and creases take the darkened edge colour, fills and straight edges the plain
        // one. The creases cover the whole quarter just as Filled does and differ from it in
        // colour alone.
        return new NeighbourQuarters
        {
            Filled = Q("Filled", 0f, 0f, 0.5f, 0.5f, color),
            Top = Q("Top", 0f, 0.05f, 0.5f, 0.5f, color),
            Bottom = Q("Bottom", 0f, 0f, 0.5f, 0.45f, color),
            Left = Q("Left", 0.05f, 0f, 0.5f, 0.5f, color),
            Right = Q("Right", 0f, 0f, 0.45f, 0.5f, color),
            CornerTopLeft = Corner("CornerTopLeft", -1, 1),
            CornerTopLeft2 = Corner("CornerTopLeft2", -1, 1),
            CornerTopRight = Corner("CornerTopRight", 1, 1),
            CornerBottomLeft = Corner("CornerBottomLeft", -1, -1),
            CornerBottomRight = Corner("CornerBottomRight", 1, -1),
            CreaseTopLeft = Q("CreaseTopLeft", 0f, 0f, 0.5f, 0.5f, edge),
            CreaseTopRight = Q("CreaseTopRight", 0f, 0f, 0.5f, 0.5f, edge),
            CreaseBottomLeft = Q("CreaseBottomLeft", 0f, 0f, 0.5f, 0.5f, edge),
            CreaseBottomRight = Q("CreaseBottomRight", 0f, 0f, 0.5f, 0.5f, edge),
        };
    }

    /// <summary>
    /// The radius is the cube's size times the root of one half, so the sides come out at
    /// CUBE_SIZE, which is also the depth. Variant 0 rounds the corners by 0.12 and any other by
    /// 0.18. The name must tell colour and variant apart, as "Light" and "Light2" do.
    /// </summary>
    private static Mesh CellCube(string name, Color color, int variant) => Solid("ElementCellCube" + name,
        BoardMeshes.RoundCorners(BoardMeshes.Polygon(4, BoardViewTemplates.CUBE_SIZE * MathF.Sqrt(0.5f), 45f), variant == 0 ? 0.12f : 0.18f, 2), BoardViewTemplates.CUBE_SIZE, color);

    /// <summary>
    /// Adds a named child with a filter and a renderer and returns the filter, through which
    /// callers reach the node as well. The mesh may be null for parts whose look is set later. The
    /// name becomes part of the path clips use, so renaming a part can cut it off from its
    /// animation.
    /// </summary>
    private static MeshFilter Part(Transform parent, string name, Mesh? mesh, Host.Materials.Material material)
    {
        var part = parent.GameObject.CreateChild(name);
        var filter = part.AddComponent<MeshFilter>(f => f.SharedMesh = mesh);
        part.AddComponent<MeshRenderer>(r => r.SharedMaterial = material);
        return filter;
    }

    /// <summary>
    /// The component sits on the root but moves the target, by up to the amount in x and y and not
    /// in depth. It is handed back disabled, so nothing shakes until it is enabled.
    /// </summary>
    private static RandomPositionShaker Shaker(GameObject root, Transform target, float amount)
    {
        var shaker = root.AddComponent<RandomPositionShaker>(s =>
        {
            s.Target = target;
            s.PositionalNoiseMin = new Vector3(-amount, -amount, 0f);
            s.PositionalNoiseMax = new Vector3(amount, amount, 0f);
            s.Frequency = 0.04f;
        });
        shaker.Enabled = false;
        return shaker;
    }

    /// <summary>
    /// A short burst just in front of the element. It does not play by itself, so the view holding
    /// it has to start it. The particles shrink to nothing over their life, which is at most 0.35
    /// s, the same figure the burst is given.
    /// </summary>
    private static ParticleSystem Sparkle(GameObject root, Color color)
    {
        var node = root.CreateChild("Flash");
        node.Transform.LocalPosition = new Vector3(0f, 0f, -0.3f);
        return node.AddComponent<ParticleSystem>(p =>
        {
            ParticleBursts.Burst(p, 0.35f, 8);
            p.PlayOnAwake = false;
            p.StartLifetime = new ParticleRange(0.2f, 0.35f);
            p.StartSpeed = new ParticleRange(1.2f, 2.4f);
            p.StartSize = new ParticleRange(0.06f, 0.12f);
            p.StartColor = ParticleColor.Of(color);
            p.Shape = ParticleShape.Sphere;
            p.Radius = 0.3f;
            p.SizeOverLifetime = KeyframeCurve.Linear(0f, 1f, 1f, 0f);
            p.ColorOverLifetime = ParticleBursts.Fade();
        });
    }
}
