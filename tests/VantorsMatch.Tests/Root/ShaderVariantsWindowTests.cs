using Host.Loop;
using Host.Materials;
using TestSupport;
using VantorsMatch.Root;

namespace VantorsMatch.Tests.Root;

/// <summary>
/// Every variant of every shader the game knows compiles in the window's GL: each pass in each combination of up to
/// three of its keywords, and its instanced form. A variant that does not compile is only logged by the host and leaves out what it draws.
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed class ShaderVariantsWindowTests
{
    [WindowFact]
    public void EveryVariantOfEveryShaderCompiles()
    {
        var dataPath = Path.Combine(Path.GetTempPath(), "VantorsMatch-shader-variants-" + Guid.NewGuid().ToString("N"));
        var host = new DesktopGameHost(new DesktopHostOptions { PersistentDataPath = dataPath, LogOutput = null, Width = 64, Height = 64, Resizable = false });
        var failed = new List<string>();
        try
        {
            host.Open();
            BootPipelines.RegisterShaders();
            // A fresh window compiles each variant anew: one that is not made now did not compile.
            foreach (var shader in Shader.All)
            {
                for (var variant = 0; variant < shader.VariantCount; variant++)
                {
                    if (!shader.WarmUpVariant(variant))
                    {
                        failed.Add($"{shader.Name} variant {variant}");
                    }
                }
            }
        }
        finally
        {
            host.Close();
            Directory.Delete(dataPath, true);
        }

        Assert.True(failed.Count == 0, "These variants do not compile:\n" + string.Join('\n', failed));
    }
}
