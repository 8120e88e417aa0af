using System.Reflection;
using System.Runtime;
using VantorsMatch.Root;

namespace VantorsMatch.Tests.Root;

public class BootWarmUpTests
{
    // A type the container cannot take would make the boot's warm-up fail (and warn) on every start.
    [Fact]
    public void TheGamesServicesMakeAContainerWithoutResolvingAnything()
    {
        var exception = Record.Exception(() => BootWarmUp.PrepareContainerBindings(typeof(BootWarmUp).Assembly));

        Assert.Null(exception);
    }

    // What the root scene runs is mostly interface implementations and overrides, code generic over classes (those a
    // parameter's interfaces and constructor constraint must fit included) and type initialisers: compiled ahead,
    // their first calls on this thread compile nothing.
    [Fact]
    public void InterfaceImplementationsOverridesGenericCodeAndTypeInitializersAreCompiledAhead()
    {
        BootWarmUp.CompileType(typeof(Started));
        BootWarmUp.CompileType(typeof(Base));
        BootWarmUp.CompileType(typeof(Overriding));
        BootWarmUp.CompileType(typeof(Holder<>));
        BootWarmUp.CompileType(typeof(Made<>));
        BootWarmUp.CompileType(typeof(Resource));
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);

        IStarted started = new Started();
        started.Start();
        Base overriding = new Overriding();
        overriding.Step();
        var holder = new Holder<string>();
        holder.Keep("held");
        var made = Made<Resource>.MakeAndDispose();
        var after = JitInfo.GetCompiledMethodCount(currentThread: true);

        Assert.Equal(before, after);
        Assert.Equal(1, started.Count);
        Assert.Equal("held", holder.Kept);
        Assert.True(made.Disposed);
    }

    // A type renamed or removed since the recording is compiled only when it is first called, in a frame: many such
    // mean the list is out of date.
    [Fact]
    public void TheShippedListOfTheTypesASessionRunsNamesTypesThatAreThereWithTheirCompilerMadeTypes()
    {
        var assemblies = Array.ConvertAll(BootWarmUp.Assemblies, Assembly.Load);
        var names = BootWarmUp.RunTypeNames();
        Assert.NotNull(names);

        var missing = names.Where(name => !Array.Exists(assemblies, assembly => assembly.GetType(name) != null)).ToList();
        var types = BootWarmUp.RunTypes(assemblies, except: [typeof(BootWarmUp)]);

        Assert.True(names.Count > 1000, $"The list names only {names.Count} types.");
        Assert.True(missing.Count * 10 < names.Count,
            $"{missing.Count} of the {names.Count} types the list names are gone ({string.Join(", ", missing.Take(10))}...): record it again with bench/record-run-types.sh.");
        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.DoesNotContain(typeof(BootWarmUp), types);
        // The async machine of a method the boot runs, and a lambda's closure of one, come with the type they are written in.
        var index = types.IndexOf(typeof(BootWarmUp).Assembly.GetType("VantorsMatch.Root.VantorsMatchEntryPoint")!);
        Assert.True(index >= 0);
        Assert.Contains(types, static type => type.DeclaringType?.FullName == "VantorsMatch.Root.VantorsMatchEntryPoint"
            && type.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute), false));
    }

    [Fact]
    public void TheLibraryCollectionsOverStructsThatFieldsHoldAreFoundWithTheirEnumerators()
    {
        var own = new HashSet<Assembly> { typeof(BootWarmUpTests).Assembly };

        var found = BootWarmUp.CollectionsOfStructs([typeof(Fields)], own);

        Assert.Contains(typeof(List<Spot>), found);
        Assert.Contains(typeof(List<Spot>.Enumerator), found);
        // Classes among the arguments share their code: one stand-in serves for all.
        Assert.Contains(typeof(Dictionary<Kind, object>), found);
        Assert.Contains(typeof(Dictionary<Kind, object>.Enumerator), found);
        Assert.Contains(typeof(HashSet<Spot>), found);
        // Code over classes only is the library's own, compiled ahead; the game's generic types are compiled with it.
        Assert.DoesNotContain(typeof(List<string>), found);
        Assert.DoesNotContain(found, type => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Holder<>));
    }

    private interface IStarted
    {
        int Count { get; }

        void Start();
    }

    private sealed class Started : IStarted
    {
        private static readonly int Step = Environment.ProcessorCount > 0 ? 1 : 2;

        public int Count { get; private set; }

        public void Start() => Count += Step;
    }

    private abstract class Base
    {
        public abstract void Step();
    }

    private sealed class Overriding : Base
    {
        public int Steps { get; private set; }

        public override void Step() => Steps++;
    }

    private sealed class Holder<T>
        where T : class
    {
        public T? Kept { get; private set; }

        public void Keep(T value) => Kept = value;
    }

    private static class Made<T>
        where T : class, IDisposable, new()
    {
        public static T MakeAndDispose()
        {
            var made = new T();
            made.Dispose();
            return made;
        }
    }

    private sealed class Resource : IDisposable
    {
        public bool Disposed { get; private set; }

        public void Dispose() => Disposed = true;
    }

    private enum Kind
    {
        One,
    }

    private readonly record struct Spot(int X);

    private sealed class Fields
    {
        public readonly List<Spot> Spots = [];
        public readonly Dictionary<Kind, string> Names = [];
        public readonly HashSet<Spot>[] Sets = [];
        public readonly List<string> Words = [];
        public readonly Holder<string> Holder = new();
    }
}
