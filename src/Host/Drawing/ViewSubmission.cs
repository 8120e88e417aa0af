using System.Numerics;
using Raylib_cs;

namespace Host.Drawing;

/// <summary>Hands a draw list to Raylib's batcher under a view and a projection, and puts Raylib's own matrices back after.</summary>
internal static class ViewSubmission
{
    public static void Submit(DrawList list, GpuContext context, in Matrix4x4 view, in Matrix4x4 projection, bool flat)
    {
        // As Raylib's own 3D mode does: the projection is pushed, the model-view replaced, and both restored after.
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        // Raylib takes matrices that act on column vectors; System.Numerics ones act on row vectors.
        Rlgl.MultMatrixf(Matrix4x4.Transpose(projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(view));
        try
        {
            DrawListRenderer.Submit(list, context, flat);
        }
        finally
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.MatrixMode(MatrixMode.Projection);
            Rlgl.PopMatrix();
            Rlgl.MatrixMode(MatrixMode.ModelView);
            Rlgl.LoadIdentity();
        }
    }

    /// <summary>Pixels of a target, y down from its top, to clip space (as Raylib's 2D drawing sets it up).</summary>
    public static Matrix4x4 ScreenProjection(int width, int height)
    {
        var m = Matrix4x4.Identity;
        m.M11 = 2f / width;
        m.M22 = -2f / height;
        m.M33 = -1f;
        m.M41 = -1f;
        m.M42 = 1f;
        return m;
    }
}
