namespace Host.Scenes;

public enum LoadSceneMode
{
    /// <summary>The new scene replaces every loaded scene (objects kept across loads stay).</summary>
    Single = 0,

    /// <summary>The new scene is added to the loaded ones.</summary>
    Additive = 1,
}
