using System.Reflection;
using System.Runtime.CompilerServices;
using Host.Audio;
using Host.Drawing;
using Host.Loop;
using Host.Objects;
using Host.Tasks;
using VantorsMatch.Economy.Design;
using VantorsMatch.Hub.World.Content;
using VantorsMatch.Foundation.Infrastructure.Logging;
using VantorsMatch.Foundation.Sound;

namespace VantorsMatch.Root;

/// <summary>
/// While the boot shows the intro or the brand, background threads get the code ready that the root scene runs when it
/// activates, so that the frame it activates in does not wait for the runtime (the root scene waits a bounded time for
/// them before it activates): from the boot's first frame on, the code of the boot's start is compiled, the container's
/// constructor bindings of the game's types are made (a container of them is built and thrown away; nothing is
/// resolved), then the methods of the game's types that a session runs (<see cref="RUN_TYPES_RESOURCE"/>, in the order
/// they were first compiled), and the libraries' collections of the game's structs that those types hold, and the
/// localisation's tables of key names are built. The rest, the libraries' own methods among it, is compiled as it is
/// first called: every type of the game's assemblies compiled ahead held about 20 MB more for the whole session, and the
/// libraries' methods several more, for code a session mostly never runs. Nothing of the game's state is touched; a
/// failure is only logged, and the boot goes on as it would without it. The shipped design data is read beside it.
/// </summary>
internal static class BootWarmUp
{
    public const string FAILED = "BootWarmUp: getting the code ready failed; the root scene activates without it: ";

    private const BindingFlags DECLARED = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic
        | BindingFlags.Instance | BindingFlags.Static;

    // The root scene's code first: the thread may still run when the root scene activates.
    internal static readonly string[] Assemblies = ["VantorsMatch", "Host", "SharedModel", "Switcher.Engine"];

    /// <summary>
    /// The game's types whose code a session runs, one full name a line in the order the runtime first compiled them, as
    /// recorded by bench/record-run-types.sh from the boot and the benchmark's screens ('#' begins a comment).
    /// </summary>
    public const string RUN_TYPES_RESOURCE = "VantorsMatch.Root.BootRunTypes.txt";

    /// <summary>
    /// Set to "start", the compiling ahead stops after the boot's start types: how the recording sees what a session
    /// runs, each type compiled as it is first called.
    /// </summary>
    public const string COMPILE_AHEAD_VARIABLE = "VANTORS_COMPILE_AHEAD";

    /// <summary>The longest the root scene waits for the code to be ready, in seconds of real time, before it activates anyway.</summary>
    public const double MAX_ACTIVATION_WAIT = 2.5;

    /// <summary>
    /// The work a scope does a frame as it activates in a window (the root's at the boot, the board's as it is entered):
    /// such a frame keeps most of 60 Hz.
    /// </summary>
    public static readonly TimeSpan ActivationFrameBudget = TimeSpan.FromMilliseconds(8);

    // The result type a Task without one is built with; the runtime keeps it internal.
    private static readonly Type VoidTaskResult = typeof(Task).Assembly.GetType("System.Threading.Tasks.VoidTaskResult")!;

    private static int _started;
    private static Task _compiled = Task.CompletedTask;

    /// <summary>Starts the thread, once per process and only in a window; its failure is reported on <paramref name="loop"/>.</summary>
    public static void Start(MainLoop loop)
    {
        // Without a window (tests) there are no frames to keep smooth.
        if (!Display.Of(loop).FollowsWindow || Interlocked.Exchange(ref _started, 1) == 1)
        {
            return;
        }
        _compiled = Task.Factory.StartNew(() => Run(loop), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }

    /// <summary>
    /// Reads the shipped design data on a background thread, then what the root scope reads first into
    /// <paramref name="readAhead"/> (see <see cref="BootReadWarmUp"/>), only in a window (headless runs read it when the root scope wakes, as before);
    /// a broken design file fails the task with the loader's error, which the root scope raises.
    /// </summary>
    public static Task<DesignData>? StartDesignDataLoad(MainLoop loop, DesignReadAhead readAhead)
    {
        if (!Display.Of(loop).FollowsWindow)
        {
            return null;
        }
        var shippedDataPath = loop.Application.ShippedDataPath;
        var loggers = new EngineLoggerFactory(loop.Log);
        return Task.Run(() =>
        {
            var design = DesignDataLoader.Load(shippedDataPath, loggers, VantorsMatch.Switcher.Views.Elements.ElementPictureBook.IsDrawn);
            try
            {
                BootReadWarmUp.Run(readAhead, loggers);
            }
            catch (Exception exception)
            {
                // The root scope reads the files not read ahead again and reports what is wrong with them.
                loop.SynchronizationContext.Post(_ => loop.Log.Warning(FAILED + exception.Message), null);
            }
            return design;
        });
    }

    /// <summary>
    /// Reads the hub's worlds and models on a background thread beside the design data, only in a window: they are the
    /// largest of the files the root scope reads as it registers, and reading them there would hold a frame. A broken
    /// file fails the task with the loader's error, which the root scope raises.
    /// </summary>
    public static Task<HubContent>? StartHubContentLoad(MainLoop loop)
    {
        if (!Display.Of(loop).FollowsWindow)
        {
            return null;
        }
        var shippedDataPath = loop.Application.ShippedDataPath;
        return Task.Run(() => HubContent.Load(shippedDataPath));
    }

    /// <summary>
    /// Synthesises the shipped sound bank on a background thread, only in a window: making its clips would otherwise
    /// hold the frame the sound bank loader starts in. The audio itself is changed on the main loop only, by the loader.
    /// </summary>
    public static Task<SynthesizedSoundBank?>? StartSoundBankSynthesis(MainLoop loop)
    {
        if (!Display.Of(loop).FollowsWindow)
        {
            return null;
        }
        var shippedDataPath = loop.Application.ShippedDataPath;
        var sampleRate = AudioSystem.Of(loop).SampleRate;
        var loggers = new EngineLoggerFactory(loop.Log);
        return Task.Run(() => SoundBankLoader.Synthesize(shippedDataPath, sampleRate, loggers));
    }

    /// <summary>
    /// In a window, registers the root scope's services while its scene loads (once the design data read above and,
    /// for a bounded time, the compiling have ended) and builds its container on a worker, so that waking is left with
    /// creating and initializing its services, which it then does over several frames; the scene activates once this
    /// ends. Headless runs build and activate at wake, as before, so that their frames stay the same.
    /// </summary>
    public static async Task PrepareRootAsync(Host.Container.LifetimeScope root, MainLoop loop)
    {
        if (!Display.Of(loop).FollowsWindow)
        {
            return;
        }
        if (root is RootLifetimeScope game)
        {
            // Their failures are the root scope's to raise, when it registers.
            if (game.DesignDataLoad is { } design)
            {
                await Ended(design);
            }
            if (game.HubContentLoad is { } hub)
            {
                await Ended(hub);
            }
        }
        // What the root scope runs as it registers and wakes is compiled by then, unless the machine is too slow for
        // the wait to be worth it.
        await HostTask.WhenAny(_compiled, HostTask.Delay(MAX_ACTIVATION_WAIT, ignoreTimeScale: true));
        await root.PrepareBuildAsync();
        // Creating and initializing its many services at once would hold one frame for a tenth of a second.
        root.ActivationFrameBudget = ActivationFrameBudget;
    }

    private static Task Ended(Task task) =>
        task.ContinueWith(static _ => { }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);

    private static void Run(MainLoop loop)
    {
        try
        {
            // The crash-report client's device id is the start's first hash, and the first hash loads the system's
            // cryptography library: about 8 ms of a boot frame, spent here instead.
            System.Security.Cryptography.SHA256.HashData(ReadOnlySpan<byte>.Empty);
            var assemblies = Array.ConvertAll(Assemblies, Assembly.Load);
            // What the boot's first frames run comes first, with the library's collections over structs that it
            // holds: the threads start with the boot's first frame, the longest, and the next frames already draw the
            // GL's warm-up and begin to build the root scene.
            var own = new HashSet<Assembly>(assemblies);
            var start = StartTypes(assemblies).ToArray();
            Parallel.ForEach(start, Workers, CompileType);
            var startCollections = CompileCollectionsOfStructs(start, own, except: null);
            PrepareContainerBindings(typeof(BootWarmUp).Assembly);
            if (System.Environment.GetEnvironmentVariable(COMPILE_AHEAD_VARIABLE) != "start")
            {
                var run = RunTypes(assemblies, except: start);
                // Handed out in their order, so that the code needed first is ready first.
                Parallel.ForEach(System.Collections.Concurrent.Partitioner.Create(run, loadBalance: true), Workers, CompileType);
                CompileCollectionsOfStructs(run, own, except: startCollections);
            }
            Foundation.Infrastructure.Localization.LocalizationService.PrepareKeyNames();
        }
        catch (Exception exception)
        {
            loop.SynchronizationContext.Post(_ => loop.Log.Warning(FAILED + exception.Message), null);
        }
    }

    /// <summary>The container keeps what it learns of a constructor for the whole process; building one of the types learns it.</summary>
    internal static void PrepareContainerBindings(Assembly game)
    {
        var builder = new Autofac.ContainerBuilder();
        foreach (var type in game.GetTypes())
        {
            if (IsService(type))
            {
                Autofac.RegistrationExtensions.RegisterType(builder, type);
            }
        }
        builder.Build().Dispose();
    }

    // Services are plain classes with a public constructor and an interface; components, delegates, exceptions,
    // attributes and compiler-made types are left out.
    private static bool IsService(Type type) =>
        type is { IsClass: true, IsAbstract: false, ContainsGenericParameters: false }
        && type.GetConstructors().Length > 0 && type.GetInterfaces().Length > 0
        && !typeof(Component).IsAssignableFrom(type) && !typeof(Delegate).IsAssignableFrom(type)
        && !typeof(Exception).IsAssignableFrom(type) && !typeof(Attribute).IsAssignableFrom(type)
        && !type.IsDefined(typeof(CompilerGeneratedAttribute), false);

    // The boot's scene and the root scene's objects, the UI they are made of (with the level-failed dialog, the unlock
    // bar and the collections widgets, which live beside their features), and the host's objects, drawing and tasks.
    private static readonly string[] StartNamespaces =
    [
        "VantorsMatch.Root", "VantorsMatch.Ui.Framework", "VantorsMatch.Ui.Common", "VantorsMatch.Foundation",
        "VantorsMatch.Hub.Screens.LevelFailed", "VantorsMatch.Hub.Screens.NewFeatureUnlock", "VantorsMatch.LiveEvents.Collections",
        "Host.Objects", "Host.Drawing", "Host.Meshes", "Host.Materials", "Host.Ui", "Host.RenderPasses", "Host.Container", "Host.Tweening", "Host.Tasks",
    ];

    private static IEnumerable<Type> StartTypes(IEnumerable<Assembly> assemblies)
    {
        foreach (var assembly in assemblies)
        {
            foreach (var type in assembly.GetTypes())
            {
                if (type.Namespace is { } name && Array.Exists(StartNamespaces, start => name.StartsWith(start, StringComparison.Ordinal)))
                {
                    yield return type;
                }
            }
        }
    }

    // A library's generic code over a struct of the game (a list of board points, a dictionary keyed by an enum) is
    // compiled for that struct alone, the first time it is used, and the library's own ahead-compiled code has none of
    // it: the types the game's fields hold are made here, with their enumerators and other nested types. Gives those
    // compiled, so that a later pass over more types can leave them out.
    private static HashSet<Type> CompileCollectionsOfStructs(IEnumerable<Type> types, IReadOnlySet<Assembly> own, HashSet<Type>? except)
    {
        var found = CollectionsOfStructs(types, own);
        if (except != null)
        {
            found.ExceptWith(except);
        }
        Parallel.ForEach(found, Workers, CompileType);
        return found;
    }

    /// <summary>
    /// The library types over structs that fields of <paramref name="types"/> hold (any class among their arguments
    /// stood in for by object), with their nested types; generic types of the <paramref name="own"/> assemblies are
    /// compiled with those assemblies.
    /// </summary>
    internal static HashSet<Type> CollectionsOfStructs(IEnumerable<Type> types, IReadOnlySet<Assembly> own)
    {
        var found = new HashSet<Type>();
        foreach (var type in types)
        {
            foreach (var field in type.GetFields(DECLARED))
            {
                AddStructInstantiation(field.FieldType, own, found);
            }
        }
        return found;
    }

    private static void AddStructInstantiation(Type type, IReadOnlySet<Assembly> own, HashSet<Type> found)
    {
        while (type.HasElementType)
        {
            type = type.GetElementType()!;
        }
        if (!type.IsConstructedGenericType || type.ContainsGenericParameters)
        {
            return;
        }
        var arguments = type.GetGenericArguments();
        var hasStruct = false;
        for (var i = 0; i < arguments.Length; i++)
        {
            AddStructInstantiation(arguments[i], own, found);
            hasStruct |= arguments[i].IsValueType;
            // Code over classes is shared by all of them: one stand-in class serves.
            if (!arguments[i].IsValueType)
            {
                arguments[i] = typeof(object);
            }
        }
        var definition = type.GetGenericTypeDefinition();
        if (!hasStruct || own.Contains(definition.Assembly) || TryMake(() => definition.MakeGenericType(arguments)) is not { } shared
            || !found.Add(shared))
        {
            return;
        }
        foreach (var nested in definition.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (nested.IsGenericTypeDefinition && nested.GetGenericArguments().Length == arguments.Length
                && TryMake(() => nested.MakeGenericType(arguments)) is { } nestedShared)
            {
                found.Add(nestedShared);
            }
        }
    }

    // A few threads share the types: one alone does not finish during the boot's fade on a busy machine.
    private static readonly ParallelOptions Workers = new() { MaxDegreeOfParallelism = Math.Clamp(System.Environment.ProcessorCount / 2, 1, 4) };

    /// <summary>
    /// The types of the shipped list found in <paramref name="assemblies"/>, in its order, without those of
    /// <paramref name="except"/>; a name no longer found (a type renamed or removed since the recording) is passed over.
    /// Without the list, every type of the assemblies.
    /// </summary>
    internal static List<Type> RunTypes(IReadOnlyList<Assembly> assemblies, IReadOnlyCollection<Type> except)
    {
        var skipped = new HashSet<Type>(except);
        var types = new List<Type>();
        if (RunTypeNames() is not { } names)
        {
            types.AddRange(assemblies.SelectMany(static assembly => assembly.GetTypes()).Where(skipped.Add));
            return types;
        }
        foreach (var name in names)
        {
            foreach (var assembly in assemblies)
            {
                if (assembly.GetType(name, throwOnError: false) is { } type)
                {
                    AddWithCompilerMade(type, skipped, types);
                    break;
                }
            }
        }
        return types;
    }

    /// <summary>The full names the shipped list gives, in its order; null without the list.</summary>
    internal static List<string>? RunTypeNames()
    {
        using var stream = typeof(BootWarmUp).Assembly.GetManifestResourceStream(RUN_TYPES_RESOURCE);
        if (stream == null)
        {
            return null;
        }
        using var reader = new StreamReader(stream);
        var names = new List<string>();
        while (reader.ReadLine() is { } line)
        {
            var name = line.Trim();
            if (name.Length > 0 && name[0] != '#')
            {
                names.Add(name);
            }
        }
        return names;
    }

    // The list names the types as written: the compiler's names for lambdas' closures and async methods' machines change
    // with any edit of the type.
    private static void AddWithCompilerMade(Type type, HashSet<Type> skipped, List<Type> types)
    {
        if (skipped.Add(type))
        {
            types.Add(type);
        }
        foreach (var nested in type.GetNestedTypes(BindingFlags.NonPublic))
        {
            if (nested.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false))
            {
                AddWithCompilerMade(nested, skipped, types);
            }
        }
    }

    internal static void CompileType(Type type)
    {
        if (type.ContainsGenericParameters)
        {
            // Generic code over classes is compiled once for all of them, so one stand-in instantiation makes it.
            if (type.IsGenericTypeDefinition && SharedInstantiation(type.GetGenericArguments()) is { } arguments
                && TryMake(() => type.MakeGenericType(arguments)) is { } shared)
            {
                CompileType(shared);
            }
            return;
        }
        foreach (var method in type.GetMethods(DECLARED))
        {
            if (method.IsAbstract)
            {
                continue;
            }
            if (!method.ContainsGenericParameters)
            {
                Prepare(method.MethodHandle);
            }
            else if (method.IsGenericMethodDefinition && SharedInstantiation(method.GetGenericArguments()) is { } arguments
                && TryMake(() => method.MakeGenericMethod(arguments)) is { } shared)
            {
                Prepare(shared.MethodHandle);
            }
        }
        foreach (var constructor in type.GetConstructors(DECLARED & ~BindingFlags.Static))
        {
            Prepare(constructor.MethodHandle);
        }
        // Compiled, not run: it still runs where the game first touches the type.
        if (type.TypeInitializer is { } initializer)
        {
            Prepare(initializer.MethodHandle);
        }
        if (type.IsValueType && typeof(IAsyncStateMachine).IsAssignableFrom(type))
        {
            PrepareAsyncMachinery(type);
        }
    }

    // A class for every parameter that takes one (object, the class it must derive from, or else one of the game's
    // classes that meets its constraints: the code is the same for every class); null where a parameter must be a
    // struct, or no class meets its constraints (one naming another parameter), whose code cannot be had ahead.
    private static Type[]? SharedInstantiation(Type[] parameters)
    {
        var arguments = new Type[parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
        {
            var parameter = parameters[i];
            if ((parameter.GenericParameterAttributes & GenericParameterAttributes.NotNullableValueTypeConstraint) != 0)
            {
                return null;
            }
            var constraints = parameter.GetGenericParameterConstraints();
            var needsConstructor = (parameter.GenericParameterAttributes & GenericParameterAttributes.DefaultConstructorConstraint) != 0;
            if (constraints.Length == 0)
            {
                arguments[i] = typeof(object);
            }
            else if (constraints.Length == 1 && !needsConstructor && constraints[0] is { IsClass: true, ContainsGenericParameters: false } baseClass)
            {
                arguments[i] = baseClass;
            }
            else if (StandIn(constraints, needsConstructor) is { } standIn)
            {
                arguments[i] = standIn;
            }
            else
            {
                return null;
            }
        }
        return arguments;
    }

    // The game's classes, searched for one that meets a parameter's constraints.
    private static readonly Lazy<Type[]> OwnClasses = new(() =>
    {
        var classes = new List<Type>();
        foreach (var name in Assemblies)
        {
            foreach (var type in Assembly.Load(name).GetTypes())
            {
                if (type.IsClass && !type.ContainsGenericParameters)
                {
                    classes.Add(type);
                }
            }
        }
        return classes.ToArray();
    });

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Type?> StandIns = new(StringComparer.Ordinal);

    private static Type? StandIn(Type[] constraints, bool needsConstructor)
    {
        if (Array.Exists(constraints, static constraint => constraint.ContainsGenericParameters))
        {
            return null;
        }
        var key = (needsConstructor ? "new();" : ";") + string.Join(";", Array.ConvertAll(constraints, static constraint => constraint.AssemblyQualifiedName));
        return StandIns.GetOrAdd(key, _ => Array.Find(OwnClasses.Value, candidate => Meets(candidate, constraints, needsConstructor)));
    }

    private static bool Meets(Type candidate, Type[] constraints, bool needsConstructor)
    {
        if (needsConstructor && (candidate.IsAbstract || candidate.GetConstructor(Type.EmptyTypes) == null))
        {
            return false;
        }
        foreach (var constraint in constraints)
        {
            if (!constraint.IsAssignableFrom(candidate))
            {
                return false;
            }
        }
        return true;
    }

    private static T? TryMake<T>(Func<T> make)
        where T : class
    {
        try
        {
            return make();
        }
        catch (ArgumentException)
        {
            // Arguments the constraints refuse (a constructor the stand-in lacks): there is nothing to compile for them.
            return null;
        }
    }

    // An async method's builder and the box its state machine moves to at its first wait are generic over that state
    // machine (a struct in a release build) and its awaiters: they are compiled for each async method apart, on its
    // first call, unless made here. A Task without a result is built as a Task of the runtime's void result.
    private static void PrepareAsyncMachinery(Type stateMachine)
    {
        var builder = stateMachine.GetField("<>t__builder", DECLARED)?.FieldType;
        if (builder == null)
        {
            return;
        }
        var awaiters = new List<Type>();
        foreach (var field in stateMachine.GetFields(DECLARED))
        {
            if (field.Name.StartsWith("<>u__", StringComparison.Ordinal))
            {
                awaiters.Add(field.FieldType);
            }
        }
        PrepareBuilder(builder, stateMachine, awaiters);
        var generic = builder == typeof(AsyncTaskMethodBuilder)
            ? typeof(AsyncTaskMethodBuilder<>).MakeGenericType(VoidTaskResult)
            : builder.IsGenericType && builder.GetGenericTypeDefinition() == typeof(AsyncTaskMethodBuilder<>) ? builder : null;
        if (generic == null)
        {
            return;
        }
        PrepareBuilder(generic, stateMachine, awaiters);
        var box = generic.GetGenericTypeDefinition().GetNestedType("AsyncStateMachineBox`1", BindingFlags.NonPublic);
        if (box != null)
        {
            CompileType(box.MakeGenericType(generic.GetGenericArguments()[0], stateMachine));
        }
    }

    private static void PrepareBuilder(Type builder, Type stateMachine, List<Type> awaiters)
    {
        foreach (var method in builder.GetMethods(DECLARED))
        {
            if (!method.IsGenericMethodDefinition)
            {
                continue;
            }
            var arguments = method.GetGenericArguments().Length;
            if (arguments == 1)
            {
                PrepareGeneric(method, stateMachine);
            }
            else if (arguments == 2)
            {
                foreach (var awaiter in awaiters)
                {
                    PrepareGeneric(method, awaiter, stateMachine);
                }
            }
        }
    }

    private static void PrepareGeneric(MethodInfo definition, params Type[] arguments)
    {
        if (TryMake(() => definition.MakeGenericMethod(arguments)) is { } method)
        {
            Prepare(method.MethodHandle);
        }
    }

    private static void Prepare(RuntimeMethodHandle method)
    {
        try
        {
            // The runtime makes a virtual method's entry on demand, and until it exists the method is not compiled
            // ahead: the interface implementations and overrides, most of what the root scene runs, would be left.
            method.GetFunctionPointer();
            RuntimeHelpers.PrepareMethod(method);
        }
        catch (Exception exception) when (exception is ArgumentException or InvalidOperationException or NotSupportedException
            or BadImageFormatException or TypeLoadException or MissingMethodException)
        {
            // Some methods cannot be compiled ahead (native entry points, methods of types that do not load): skip them.
        }
    }
}
