using System.Numerics;

namespace Host.Meshes;

/// <summary>One mesh to merge, with the matrix that places it (row vectors, as Transform.LocalToWorldMatrix).</summary>
public readonly record struct CombineInstance(Mesh Mesh, Matrix4x4 Transform, int SubMesh = -1);
