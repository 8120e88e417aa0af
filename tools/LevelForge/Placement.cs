namespace LevelForge;

/// <summary>Where on the board an element is laid.</summary>
internal enum Placement
{
    /// <summary>Middle rows, never the spawner row: blockers that stand in the way.</summary>
    Middle,

    /// <summary>The lower half: floors and whatever the player digs towards.</summary>
    Lower,

    /// <summary>The upper rows below the spawners: things that fall down to be collected.</summary>
    Upper,
}
