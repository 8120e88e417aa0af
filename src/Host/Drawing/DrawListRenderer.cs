using Raylib_cs;

namespace Host.Drawing;

/// <summary>Hands a <see cref="DrawList"/> to the GPU through Raylib's batcher, under whatever matrices are set.</summary>
internal static class DrawListRenderer
{
    private const int TRIANGLES = 4;

    public static void Submit(DrawList list, GpuContext context)
    {
        if (list.CommandCount == 0)
        {
            return;
        }
        var vertices = list.Vertices;
        var commands = list.Commands;
        var defaultTexture = Rlgl.GetTextureIdDefault();
        Rect? activeClip = null;
        Rlgl.DisableBackfaceCulling();
        try
        {
            foreach (var command in commands)
            {
                if (command.Clip != activeClip)
                {
                    Rlgl.DrawRenderBatchActive();
                    if (activeClip != null)
                    {
                        Raylib.EndScissorMode();
                    }
                    activeClip = command.Clip;
                    if (activeClip is { } clip)
                    {
                        var x = (int)MathF.Floor(clip.X);
                        var y = (int)MathF.Floor(clip.Y);
                        Raylib.BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(clip.XMax) - x), Math.Max(0, (int)MathF.Ceiling(clip.YMax) - y));
                    }
                }
                var textureId = command.Texture is { IsDisposed: false } texture ? texture.Bind(context) : defaultTexture;
                var end = command.FirstVertex + command.VertexCount;
                // Keep each Begin/End well inside the batcher's buffer so no triangle is split.
                const int chunk = 3 * 1024;
                for (var start = command.FirstVertex; start < end; start += chunk)
                {
                    var stop = Math.Min(end, start + chunk);
                    // Raylib's batcher starts a draw in quad mode and resets the texture when the mode changes, so
                    // the batch is flushed, the mode set, and only then the texture.
                    Rlgl.DrawRenderBatchActive();
                    Rlgl.Begin(TRIANGLES);
                    Rlgl.SetTexture(textureId);
                    for (var i = start; i < stop; i++)
                    {
                        ref readonly var v = ref vertices[i];
                        Rlgl.Color4ub(v.Color.R, v.Color.G, v.Color.B, v.Color.A);
                        Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
                        Rlgl.Vertex3f(v.Position.X, v.Position.Y, v.Position.Z);
                    }
                    Rlgl.End();
                    Rlgl.SetTexture(0);
                }
            }
            Rlgl.DrawRenderBatchActive();
        }
        finally
        {
            if (activeClip != null)
            {
                Raylib.EndScissorMode();
            }
            Rlgl.EnableBackfaceCulling();
        }
    }
}
