/*
 * Checks materials, shaders, colour gradients and property blocks by the values they hand back,
 * without opening a window. Materials and their copies are compared after each has been changed,
 * and keyword masks are read against one shader pass and a set of globals. The gradient tests
 * cover mixed and fixed keys.
 */
using System.Numerics;
using Host.Drawing;
using Host.Materials;

namespace Host.Tests.Materials;

public sealed class MaterialTests
{
    [Fact]
    public void ACopyTakesValuesAndKeywordsAndThenGoesItsOwnWay()
    {
        var material = new Material(BuiltinShaders.Lit) { Color = Color.Red };
        material.SetFloat("_TimeMultiplier", 2f);
        material.EnableKeyword(BuiltinShaders.PULSE_KEYWORD);

        var copy = new Material(material);
        // These changes are made to the copy after it was taken, so the original must keep its red
        // and its keyword, while the copy still has the 2 it was given.
        copy.Color = Color.Gold;
        copy.DisableKeyword(BuiltinShaders.PULSE_KEYWORD);

        Assert.Equal(Color.Red, material.Color);
        Assert.Equal(2f, copy.GetFloat("_TimeMultiplier"));
        Assert.True(material.IsKeywordEnabled(BuiltinShaders.PULSE_KEYWORD));
        Assert.False(copy.IsKeywordEnabled(BuiltinShaders.PULSE_KEYWORD));
        Assert.False(material.IsTransparent);
        Assert.True(new Material(BuiltinShaders.Particle).IsTransparent);
    }

    [Fact]
    public void KeywordsSwitchOnForAMaterialOrForEveryoneThroughTheGlobals()
    {
        var material = new Material(BuiltinShaders.Lit);
        var pass = material.Shader.Passes[0];
        var globals = new ShaderGlobals();

        // Each keyword the pass knows has its own bit, whether the material or the globals switch
        // it on: fog gives 1, pulse adds 2 and makes 3. A keyword the pass does not know adds
        // nothing, so the mask stays 3.
        Assert.Equal(0, material.KeywordMask(pass, globals));
        globals.EnableKeyword(BuiltinShaders.FOG_KEYWORD);
        Assert.Equal(1, material.KeywordMask(pass, globals));
        material.EnableKeyword(BuiltinShaders.PULSE_KEYWORD);
        Assert.Equal(3, material.KeywordMask(pass, globals));
        material.EnableKeyword("NOT_IN_THE_SHADER");
        Assert.Equal(3, material.KeywordMask(pass, globals));
    }

    [Fact]
    public void ThePassesKnowTheirUniformsAndTheTexelSizesTheTexturesTheyDescribe()
    {
        var blur = BuiltinShaders.Blur;
        var step = blur.Passes[0].Uniforms;

        Assert.Contains(step, u => u.Name == "_MainTex" && u.Type == ShaderUniformType.Sampler2D);
        // A texel size uniform is tied to the texture whose name it extends, here the main
        // texture.
        Assert.Contains(step, u => u.Name == "_MainTex_TexelSize" && u.TexelOf == ShaderProperty.MainTexture);
        Assert.Contains(blur.Passes[1].Uniforms, u => u.Name == "_BlurTex");
        Assert.Same(blur, Shader.Find(BuiltinShaders.BLUR));
        // Without a window on this thread there is no GL to compile with, so the warm-up makes no
        // programs and does not throw.
        Assert.Equal(0, Shader.WarmUpAll());
    }

    /// <summary>
    /// Halfway, 255 and 0 mix to 127.5, which rounds up to 128 in red, blue and alpha alike.
    /// </summary>
    [Theory]
    [InlineData(0f, 255, 0, 0, 255)]
    [InlineData(0.5f, 128, 0, 128, 128)]
    [InlineData(1f, 0, 0, 255, 0)]
    public void AGradientMixesItsColourAndAlphaKeys(float time, int r, int g, int b, int a)
    {
        // Red's channels are written out so that the mix starts at exactly 255, 0, 0. Alpha comes
        // from the alpha keys: at time 1 it is 0, although the colour key there has 255.
        var gradient = new ColorGradient([new GradientColorKey(0f, Color.Red with { R = 255, G = 0, B = 0 }), new GradientColorKey(1f, new Color(0, 0, 255, 255))],
            [new GradientAlphaKey(0f, 1f), new GradientAlphaKey(1f, 0f)]);

        Assert.Equal(new Color(r, g, b, a), gradient.Evaluate(time));
    }

    [Fact]
    public void AFixedGradientHoldsEachKeyAndValuesReadAsSet()
    {
        var gradient = new ColorGradient([new GradientColorKey(0f, Color.Black), new GradientColorKey(0.5f, Color.White)], mode: GradientMode.Fixed);
        // Nothing is mixed in fixed mode: black holds right up to the next key, and the key's own
        // time already belongs to white.
        Assert.Equal(Color.Black, gradient.Evaluate(0.49f));
        Assert.Equal(Color.White, gradient.Evaluate(0.5f));

        var block = new MaterialPropertyBlock();
        block.SetVector("_MainLightPosition", new Vector4(1, 2, 3, 0));
        var version = block.Version;
        // Setting an equal value again must not raise the version, so the version moves only for a
        // real change.
        block.SetVector("_MainLightPosition", new Vector4(1, 2, 3, 0));
        Assert.Equal(version, block.Version);
        Assert.Equal(new Vector4(1, 2, 3, 0), block.GetVector("_MainLightPosition"));
    }
}
