namespace VantorsMatch.Switcher.Screen.TwistyCube;

/// <summary>One coloured face of a piece, with its outward normal in the piece's unturned frame.</summary>
public sealed class PimbletFace
{
    public PimbletFace(Face face, IntVector3 facingVector)
    {
        Face = face;
        FacingVector = facingVector;
    }

    public Face Face { get; }

    public IntVector3 FacingVector { get; }
}
