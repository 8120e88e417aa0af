/*
 * Builds and plays a small 3D scene of its own: a medal, two bursts and a camera that sees only
 * their layer. Build creates the rig and wires the view, Construct points the camera at a shared
 * render texture, and Play runs one tween sequence over the logo's local position, scale and
 * rotation. The rig is inactive except while a sequence plays; the end of the sequence switches it
 * off and raises Finished. The view holds one reference to the texture and at most one current
 * sequence, and gives up both when destroyed.
 */
using System.Drawing;
using System.Numerics;
using Host.Drawing;
using Host.Materials;
using Host.Meshes;
using Host.Objects;
using Host.Scenes;
using Host.Tweening;
using VantorsMatch.Foundation.Animation;
using VantorsMatch.Ui.Common.RenderTextures;
using Color = Host.Drawing.Color;

namespace VantorsMatch.Switcher.Screen.Hud;

/// <summary>
/// The 3D win logo of the board scene, drawn by its own camera into a render texture that the win celebration shows in
/// the UI: a TV-on burst, the logo flying in from far and spinning, a hold, and the flight out into a TV-off burst.
/// The rig stands far below the board, out of the board camera's sight.
/// </summary>
public sealed class WinLogoView : Component
{
    public const int SEQUENCE_TWEEN_ID = 7501;
    public const string LAYER_NAME = "WinLogo";
    public static readonly Vector3 RigPosition = new(0f, -1000f, 0f);

    private Sequence? _sequence;
    /// <summary>
    /// A counted reference: each texture obtained in Construct is released once, by the next
    /// Construct or by OnDestroy.
    /// </summary>
    private IRefCountedRenderTexture? _texture;

    public Transform? Logo { get; set; }

    public Transform? StartPoint { get; set; }

    public Transform? Target { get; set; }

    public Transform? ExitTarget { get; set; }

    public Camera? Cam { get; set; }

    public TvBurstEffect? TvOnEffect { get; set; }

    public TvBurstEffect? TvOffEffect { get; set; }

    public RenderTextureConfigSo Config { get; set; } = new();

    /// <summary>
    /// The four durations run one after another and the TV-off burst's own duration follows: with
    /// the defaults, 1 + 1 + 1 + 1 = 4 before that last burst.
    /// </summary>
    public float PreEnterDuration { get; set; } = 1f;

    public float EnterDuration { get; set; } = 1f;

    public float StayDuration { get; set; } = 1f;

    public float ExitDuration { get; set; } = 1f;

    public KeyframeCurve? MoveCurve { get; set; }

    public KeyframeCurve? ScaleInCurve { get; set; }

    public KeyframeCurve? ExitMoveCurve { get; set; }

    public KeyframeCurve? ScaleOutCurve { get; set; }

    public bool IsPlaying => _sequence is { IsActive: true };

    /// <summary>Raised when a sequence has run to its end (the TV-off burst over).</summary>
    public event Action? Finished;

    /// <summary>The rig: the camera, the three points, the logo (a gold medal with rays and a star) and the two bursts.</summary>
    public static WinLogoView Build(Scene scene, UiSwitcherHudSo design)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(design);
        var layer = scene.Manager.Layers.Define(LAYER_NAME);
        var root = scene.CreateGameObject(nameof(WinLogoView));
        root.Transform.Position = RigPosition;
        var camera = root.CreateChild("Camera").AddComponent<Camera>(c =>
        {
            c.FieldOfView = 40f;
            // The mask has one bit set, so layer 8 would give 256. The camera then draws only
            // objects on this layer, which is why every mesh of the rig has to be given it.
            c.CullingMask = 1 << layer;
            c.ClearFlags = CameraClearFlags.SolidColor;
            // Zero alpha leaves the texture transparent around the logo, so that the UI behind it
            // can show through.
            c.BackgroundColor = new Color(0, 0, 0, 0);
            c.Depth = -10f;
        });
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var start = root.CreateChild("Start").Transform;
        // Measured along z from the camera at -10, the logo starts 40 away, holds at 10 and leaves
        // at 8, raised by 6.
        start.LocalPosition = new Vector3(0f, 0f, 30f);
        var target = root.CreateChild("Target").Transform;
        var exit = root.CreateChild("ExitTarget").Transform;
        exit.LocalPosition = new Vector3(0f, 6f, -2f);
        var logo = root.CreateChild("Logo");
        logo.Layer = layer;
        BuildMedal(logo, layer);
        var tvOn = Burst(root, "TvOnEffect", layer);
        var tvOff = Burst(root, "TvOffEffect", layer);
        var view = root.AddComponent<WinLogoView>(v =>
        {
            v.Logo = logo.Transform;
            v.StartPoint = start;
            v.Target = target;
            v.ExitTarget = exit;
            v.Cam = camera;
            v.TvOnEffect = tvOn;
            v.TvOffEffect = tvOff;
            // The config names the same layer that the camera draws, and its square size suits the
            // round medal.
            v.Config = new RenderTextureConfigSo { Layer = layer, TextureSize = new Size(512, 512) };
            v.PreEnterDuration = design.LogoPreEnterDuration;
            v.EnterDuration = design.LogoEnterDuration;
            v.StayDuration = design.LogoStayDuration;
            v.ExitDuration = design.LogoExitDuration;
            v.MoveCurve = design.LogoMoveCurve;
            v.ScaleInCurve = design.LogoScaleInCurve;
            v.ExitMoveCurve = design.LogoExitMoveCurve;
            v.ScaleOutCurve = design.LogoScaleOutCurve;
        });
        return view;
    }

    /// <summary>The camera draws into the shared texture of the logo's layer, which the celebration's image shows.</summary>
    public void Construct(IRenderTextureService? renderTextureService = null)
    {
        if (renderTextureService == null)
        {
            return;
        }
        // The reference from an earlier Construct is given back before a new one is taken, which
        // keeps the count balanced.
        _texture?.Release();
        _texture = renderTextureService.GetOrCreateRenderTexture(Config);
        if (Cam != null)
        {
            Cam.TargetTexture = _texture.RenderTexture;
        }
    }

    public void Play()
    {
        // With any of the four transforms missing nothing starts: the rig keeps its state and
        // Finished is not raised.
        if (Logo == null || StartPoint == null || Target == null || ExitTarget == null)
        {
            return;
        }
        GameObject.SetActive(true);
        // A sequence still running has to stop before the pose is reset, or its tweens would go on
        // writing to the same transform as the new ones.
        _sequence.SafeKill();
        var logo = Logo;
        logo.LocalPosition = StartPoint.LocalPosition;
        // At zero scale the logo cannot be seen while the TV-on burst plays; the enter tween then
        // grows it to full size.
        logo.LocalScale = Vector3.Zero;
        logo.LocalRotation = Quaternion.Identity;
        // The end points are read once per Play, so moving the target objects later does not
        // change a running flight.
        var target = Target.LocalPosition;
        var exit = ExitTarget.LocalPosition;
        var runner = TweenRunner.Of(Loop);
        var sequence = runner.Sequence().WithId(SEQUENCE_TWEEN_ID);
        sequence.AppendCallback(() => TvOnEffect?.Play());
        // The wait starts together with the burst, so the logo enters after PreEnterDuration
        // however long the burst itself lasts.
        sequence.AppendInterval(PreEnterDuration);
        // The enter clip: one turn while it flies in.
        sequence.Append(Eased(logo.LocalMoveXTo(target.X, EnterDuration), MoveCurve));
        // Join runs a tween alongside the last appended one. The three axes share duration and
        // curve, so together they make a straight path.
        sequence.Join(Eased(logo.LocalMoveYTo(target.Y, EnterDuration), MoveCurve));
        sequence.Join(Eased(logo.LocalMoveZTo(target.Z, EnterDuration), MoveCurve));
        sequence.Join(Eased(logo.ScaleTo(Vector3.One, EnterDuration), ScaleInCurve));
        // 360 degrees is the same orientation as the start, so the mode that allows full turns is
        // needed for the logo to spin at all.
        sequence.Join(logo.LocalRotateTo(new Vector3(0f, 360f, 0f), EnterDuration, RotateMode.FastBeyond360).WithEase(Ease.OutCubic));
        // The idle clip: a slow sway while it holds.
        sequence.Append(logo.LocalRotateTo(new Vector3(0f, 15f, 4f), StayDuration, RotateMode.FastBeyond360).WithEase(Ease.InOutSine));
        // The hold has no interval of its own: the sway before this lasts StayDuration, and the
        // exit starts when it ends.
        sequence.Append(Eased(logo.LocalMoveTo(exit, ExitDuration), ExitMoveCurve));
        sequence.Join(Eased(logo.ScaleTo(Vector3.Zero, ExitDuration), ScaleOutCurve));
        sequence.AppendCallback(() => TvOffEffect?.Play());
        // The callback takes no time in the sequence, so this interval keeps the rig active until
        // the burst is over. Without a burst the sequence ends at once.
        sequence.AppendInterval(TvOffEffect?.Duration ?? 0f);
        sequence.OnComplete(() =>
        {
            // Switched off before the event is raised, so a listener that calls Play again does
            // not have its restart undone.
            GameObject.SetActive(false);
            Finished?.Invoke();
        });
        _sequence = sequence;
    }

    protected override void Awake()
    {
        // The bursts and the rig stay off until they are played, so the camera does not draw an
        // idle logo.
        TvOnEffect?.GameObject.SetActive(false);
        TvOffEffect?.GameObject.SetActive(false);
        GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        // The tweens must not outlive the transforms they move.
        _sequence.SafeKill();
        _sequence = null;
        _texture?.Release();
        _texture = null;
    }

    /// <summary>
    /// Without a curve the tween keeps its default ease. The type parameter returns the tween as
    /// the type it came in.
    /// </summary>
    private static T Eased<T>(T tween, KeyframeCurve? curve)
        where T : Tween => curve != null ? tween.WithEase(curve) : tween;

    private static TvBurstEffect Burst(GameObject root, string name, int layer)
    {
        var burst = root.CreateChild(name);
        burst.Layer = layer;
        // In front of the medal as the camera sees it, so the flash covers the logo.
        burst.Transform.LocalPosition = new Vector3(0f, 0f, -1.5f);
        burst.AddComponent<MeshFilter>(f => f.SharedMesh = MeshPrimitives.Quad());
        burst.AddComponent<MeshRenderer>(r => r.SharedMaterial = new Material(BuiltinShaders.Unlit) { Color = new Color(236, 248, 255, 255), Name = name });
        return burst.AddComponent<TvBurstEffect>();
    }

    private static void BuildMedal(GameObject logo, int layer)
    {
        var gold = new Material(BuiltinShaders.Lit) { Color = new Color(246, 190, 58, 255), Name = "WinLogoGold" };
        var light = new Material(BuiltinShaders.Lit) { Color = new Color(255, 226, 130, 255), Name = "WinLogoLight" };
        var wine = new Material(BuiltinShaders.Lit) { Color = new Color(150, 40, 70, 255), Name = "WinLogoWine" };
        var cream = new Material(BuiltinShaders.Lit) { Color = new Color(255, 246, 226, 255), Name = "WinLogoCream" };
        Part(logo, "Rim", MeshPrimitives.Sphere(0.5f, 32, 12), gold, Vector3.Zero, new Vector3(3.2f, 3.2f, 0.7f), 0f, layer);
        // The face is smaller than the rim but set forward and nearly as thick: its front reaches
        // z -0.42 against the rim's -0.35, so the rim shows as a ring round it.
        Part(logo, "Face", MeshPrimitives.Sphere(0.5f, 32, 12), light, new Vector3(0f, 0f, -0.12f), new Vector3(2.6f, 2.6f, 0.6f), 0f, layer);
        for (var i = 0; i < 10; i++)
        {
            // Rays round the medal, long and short in turn.
            var angle = i * MathF.Tau / 10f;
            var length = i % 2 == 0 ? 1.1f : 0.7f;
            // The angle runs clockwise from straight up in steps of 36 degrees. Half the length is
            // added to the rim's radius of 1.6 so that each ray begins at the rim: a long ray has
            // its centre at 1.6 + 0.55 = 2.15, a short one at 1.95.
            var position = new Vector3(MathF.Sin(angle), MathF.Cos(angle), 0f) * (1.6f + length * 0.5f);
            Part(logo, "Ray" + i, MeshPrimitives.Cube(), i % 2 == 0 ? wine : gold, position with { Z = -0.05f }, new Vector3(0.3f, length, 0.3f), -angle, layer);
        }
        for (var i = 0; i < 5; i++)
        {
            // The star on its face: five points.
            var angle = i * MathF.Tau / 5f;
            // Each bar is 0.9 long with its centre 0.45 out, so the five meet in the middle and
            // end 0.9 from it. At z -0.45 and 0.2 thick they stand out from the face.
            var position = new Vector3(MathF.Sin(angle), MathF.Cos(angle), 0f) * 0.45f;
            Part(logo, "Star" + i, MeshPrimitives.Cube(), cream, position with { Z = -0.45f }, new Vector3(0.34f, 0.9f, 0.2f), -angle, layer);
        }
    }

    private static void Part(GameObject logo, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale, float angle, int layer)
    {
        var part = logo.CreateChild(name);
        part.Layer = layer;
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        // The angle is in radians. Callers pass it negated because a positive turn about z is
        // counterclockwise while their positions run clockwise; that points the part's long y side
        // outwards.
        part.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
        part.AddComponent<MeshFilter>(f => f.SharedMesh = mesh);
        part.AddComponent<MeshRenderer>(r => r.SharedMaterial = material);
    }
}
