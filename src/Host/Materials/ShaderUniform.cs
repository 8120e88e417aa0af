namespace Host.Materials;

/// <summary>A uniform a pass declares: its property number and GLSL type; a "_TexelSize" vector names the texture it describes.</summary>
internal readonly record struct ShaderUniform(string Name, int Id, ShaderUniformType Type, int TexelOf);
