using System.Runtime.InteropServices;

namespace Host.Loop;

/// <summary>
/// The C library's environment, which native libraries (the window library, the software rasteriser) read as they
/// start: the runtime keeps a copy of its own, and neither sees what is set in the other.
/// </summary>
internal static partial class NativeEnvironment
{
    /// <summary>The variable as the C library has it; null when not set.</summary>
    public static string? Get(string name) => Marshal.PtrToStringUTF8(GetEnv(name));

    /// <summary>Sets the variable (left as it is when set already and not <paramref name="overwrite"/>); false when the C library refused.</summary>
    public static bool Set(string name, string value, bool overwrite) => SetEnv(name, value, overwrite ? 1 : 0) == 0;

    public static void Unset(string name) => _ = UnsetEnv(name);

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);

    [LibraryImport("libc", EntryPoint = "unsetenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int UnsetEnv(string name);

    [LibraryImport("libc", EntryPoint = "getenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr GetEnv(string name);
}
