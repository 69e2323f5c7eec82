/*
 * Pins down the lookup rules of DependencyContainer. Objects are stored under the type argument of
 * Register and found again by the same type argument of Resolve. A type without a registration
 * throws an error that names it in full.
 */
using Tessal.Core;

namespace Tessal.Tests.Container;

public sealed class DependencyContainerTests
{
    private interface IService;

    private sealed class Service : IService;

    [Fact]
    public void An_object_is_found_under_the_type_named_at_registration_not_under_its_own_class()
    {
        var container = new DependencyContainer();
        var service = new Service();

        container.Register<IService>(service);

        Assert.Same(service, container.Resolve<IService>());
        var error = Assert.Throws<InvalidOperationException>(() => container.Resolve<Service>());
        Assert.Equal($"No registration for type {typeof(Service).FullName} found.", error.Message);
    }

    [Fact]
    public void Resolving_an_unregistered_type_fails_until_the_type_is_registered()
    {
        var container = new DependencyContainer();

        var error = Assert.Throws<InvalidOperationException>(() => container.Resolve<RuntimeSettings>());
        var settings = new RuntimeSettings();
        // No type argument is given, so the compiler takes it from the variable, and the key is
        // RuntimeSettings.
        container.Register(settings);

        Assert.Equal("No registration for type Tessal.Core.RuntimeSettings found.", error.Message);
        Assert.Same(settings, container.Resolve<RuntimeSettings>());
    }

    [Fact]
    public void The_last_registration_of_a_type_wins()
    {
        var container = new DependencyContainer();
        var first = new Service();
        var second = new Service();

        container.Register<IService>(first);
        container.Register<IService>(second);

        Assert.Same(second, container.Resolve<IService>());
    }

    [Fact]
    public void A_null_registration_resolves_to_null()
    {
        var container = new DependencyContainer();

        // A registered null counts as a registration, so Resolve returns it instead of throwing.
        // The question mark does not exist at run time, so the key is plain IService.
        container.Register<IService?>(null);

        Assert.Null(container.Resolve<IService?>());
    }
}
