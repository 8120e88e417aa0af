/*
 * Lists the GLSL types the parser recognises; it skips uniforms of other types.
 */
namespace Host.Materials;

internal enum ShaderUniformType
{
    Float,
    Vec2,
    Vec3,
    Vec4,
    Int,
    Mat4,
    Sampler2D,
}
