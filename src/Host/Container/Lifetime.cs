namespace Host.Container;

public enum Lifetime
{
    /// <summary>A new object for every resolution.</summary>
    Transient = 0,

    /// <summary>One object for the scope that holds the registration and all its child scopes.</summary>
    Singleton = 1,

    /// <summary>One object per scope that resolves it.</summary>
    Scoped = 2,
}
