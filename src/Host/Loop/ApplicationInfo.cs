namespace Host.Loop;

/// <summary>What the host tells the game about itself: data paths, version, platform.</summary>
public sealed class ApplicationInfo
{
    public ApplicationInfo(string persistentDataPath, string shippedDataPath, string version)
    {
        PersistentDataPath = persistentDataPath;
        ShippedDataPath = shippedDataPath;
        Version = version;
    }

    /// <summary>The player's own writable folder.</summary>
    public string PersistentDataPath { get; }

    /// <summary>The read-only data that ships with the game (the Content folder).</summary>
    public string ShippedDataPath { get; }

    public string Version { get; }

    /// <summary>Always false: there is no editor on this platform.</summary>
    public bool IsEditor => false;

    public string Platform => OperatingSystem.IsLinux() ? "Linux" : OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Unknown";

    /// <summary>$XDG_DATA_HOME/&lt;product&gt;, else ~/.local/share/&lt;product&gt;; the game names its product.</summary>
    public static string DefaultPersistentDataPath(string productName) => PersistentDataPathFor(
        System.Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
        System.Environment.GetFolderPath(System.Environment.SpecialFolder.UserProfile),
        productName);

    /// <summary>A relative or empty XDG_DATA_HOME is ignored, as the base-directory rules ask.</summary>
    public static string PersistentDataPathFor(string? xdgDataHome, string home, string productName)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(productName);
        return !string.IsNullOrWhiteSpace(xdgDataHome) && Path.IsPathRooted(xdgDataHome)
            ? Path.Combine(xdgDataHome, productName)
            : Path.Combine(home, ".local", "share", productName);
    }

    public static string DefaultShippedDataPath() => Path.Combine(AppContext.BaseDirectory, "Content");

    /// <summary>The entry assembly's informational version without build metadata.</summary>
    public static string DefaultVersion()
    {
        var assembly = System.Reflection.Assembly.GetEntryAssembly();
        var info = assembly?.GetCustomAttributes(typeof(System.Reflection.AssemblyInformationalVersionAttribute), false)
            .OfType<System.Reflection.AssemblyInformationalVersionAttribute>().FirstOrDefault()?.InformationalVersion;
        if (string.IsNullOrEmpty(info))
        {
            return assembly?.GetName().Version?.ToString(3) ?? "0.0.0";
        }
        var plus = info.IndexOf('+');
        return plus >= 0 ? info[..plus] : info;
    }
}
