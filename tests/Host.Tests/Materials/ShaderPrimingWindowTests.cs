using Host.Drawing;
using Host.Loop;
using Host.Materials;
using TestSupport;

namespace Host.Tests.Materials;

/// <summary>
/// A primed program is compiled once and not held: priming it again makes nothing, and the warm-up that keeps its
/// programs (as a draw does) compiles it anew; one held is not primed. What a window held is not held in the next.
/// Only the thread that opened the window compiles: to another (a headless test beside a window test) the window's
/// GL is as absent as without a window.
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
        var host = OpenHost(dataPath);
        try
        {
            // Compiled before any frame, as a boot's warm-up may: no loop owns the window's context yet.
            var shader = NewShader();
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
            host = OpenHost(dataPath);
            Assert.Equal(shader.VariantCount, shader.WarmUp());
        }
        finally
        {
            Close(host, dataPath);
        }
    }

    [WindowFact]
    public void AnotherThreadFindsNoGlWhileAWindowIsOpen()
    {
        var dataPath = Path.Combine(Path.GetTempPath(), "VantorsMatch-gl-thread-" + Guid.NewGuid().ToString("N"));
        var host = OpenHost(dataPath);
        try
        {
            var shader = NewShader();
            var canCompile = true;
            var primed = -1;
            Exception? context = null;
            var elsewhere = new Thread(() =>
            {
                canCompile = ShaderProgram.CanCompile;
                primed = shader.WarmUp(keep: false);
                context = Record.Exception(() => GpuContext.Require());
            });
            elsewhere.Start();
            elsewhere.Join();

            Assert.False(canCompile);
            Assert.Equal(0, primed);
            Assert.IsType<InvalidOperationException>(context);
            Assert.True(ShaderProgram.CanCompile);
            Assert.Equal(shader.VariantCount, shader.WarmUp(keep: false));

            host.Close();
            Assert.False(ShaderProgram.CanCompile);
        }
        finally
        {
            Close(host, dataPath);
        }
    }

    private static DesktopGameHost OpenHost(string dataPath)
    {
        var host = new DesktopGameHost(new DesktopHostOptions { PersistentDataPath = dataPath, LogOutput = new StringWriter(), Width = 180, Height = 320 });
        host.Open();
        return host;
    }

    private static Shader NewShader() =>
        new("Tests/Primed " + Guid.NewGuid().ToString("N"), RenderQueue.GEOMETRY, new ShaderPass(VERTEX, FRAGMENT, "TINT"));

    private static void Close(DesktopGameHost host, string dataPath)
    {
        host.Close();
        if (Directory.Exists(dataPath))
        {
            Directory.Delete(dataPath, true);
        }
    }
}
