namespace Host.Tweening;

/// <summary>How a path joins its waypoints.</summary>
public enum PathType
{
    /// <summary>Straight lines.</summary>
    Linear = 0,

    /// <summary>A smooth Catmull-Rom curve through every waypoint.</summary>
    CatmullRom = 1,
}
