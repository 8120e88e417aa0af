using Host.Loop;
using TestSupport;
using VantorsMatch.Switcher.Views.Art;

namespace VantorsMatch.Tests.Switcher.Views.Art;

/// <summary>
/// The board's load holds only the programs an idle board draws (each shader plain, the glossy hint pulse alone and
/// as instances) and primes the rest for the driver's cache: on a software GL each held program keeps its compiled
/// code, and most of the board's keyword combinations are never drawn.
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed class BoardShadersWindowTests
{
    [WindowFact]
    public void TheBoardsWarmUpHoldsWhatAnIdleBoardDrawsAndPrimesTheRest()
    {
        var dataPath = Path.Combine(Path.GetTempPath(), "VantorsMatch-board-shaders-" + Guid.NewGuid().ToString("N"));
        var host = new DesktopGameHost(new DesktopHostOptions { PersistentDataPath = dataPath, LogOutput = new StringWriter(), Width = 180, Height = 320 });
        try
        {
            host.Open();
            BoardShaders.WarmUp();

            // A held variant is held with its instanced form where the pass draws instances.
            static int Forms(Host.Materials.Shader shader) => shader.Passes[0].SupportsInstancing ? 2 : 1;
            Assert.Equal(2 * Forms(BoardShaders.Glossy), BoardShaders.Glossy.HeldProgramCount);
            Assert.Equal(Forms(BoardShaders.VertexColor), BoardShaders.VertexColor.HeldProgramCount);
            Assert.Equal(Forms(BoardShaders.VertexColorTransparent), BoardShaders.VertexColorTransparent.HeldProgramCount);
            Assert.All([BoardShaders.Glossy, BoardShaders.VertexColor, BoardShaders.VertexColorTransparent], shader =>
                Assert.Equal(0, shader.WarmUp(keep: false)));
            Assert.Throws<ArgumentException>(() => BoardShaders.Glossy.Hold("NO_SUCH_KEYWORD"));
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
