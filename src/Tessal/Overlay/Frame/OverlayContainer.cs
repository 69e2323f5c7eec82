using Tessal.Core;

namespace Tessal.Overlay;

/// <summary>The modules of one overlay by type, and the stack of those that are drawn.</summary>
public sealed class OverlayContainer
{
    private readonly Dictionary<Type, object> concreteModules = [];
    private readonly Dictionary<Type, OverlayModule> baseModules = [];
    private readonly Stack<OverlayModule> drawStack = new();

    /// <summary>Stores <paramref name="module"/> under <typeparamref name="T"/>; a later registration of the same type replaces it.</summary>
    public void Register<T>(T module)
        where T : OverlayModule
    {
        ArgumentNullException.ThrowIfNull(module);
        concreteModules[typeof(T)] = module;
        baseModules[typeof(T)] = module;
    }

    /// <exception cref="InvalidOperationException">Nothing is registered under <typeparamref name="T"/>.</exception>
    public T Resolve<T>()
        where T : OverlayModule =>
        concreteModules.TryGetValue(typeof(T), out var module)
            ? (T)module
            : throw new InvalidOperationException($"No registration for type {typeof(T).Name} found.");

    /// <summary>Puts the module registered under <typeparamref name="T"/> on the draw stack; the first stacked is drawn last, on top.</summary>
    /// <exception cref="InvalidOperationException">Nothing is registered under <typeparamref name="T"/>.</exception>
    public void StackModule<T>()
        where T : OverlayModule => drawStack.Push(Resolve<T>());

    public void ClearStack() => drawStack.Clear();

    public void LocalizeModules(LanguageType language)
    {
        foreach (var module in baseModules.Values)
            module.Localize(language);
    }

    public void RecalculateModules(ResponsiveValues responsiveValues)
    {
        foreach (var module in baseModules.Values)
            module.Recalculate(responsiveValues);
    }

    /// <summary>Draws the stacked modules from the most recently stacked to the first stacked.</summary>
    public void DrawStack()
    {
        foreach (var module in drawStack)
            module.Draw();
    }
}
