using Host.Drawing;
using Host.Loop;
using Host.Materials;
using TestSupport;
using VantorsMatch.Root;

namespace VantorsMatch.Tests.Root;

/// <summary>
/// The boot's GL warm-up in its window: the first frame only builds the boot screen and shows it, and the shaders and
/// the shipped pipelines are compiled over the frames after it, ending with every program of every game shader
/// compiled once, but not in the frames the start makes its heavier pieces in.
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed class BootGpuWarmUpWindowTests
{
    [WindowFact]
    public void TheFirstFrameShowsTheBootAndTheWarmUpRunsOverTheFramesAfterItUntilEveryShaderIsCompiled()
    {
        var dataPath = Path.Combine(Path.GetTempPath(), "VantorsMatch-gpu-warm-up-" + Guid.NewGuid().ToString("N"));
        var log = new StringWriter();
        var host = new DesktopGameHost(new DesktopHostOptions { PersistentDataPath = dataPath, LogOutput = log, Width = 540, Height = 960 });
        try
        {
            WindowPresentation.Attach(host.Loop);
            GameScenes.Register(host.Scenes);
            host.Open();
            host.Scenes.LoadSceneAsync(GameScenes.BOOT);
            host.RunFrame();
            var entryPoint = host.Scenes.GetSceneByName(GameScenes.BOOT)!.RootObjects
                .Select(root => root.GetComponentInChildren<VantorsMatchEntryPoint>()).Single(found => found != null)!;
            Assert.Contains("DesktopGameHost: the first frame was out", log.ToString(), StringComparison.Ordinal);
            Assert.False(entryPoint.GpuWarmedUp);
            Assert.Null(entryPoint.GpuWarmUp);

            // The start makes its crash-report client and its sprite atlas loader in frames of their own, which the
            // warm-up leaves alone.
            var frames = 0;
            var piecesMadeBeside = 0;
            for (; frames < 600 && !entryPoint.GpuWarmedUp; frames++)
            {
                var steps = entryPoint.GpuWarmUp?.StepsRun;
                var pieces = (entryPoint.CrashReportClient != null ? 1 : 0) + (entryPoint.SpriteAtlasLoader != null ? 1 : 0);
                host.RunFrame();
                var madePiece = (entryPoint.CrashReportClient != null ? 1 : 0) + (entryPoint.SpriteAtlasLoader != null ? 1 : 0) > pieces;
                if (madePiece && steps != null && entryPoint.GpuWarmUp?.StepsRun != steps)
                {
                    piecesMadeBeside++;
                }
            }
            Assert.NotNull(entryPoint.CrashReportClient);
            Assert.NotNull(entryPoint.SpriteAtlasLoader);
            Assert.Equal(0, piecesMadeBeside);

            Assert.True(entryPoint.GpuWarmedUp, "The warm-up did not end within 600 frames.");
            Assert.True(frames > 1, "The warm-up ran in one frame.");
            Assert.All(Shader.All, shader => Assert.Equal(0, shader.WarmUp(keep: false)));
            Assert.DoesNotContain("BootPipelines:", log.ToString(), StringComparison.Ordinal);
            Assert.DoesNotContain("GpuPipelines:", log.ToString(), StringComparison.Ordinal);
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
