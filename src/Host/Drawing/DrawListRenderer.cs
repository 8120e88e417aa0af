using Raylib_cs;

namespace Host.Drawing;

/// <summary>Hands a <see cref="DrawList"/> to the GPU through Raylib's batcher, under whatever matrices are set.</summary>
internal static class DrawListRenderer
{
    // Raylib's batcher keeps a texture per run of quads (its own textured path); triangles go in as quads whose
    // last corner repeats, which draw as the triangle and an empty one.
    private const int QUADS = 7;
    private const int TRIANGLES_PER_CHUNK = 1024;

    /// <param name="flat">2D drawing under Raylib's screen matrices: positions go in without their z, at Raylib's own depth.</param>
    public static void Submit(DrawList list, GpuContext context, bool flat)
    {
        if (list.CommandCount == 0)
        {
            return;
        }
        var vertices = list.Vertices;
        var commands = list.Commands;
        var defaultTexture = Rlgl.GetTextureIdDefault();
        Rect? activeClip = null;
        Rlgl.DrawRenderBatchActive();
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
                if (command.Custom != null)
                {
                    Rlgl.DrawRenderBatchActive();
                    command.Custom.Draw(context);
                    Rlgl.DisableBackfaceCulling();
                    continue;
                }
                var textureId = command.Texture is { IsDisposed: false } texture ? texture.Bind(context) : defaultTexture;
                var end = command.FirstVertex + command.VertexCount;
                for (var start = command.FirstVertex; start < end; start += TRIANGLES_PER_CHUNK * 3)
                {
                    var stop = Math.Min(end, start + TRIANGLES_PER_CHUNK * 3);
                    Rlgl.CheckRenderBatchLimit((stop - start) / 3 * 4);
                    Rlgl.SetTexture(textureId);
                    Rlgl.Begin(QUADS);
                    for (var i = start; i + 2 < stop; i += 3)
                    {
                        Put(in vertices[i], flat);
                        Put(in vertices[i + 1], flat);
                        Put(in vertices[i + 2], flat);
                        Put(in vertices[i + 2], flat);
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

    private static void Put(in DrawVertex v, bool flat)
    {
        Rlgl.Color4ub(v.Color.R, v.Color.G, v.Color.B, v.Color.A);
        Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
        if (flat)
        {
            Rlgl.Vertex2f(v.Position.X, v.Position.Y);
        }
        else
        {
            Rlgl.Vertex3f(v.Position.X, v.Position.Y, v.Position.Z);
        }
    }
}
