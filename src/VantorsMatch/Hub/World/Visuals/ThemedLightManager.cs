/*
 * Copies the light, fog and vignette settings held in its properties to the pipeline's global
 * shader values, to the world's materials and to the screen's vignette. Setting a property shows
 * nothing by itself: SetShaderProperties must run afterwards to write it out. The world fog is a
 * shader keyword plus a progress number. UpdateWorldFog moves both, while EnableWorldFog switches
 * the keyword and writes the fog's detail values. The globals are shared beyond this world, so the
 * component remembers what it wrote and OnDestroy takes back only the values that still match.
 */
using System.Numerics;
using Host.Drawing;
using Host.Materials;
using Host.Objects;
using Host.RenderPasses;

namespace VantorsMatch.Hub.World.Visuals;

/// <summary>
/// A world's themed light on its root: the secondary light, the shadow colour, the two fog bands, the vignette and
/// the world fog that thins stage by stage. It writes them into the global shader values and into the world's
/// materials; the stage handler and the hub's exit drive the world fog.
/// </summary>
public sealed class ThemedLightManager : Component
{
    /// <summary>
    /// Switched on the shared globals and not on a material, so it is one state for the whole
    /// pipeline and the last call wins.
    /// </summary>
    public const string WORLD_FOG_KEYWORD = "WORLD_FOG";

    private static readonly int ShadowColorId = ShaderProperty.ToId("_ShadowColor");
    private static readonly int SecondaryLightColorId = ShaderProperty.ToId("_SecondaryLightColor");
    private static readonly int SecondaryLightDirectionId = ShaderProperty.ToId("_SecondaryLightDirection");
    private static readonly int SecondaryLightIntensityId = ShaderProperty.ToId("_SecondaryLightIntensity");
    /// <summary>
    /// Kept out of GlobalIds because it is written to the sky materials and not as a global, so
    /// OnDestroy has nothing to take back for it.
    /// </summary>
    private static readonly int LightIntensityId = ShaderProperty.ToId("_LightIntensity");

    private readonly int _fogTopStartId = ShaderProperty.ToId("_FogTopStart");
    private readonly int _fogTopEndId = ShaderProperty.ToId("_FogTopEnd");
    private readonly int _fogColorTopId = ShaderProperty.ToId("_FogColorTop");
    private readonly int _fogBottomStartId = ShaderProperty.ToId("_FogBottomStart");
    private readonly int _fogBottomEndId = ShaderProperty.ToId("_FogBottomEnd");
    private readonly int _fogColorBottomId = ShaderProperty.ToId("_FogColorBottom");
    private readonly int _vignetteStartId = ShaderProperty.ToId("_VignetteStart");
    private readonly int _vignetteEndId = ShaderProperty.ToId("_VignetteEnd");
    private readonly int _vignetteColorId = ShaderProperty.ToId("_VignetteColor");
    private readonly int _fogProgressId = ShaderProperty.ToId("_FogProgress");
    private readonly int _worldFogFadeOutFrameId = ShaderProperty.ToId("_WorldFogFadeOutFrame");
    private readonly int _worldFogColorPrimaryId = ShaderProperty.ToId("_WorldFogColorPrimary");
    private readonly int _worldFogColorSecondaryId = ShaderProperty.ToId("_WorldFogColorSecondary");
    /// <summary>
    /// Ordered 1A, 1B, 2A, 2B and so on, so id i belongs to entry i / 2 of WorldFogHeights.
    /// </summary>
    private readonly int[] _worldFogHeightIds = HeightIds();
    private readonly int _fogDetailScaleId = ShaderProperty.ToId("_FogDetailScale");
    private readonly int _fogDetailDistortionId = ShaderProperty.ToId("_FogDetailDistortion");
    private readonly int _fogShadeColorYOffsetId = ShaderProperty.ToId("_FogShadeColorYOffset");
    /// <summary>
    /// The globals OnDestroy takes back. Static fields are initialised in the order they stand, so
    /// this list must stay below the four ids it copies or it would hold zeros. A further global
    /// written in SetShaderProperties needs an entry here too, or it outlives the world.
    /// </summary>
    private static readonly int[] GlobalIds = [ShadowColorId, SecondaryLightColorId, SecondaryLightDirectionId, SecondaryLightIntensityId];

    /// <summary>
    /// What each global held just after this world wrote it, at the same index as in GlobalIds.
    /// </summary>
    private readonly Vector4[] _written = new Vector4[GlobalIds.Length];
    /// <summary>
    /// Tells real entries in _written from the zeros it starts with, which could otherwise match a
    /// zero that another world wrote.
    /// </summary>
    private bool _wroteGlobals;
    private ShaderGlobals? _globals;

    /// <summary>
    /// Gives the secondary light its rotation, colour and intensity. Without it the light is
    /// written as white with intensity 0.
    /// </summary>
    public UpdateOnLightChange? SecondaryLightTransform { get; set; }

    public Material? MetaMat { get; set; }

    public Material? PlatformMat { get; set; }

    public Material? PremiumCubeMat { get; set; }

    public Material? WorldEnvironmentMat { get; set; }

    public Material? WorldSecondaryEnvironmentMat { get; set; }

    public Material? WorldObjectMat { get; set; }

    /// <summary>The screen's vignette, which takes the vignette's values.</summary>
    public WorldVignette? Vignette { get; set; }

    /// <summary>
    /// These take only the secondary light's intensity, and only while OverrideIntensityAndClamp is
    /// set; the fog and vignette values skip them.
    /// </summary>
    public List<Material> SkyTrialMats { get; set; } = new();

    public bool OverrideIntensityAndClamp { get; set; }

    public Color ShadowColor { get; set; } = new(169, 151, 207, 255);

    public float FogTopStart { get; set; } = 1f;

    public float FogTopEnd { get; set; }

    public Color FogColorTop { get; set; } = Color.White;

    public float FogBottomStart { get; set; } = 1f;

    public float FogBottomEnd { get; set; }

    public Color FogColorBottom { get; set; } = Color.White;

    public float VignetteStart { get; set; } = 0.684f;

    public float VignetteEnd { get; set; } = 0.548f;

    /// <summary>
    /// Alpha 102 of 255 makes the default a black at 40 percent.
    /// </summary>
    public Color VignetteColor { get; set; } = new(0, 0, 0, 102);

    /// <summary>This world has a stage fog.</summary>
    public bool WorldFogOn { get; set; }

    /// <summary>The stage number plus the fraction of its fade.</summary>
    public float WorldFogProgress { get; set; } = 4f;

    /// <summary>The last stage level at which the world fog is shown.</summary>
    public int WorldFogFadeOutFrame { get; set; } = 1;

    public Color WorldFogColorPrimary { get; set; } = Color.White;

    public Color WorldFogColorSecondary { get; set; } = new(128, 128, 128, 255);

    /// <summary>Seconds of one stage's fog fade.</summary>
    public float WorldFogFadeOutTime { get; set; } = 0.8f;

    /// <summary>
    /// Written together with the two values below by EnableWorldFog(true) and not by
    /// SetShaderProperties, so a change to any of them waits for the next such call.
    /// </summary>
    public float FogDetailScale { get; set; } = 0.08125f;

    public float FogDetailDistortion { get; set; } = 0.03125f;

    public float FogShadeColorYOffset { get; set; } = -0.01f;

    /// <summary>The fog heights of stages 1 to 4, a pair (A, B) each.</summary>
    public Vector2[] WorldFogHeights { get; set; } = [new(1.175f, 1.7f), new(2.175f, 2.7f), new(3.175f, 3.7f), new(4.175f, 4.7f)];

    public Material? GetWorldEnvironmentMaterial => WorldEnvironmentMat;

    private ShaderGlobals Globals => _globals ??= RenderPipeline.Of(Loop).Globals;

    /// <summary>
    /// Call again after changing the light, a colour, a fog or vignette value or a material. It
    /// does not touch the fog keyword.
    /// </summary>
    public void SetShaderProperties()
    {
        var light = SecondaryLightTransform;
        var rotation = light != null ? light.Transform.Rotation : Quaternion.Identity;
        // The reverse of the light object's forward axis: an unrotated or missing light gives (0,
        // 0, -1). The fourth component is 0 because this is a direction and not a point.
        var direction = Vector3.Transform(-Vector3.UnitZ, rotation);
        var globals = Globals;
        globals.SetColor(ShadowColorId, ShadowColor);
        globals.SetColor(SecondaryLightColorId, light?.Col ?? Color.White);
        globals.SetVector(SecondaryLightDirectionId, new Vector4(direction, 0f));
        globals.SetFloat(SecondaryLightIntensityId, light?.Intensity ?? 0f);
        // Read back rather than remembered from the properties, so that OnDestroy compares against
        // the form the globals really store, after any conversion of colours and floats to
        // vectors.
        for (var i = 0; i < GlobalIds.Length; i++)
        {
            _written[i] = globals.GetVector(GlobalIds[i]);
        }
        _wroteGlobals = true;
        if (SkyTrialMats.Count > 0 && OverrideIntensityAndClamp)
        {
            foreach (var material in SkyTrialMats)
            {
                material.SetFloat(LightIntensityId, light?.Intensity ?? 0f);
            }
        }
        SetMaterialValues(WorldEnvironmentMat);
        SetMaterialValues(WorldSecondaryEnvironmentMat);
        SetMaterialValues(WorldObjectMat);
        Vignette?.Apply(VignetteStart, VignetteEnd, VignetteColor);
    }

    /// <summary>
    /// Takes the stage and the fraction of its fade: stage 2 at 0.25 gives a progress of 2.25. In a
    /// world without stage fog it only turns the keyword off and leaves the progress as it was.
    /// </summary>
    public void UpdateWorldFog(int stage, float progress)
    {
        if (!WorldFogOn)
        {
            Globals.DisableKeyword(WORLD_FOG_KEYWORD);
            return;
        }
        Globals.EnableKeyword(WORLD_FOG_KEYWORD);
        // Kept in the property as well, so that a later SetShaderProperties writes the same
        // progress and does not throw the fog back.
        WorldFogProgress = stage + progress;
        WorldEnvironmentMat?.SetFloat(_fogProgressId, WorldFogProgress);
        WorldObjectMat?.SetFloat(_fogProgressId, WorldFogProgress);
        WorldSecondaryEnvironmentMat?.SetFloat(_fogProgressId, WorldFogProgress);
    }

    /// <summary>
    /// Does not look at WorldFogOn, so the caller decides whether the world has a fog to show; a
    /// later UpdateWorldFog with WorldFogOn unset turns the keyword off again. Switching off leaves
    /// the materials' values in place.
    /// </summary>
    public void EnableWorldFog(bool toggle)
    {
        if (!toggle)
        {
            Globals.DisableKeyword(WORLD_FOG_KEYWORD);
            return;
        }
        Globals.EnableKeyword(WORLD_FOG_KEYWORD);
        SetFogDetail(WorldEnvironmentMat);
        SetFogDetail(WorldObjectMat);
        SetFogDetail(WorldSecondaryEnvironmentMat);
    }

    // The board's shaders read the same global names with defaults of their own: a world that has gone must not go on
    // lighting the board. A value a newer world has written since is left to that world.
    protected override void OnDestroy()
    {
        if (!_wroteGlobals)
        {
            return;
        }
        var globals = Globals;
        for (var i = 0; i < GlobalIds.Length; i++)
        {
            // Each value is judged on its own: if a newer world has changed the shadow colour but
            // not the light's direction, only the direction is removed.
            if (globals.TryGetVector(GlobalIds[i], out var value) && value == _written[i])
            {
                globals.Remove(GlobalIds[i]);
            }
        }
        _wroteGlobals = false;
    }

    private void SetFogDetail(Material? material)
    {
        if (material == null)
        {
            return;
        }
        material.SetFloat(_fogDetailScaleId, FogDetailScale);
        material.SetFloat(_fogDetailDistortionId, FogDetailDistortion);
        material.SetFloat(_fogShadeColorYOffsetId, FogShadeColorYOffset);
    }

    /// <summary>
    /// Builds the names from _WorldFogHeight1A to _WorldFogHeight4B, A at the even index and B at
    /// the odd one, which SetMaterialValues relies on.
    /// </summary>
    private static int[] HeightIds()
    {
        var ids = new int[8];
        for (var stage = 0; stage < 4; stage++)
        {
            ids[stage * 2] = ShaderProperty.ToId("_WorldFogHeight" + (stage + 1) + "A");
            ids[stage * 2 + 1] = ShaderProperty.ToId("_WorldFogHeight" + (stage + 1) + "B");
        }
        return ids;
    }

    /// <summary>
    /// A world need not have all its materials, so a missing one is passed over.
    /// </summary>
    private void SetMaterialValues(Material? material)
    {
        if (material == null)
        {
            return;
        }
        material.SetFloat(_fogTopStartId, FogTopStart);
        material.SetFloat(_fogTopEndId, FogTopEnd);
        material.SetColor(_fogColorTopId, FogColorTop);
        material.SetFloat(_fogBottomStartId, FogBottomStart);
        material.SetFloat(_fogBottomEndId, FogBottomEnd);
        material.SetColor(_fogColorBottomId, FogColorBottom);
        material.SetFloat(_vignetteStartId, VignetteStart);
        material.SetFloat(_vignetteEndId, VignetteEnd);
        material.SetColor(_vignetteColorId, VignetteColor);
        material.SetFloat(_fogProgressId, WorldFogProgress);
        material.SetFloat(_worldFogFadeOutFrameId, WorldFogFadeOutFrame);
        material.SetColor(_worldFogColorPrimaryId, WorldFogColorPrimary);
        material.SetColor(_worldFogColorSecondaryId, WorldFogColorSecondary);
        // Stops at the shorter of the two arrays. With two pairs only ids 0 to 3 are written and
        // stages 3 and 4 keep the material's own heights; pairs beyond the fourth are ignored.
        for (var i = 0; i < _worldFogHeightIds.Length && i / 2 < WorldFogHeights.Length; i++)
        {
            var pair = WorldFogHeights[i / 2];
            // For i = 5 the pair is entry 2 and the odd index takes Y, so with the defaults
            // _WorldFogHeight3B gets 3.7.
            material.SetFloat(_worldFogHeightIds[i], i % 2 == 0 ? pair.X : pair.Y);
        }
    }
}
