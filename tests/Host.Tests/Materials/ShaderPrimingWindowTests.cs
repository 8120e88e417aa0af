using Host.Loop;
using Host.Materials;
using TestSupport;

namespace Host.Tests.Materials;

/// <summary>
/// A primed program is compiled once and not held: priming it again makes nothing, and the warm-up that keeps its
/// programs (as a draw does) compiles it anew; one held is not primed. What a window held is not held in the next.
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed class ShaderPrimingWindowTests
{
    private const string VERTEX = @"
in vec3 vertexPosition;
uniform mat4 mvp;
void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
";

    private const string FRAGMENT = @"
out vec4 finalColor;
void main()
{
#ifdef TINT
    finalColor = vec4(1.0, 0.0, 0.0, 1.0);
#else
    finalColor = vec4(1.0);
#endif
}
";

    [WindowFact]
    public void APrimedProgramIsCompiledOnceAndLetGoAndOneHeldIsNotPrimed()
    {
        var dataPath = Path.Combine(Path.GetTempPath(), "VantorsMatch-priming-" + Guid.NewGuid().ToString("N"));
        var host = new DesktopGameHost(new DesktopHostOptions { PersistentDataPath = dataPath, LogOutput = new StringWriter(), Width = 180, Height = 320 });
        try
        {
            // Compiled before any frame, as a boot's warm-up may: no loop owns the window's context yet.
            host.Open();
            var shader = new Shader("Tests/Primed " + Guid.NewGuid().ToString("N"), RenderQueue.GEOMETRY, new ShaderPass(VERTEX, FRAGMENT, "TINT"));
            var pass = shader.Passes[0];

            Assert.Equal(shader.VariantCount, shader.WarmUp(keep: false));
            Assert.Empty(pass.Programs);
            Assert.Equal(0, shader.WarmUp(keep: false));

            Assert.Equal(shader.VariantCount, shader.WarmUp());
            Assert.Equal(shader.VariantCount, pass.Programs.Count);
            Assert.All(pass.Programs.Values, program => Assert.NotNull(program));
            Assert.Equal(0, shader.WarmUp(keep: false));
            Assert.Equal(shader.VariantCount, pass.Programs.Count);

            host.Close();
            host = new DesktopGameHost(new DesktopHostOptions { PersistentDataPath = dataPath, LogOutput = new StringWriter(), Width = 180, Height = 320 });
            host.Open();
            Assert.Equal(shader.VariantCount, shader.WarmUp());
        }
        finally
        {
            host.Close();
            if (Directory.Exists(dataPath))
            {
                Directory.Delete(dataPath, true);
            }
        }
    }
}
