/*
 * Checks what ThemedLightManager writes to its materials and to the render pipeline's global
 * shader values. The constructor builds one manager with its materials, and each test calls its
 * update methods and reads the results back from the materials or the globals. The globals are
 * shared by every manager on the same host, which is why the last test looks at what happens when
 * one of two managers is destroyed.
 */
using Host.Loop;
using Host.Materials;
using Host.RenderPasses;
using VantorsMatch.Hub.World.Visuals;

namespace VantorsMatch.Tests.Hub.World.Visuals;

/// <summary>The themed light on its own in a headless scene, with three world materials and a sky-trial one.</summary>
public sealed class ThemedLightManagerTests : IDisposable
{
    private readonly HeadlessGameHost _host = new();
    private readonly Material[] _world = [new(WorldShader.Shader), new(WorldShader.Shader), new(WorldShader.Shader)];
    private readonly Material _skyTrial = new(WorldShader.Shader);
    private readonly ThemedLightManager _light;

    public ThemedLightManagerTests()
    {
        var scene = _host.Invoke(() => _host.Scenes.CreateScene("World"));
        _light = scene.CreateGameObject("Root").AddComponent<ThemedLightManager>(l =>
        {
            l.WorldEnvironmentMat = _world[0];
            l.WorldSecondaryEnvironmentMat = _world[1];
            l.WorldObjectMat = _world[2];
            l.SkyTrialMats = [_skyTrial];
            l.WorldFogOn = true;
        });
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The fog is switched by a global keyword, not by a value on each material, so it is read from
    /// the pipeline of this host's loop.
    /// </summary>
    private bool FogShown => RenderPipeline.Of(_host.Loop).Globals.IsKeywordEnabled(ThemedLightManager.WORLD_FOG_KEYWORD);

    [Fact]
    public void TheFogProgressReachesEveryWorldMaterialAndTurningTheFogOffLeavesTheValues()
    {
        // The progress is the sum of the two arguments: 2 + 0.5 = 2.5.
        _light.UpdateWorldFog(2, 0.5f);
        Assert.True(FogShown);
        Assert.All(_world, m => Assert.Equal(2.5f, m.GetFloat("_FogProgress")));

        _light.EnableWorldFog(true);
        var detail = _world[0].GetFloat("_FogDetailScale");
        // Turning the fog off clears only the keyword; the materials keep their progress and
        // detail scale.
        _light.EnableWorldFog(false);
        Assert.False(FogShown);
        Assert.All(_world, m => Assert.Equal(2.5f, m.GetFloat("_FogProgress")));
        Assert.Equal(detail, _world[0].GetFloat("_FogDetailScale"));
    }

    [Fact]
    public void SkyTrialMaterialsTakeTheLightOnlyWithTheOverride()
    {
        var secondary = _light.GameObject.CreateChild("Light").AddComponent<UpdateOnLightChange>(l => l.Intensity = 0.7f);
        _light.SecondaryLightTransform = secondary;
        // A value unlike the light's 0.7, so that any write to the material would show.
        _skyTrial.SetFloat("_LightIntensity", 0.1f);

        _light.SetShaderProperties();
        Assert.Equal(0.1f, _skyTrial.GetFloat("_LightIntensity"));
        // The same call did reach a world material, so the untouched sky-trial value above is not
        // due to the call doing nothing.
        Assert.Equal(0.684f, _world[1].GetFloat("_VignetteStart"));

        _light.OverrideIntensityAndClamp = true;
        // The override takes effect when the properties are next set, hence the second call.
        _light.SetShaderProperties();
        Assert.Equal(0.7f, _skyTrial.GetFloat("_LightIntensity"));
    }

    [Fact]
    public void AWorldThatGoesTakesItsLightOutOfTheGlobalsButLeavesANewerWorldsLight()
    {
        var globals = RenderPipeline.Of(_host.Loop).Globals;
        var color = ShaderProperty.ToId("_SecondaryLightColor");
        _light.SetShaderProperties();
        Assert.True(globals.TryGetVector(color, out _));

        _host.Invoke(() => _light.GameObject.Destroy());
        // A frame is run after Destroy so that the manager's removal is carried out before the
        // globals are read.
        _host.RunFrames(1);
        Assert.False(globals.TryGetVector(color, out _));

        var scene = _host.Invoke(() => _host.Scenes.CreateScene("Next"));
        var older = scene.CreateGameObject("Older").AddComponent<ThemedLightManager>();
        var newer = scene.CreateGameObject("Newer").AddComponent<ThemedLightManager>();
        var lamp = newer.GameObject.CreateChild("Light").AddComponent<UpdateOnLightChange>(l => l.Col = new Host.Drawing.Color(10, 20, 30, 255));
        newer.SecondaryLightTransform = lamp;
        // The order matters: the newer manager writes last, so the globals hold its light when the
        // older one goes. Clearing them without checking whose light they hold would wipe the
        // lamp's colour.
        older.SetShaderProperties();
        newer.SetShaderProperties();
        _host.Invoke(() => older.GameObject.Destroy());
        _host.RunFrames(1);
        Assert.Equal(ShaderValues.ToVector(new Host.Drawing.Color(10, 20, 30, 255)), globals.GetVector(color));
    }
}
