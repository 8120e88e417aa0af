namespace VantorsMatch.Switcher.Screen.TwistyCube;

/// <summary>A 3 x 3 x 3 cube of unit pieces, which can tell which centre piece faces a side.</summary>
public sealed class Cube3X3
{
    public const int SIZE = 3;

    public Cube3X3(CubeFactory cubeFactory)
    {
        ArgumentNullException.ThrowIfNull(cubeFactory);
        Cube = cubeFactory.CreateCube(SIZE, 1f);
    }

    public Cube Cube { get; }

    /// <summary>The first centre piece whose one face now points to the side; none when no centre does.</summary>
    public Pimblet? GetCenterPieceWithFacing(Face worldSpaceFace)
    {
        var normal = CubeHelperUtils.GetNormalVectorFromFace(worldSpaceFace);
        foreach (var pimblet in Cube.Pimblets)
        {
            if (!CubeHelperUtils.IsSingleFacedPiece(pimblet))
            {
                continue;
            }
            var facing = pimblet.GetRotationFor(pimblet.Faces[0].Face);
            if (Round(facing.X) == normal.X && Round(facing.Y) == normal.Y && Round(facing.Z) == normal.Z)
            {
                return pimblet;
            }
        }
        return null;
    }

    private static int Round(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);
}
