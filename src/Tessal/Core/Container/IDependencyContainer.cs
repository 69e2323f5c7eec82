namespace Tessal.Core;

/// <summary>Holds one object per type, keyed by the type named at the call rather than the object's own class.</summary>
public interface IDependencyContainer
{
    void Register<T>(T instance);

    /// <exception cref="InvalidOperationException">Nothing is registered under <typeparamref name="T"/>.</exception>
    T Resolve<T>();
}
