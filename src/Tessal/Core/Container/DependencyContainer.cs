namespace Tessal.Core;

public sealed class DependencyContainer : IDependencyContainer
{
    private readonly Dictionary<Type, object?> container = [];

    /// <summary>Stores <paramref name="instance"/> under <typeparamref name="T"/>; a later registration replaces it.</summary>
    public void Register<T>(T instance) => container[typeof(T)] = instance;

    public T Resolve<T>()
    {
        if (!container.TryGetValue(typeof(T), out var instance))
            throw new InvalidOperationException($"No registration for type {typeof(T).FullName} found.");
        return (T)instance!;
    }
}
