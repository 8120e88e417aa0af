/*
 * Tests the dependency container: lifetimes, which services a registration answers for, lists,
 * constructor parameters, child scopes, injection into methods and disposal. Each test registers
 * small nested types with a builder, builds a container, resolves from it and compares the
 * instances. Tests with child scopes create them from the built root, where a child can add
 * registrations that its parent doesn't see.
 */
using Host.Container;

namespace Host.Tests.Container;

public class ContainerBuilderTests
{
    /// <summary>
    /// The flags say whether two resolves give one instance, first within the root and then between
    /// root and child: a singleton is shared by both, a scoped one is made once for each scope, a
    /// transient one for each resolve.
    /// </summary>
    [Theory]
    [InlineData(Lifetime.Transient, false, false)]
    [InlineData(Lifetime.Singleton, true, true)]
    [InlineData(Lifetime.Scoped, true, false)]
    public void LifetimesDecideWhoShares(Lifetime lifetime, bool sameInScope, bool sameAcrossScopes)
    {
        var builder = new ContainerBuilder();
        builder.Register<Service>(lifetime);
        using var root = builder.Build();
        using var child = root.CreateScope();

        var first = root.Resolve<Service>();

        Assert.Equal(sameInScope, ReferenceEquals(first, root.Resolve<Service>()));
        Assert.Equal(sameAcrossScopes, ReferenceEquals(first, child.Resolve<Service>()));
        Assert.Equal(lifetime != Lifetime.Transient, ReferenceEquals(child.Resolve<Service>(), child.Resolve<Service>()));
        // Pins the numbers behind the lifetimes, so reordering the enum fails here.
        Assert.Equal((int)lifetime, lifetime switch { Lifetime.Transient => 0, Lifetime.Singleton => 1, _ => 2 });
    }

    [Fact]
    public void RegistrationsAnswerForTheServicesTheyName()
    {
        var builder = new ContainerBuilder();
        builder.Register<IService, Service>(Lifetime.Singleton);
        // One singleton answers for IOther, IThird and Both, so all three must give the same
        // instance.
        builder.Register<Both>(Lifetime.Singleton).AsImplementedInterfaces().AsSelf();
        var instance = new Service();
        builder.RegisterInstance(instance).As<Service>();
        using var container = builder.Build();

        Assert.IsType<Service>(container.Resolve<IService>());
        Assert.False(container.TryResolve<Other>(out _));
        Assert.Same(container.Resolve<Both>(), container.Resolve<IOther>());
        Assert.Same(container.Resolve<IThird>(), container.Resolve<IOther>());
        Assert.Same(instance, container.Resolve<Service>());
        // Service doesn't implement IOther, and that is refused at As, before anything is built.
        Assert.Throws<ArgumentException>(() => builder.Register<Service>(Lifetime.Singleton).As<IOther>());
    }

    [Fact]
    public void AllRegistrationsOfAServiceResolveAsOneOrderedList()
    {
        var builder = new ContainerBuilder();
        builder.Register<Named>(Lifetime.Scoped).As<INamed>().WithParameter("name", "Boot");
        builder.Register<Named>(Lifetime.Scoped).As<INamed>().WithParameter("name", "Menu");
        using var root = builder.Build();
        // The child adds a third registration of the same service. Its list holds the parent's
        // entries first and then its own, while the root's list stays at two.
        using var child = root.CreateScope(b => b.Register<Named>(Lifetime.Scoped).As<INamed>().WithParameter("name", "Hub"));

        Assert.Equal(new[] { "Boot", "Menu" }, root.Resolve<IReadOnlyList<INamed>>().Select(n => n.Name));
        Assert.Equal(new[] { "Boot", "Menu", "Hub" }, child.Resolve<IReadOnlyList<INamed>>().Select(n => n.Name));
        // Resolving a single service takes the last registration, seen from the scope asked: Hub
        // in the child, Menu in the root.
        Assert.Equal("Hub", child.Resolve<INamed>().Name);
        Assert.Equal("Menu", root.Resolve<INamed>().Name);
    }

    [Fact]
    public void ConstructorParametersGoByNameOrType()
    {
        var builder = new ContainerBuilder();
        builder.Register<Service>(Lifetime.Singleton);
        // Named values go to the parameters of that name, and the third parameter, service, comes
        // from the container. A Type given as a value is passed on as it is, not resolved.
        builder.Register<Factory>(Lifetime.Transient).WithParameter("id", 6).WithParameter("stateType", typeof(Service));
        // Without a name, the value goes to the parameter whose type fits, here the string.
        builder.Register<Named>(Lifetime.Transient).WithParameter("Typed");
        using var container = builder.Build();

        var factory = container.Resolve<Factory>();

        Assert.Equal(6, factory.Id);
        Assert.Equal(typeof(Service), factory.StateType);
        Assert.Same(container.Resolve<Service>(), factory.Service);
        Assert.Equal("Typed", container.Resolve<Named>().Name);
    }

    [Fact]
    public void ChildScopeSeesItsParentButNotTheOtherWayRound()
    {
        var builder = new ContainerBuilder();
        builder.Register<Service>(Lifetime.Singleton);
        using var root = builder.Build();
        using var child = root.CreateScope(b => b.Register<Consumer>(Lifetime.Singleton));

        // Consumer is known only to the child, yet its Service comes from the parent.
        Assert.Same(root.Resolve<Service>(), child.Resolve<Consumer>().Service);
        Assert.False(root.TryResolve<Consumer>(out _));
        Assert.Same(root, child.Parent);
        // Code that asks for the resolver gets that of its own scope, not the root's.
        Assert.Same(child, child.Resolve<IObjectResolver>());
    }

    [Fact]
    public void ConstructMethodsAreInjectedBaseFirst()
    {
        var builder = new ContainerBuilder();
        builder.Register<Service>(Lifetime.Singleton);
        builder.Register<Injected>(Lifetime.Transient);
        using var container = builder.Build();

        var injected = container.Resolve<Injected>();
        var later = new Injected();
        // Inject does the same for an object made outside the container.
        container.Inject(later);

        // The base's Construct runs first although it is private, so a derived one can rely on
        // what the base has set.
        Assert.Equal(new[] { "base", "derived" }, injected.Calls);
        Assert.Same(container.Resolve<Service>(), later.Service);
    }

    [Fact]
    public void ScopeDisposesWhatItBuiltNewestFirstButNotInstances()
    {
        var disposed = new List<string>();
        var builder = new ContainerBuilder();
        builder.RegisterInstance(disposed);
        builder.Register<First>(Lifetime.Singleton);
        builder.Register<Second>(Lifetime.Singleton);
        // Disposable like the others, but made by the test. It is resolved below as well, and must
        // still be left alone.
        var instance = new Tracked("instance", disposed);
        builder.RegisterInstance(instance);
        var container = builder.Build();
        container.Resolve<Second>();
        container.Resolve<Tracked>();

        container.Dispose();

        // Second needs First, so First was finished earlier and is disposed later. That way Second
        // could still use it while being disposed.
        Assert.Equal(new[] { "second", "first" }, disposed);
        Assert.Throws<ObjectDisposedException>(() => container.Resolve<First>());
    }

    [Fact]
    public void MissingRegistrationFailsInTheContainer()
    {
        var builder = new ContainerBuilder();
        builder.Register<Consumer>(Lifetime.Singleton);
        using var container = builder.Build();

        // The gap shows only on Resolve, not on Build. The exception's type is left open, but its
        // text must name the missing service.
        var error = Assert.ThrowsAny<Exception>(() => container.Resolve<Consumer>());
        Assert.Contains(nameof(Service), error.ToString());
    }

    public interface IService;

    public interface IOther;

    public interface IThird;

    public interface INamed
    {
        string Name { get; }
    }

    public class Service : IService;

    public sealed class Other : IOther;

    public sealed class Both : IOther, IThird;

    public sealed class Named(string name) : INamed
    {
        public string Name { get; } = name;
    }

    public sealed class Factory(int id, Type stateType, Service service)
    {
        public int Id { get; } = id;

        public Type StateType { get; } = stateType;

        public Service Service { get; } = service;
    }

    public sealed class Consumer(Service service)
    {
        public Service Service { get; } = service;
    }

    /// <summary>
    /// Has its own Construct with other parameters than the derived one, so that injection has to
    /// find one method for each class in the hierarchy.
    /// </summary>
    public class InjectedBase
    {
        public List<string> Calls { get; } = new();

        public Service? Service { get; private set; }

        private void Construct(Service service)
        {
            Service = service;
            Calls.Add("base");
        }
    }

    public sealed class Injected : InjectedBase
    {
        public void Construct(IObjectResolver resolver) => Calls.Add("derived");
    }

    public class Tracked(string name, List<string> disposed) : IDisposable
    {
        public void Dispose() => disposed.Add(name);
    }

    public sealed class First(List<string> disposed) : Tracked("first", disposed);

    /// <summary>
    /// Takes First in its constructor to force the order in which the two are made.
    /// </summary>
    public sealed class Second(First first, List<string> disposed) : Tracked("second", disposed)
    {
        public First First { get; } = first;
    }
}
