namespace Vantor;

/// <summary>
/// Delivers pointer events to the handler components of objects: only enabled components of active, living
/// objects; a handler that throws is logged and the others still run.
/// </summary>
internal static class PointerEvents
{
    /// <summary>Calls every <typeparamref name="THandler"/> on the object; true when there was one.</summary>
    public static bool Send<THandler>(GameObject target, PointerEventData data, Action<THandler, PointerEventData> call) where THandler : class
    {
        if (!target.Alive() || !target.activeInHierarchy)
            return false;
        bool handled = false;
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not THandler handler || !IsLive(components[i]))
                continue;
            handled = true;
            try
            {
                call(handler, data);
            }
            catch (Exception exception)
            {
                Debug.LogException(exception);
            }
        }
        return handled;
    }

    /// <summary>Sends to the first object from <paramref name="start"/> up its parents that handles it; returns that object.</summary>
    public static GameObject? SendUp<THandler>(GameObject? start, PointerEventData data, Action<THandler, PointerEventData> call) where THandler : class
    {
        var handler = HandlerOf<THandler>(start);
        if (handler is not null)
            Send(handler, data, call);
        return handler;
    }

    /// <summary>The first object from <paramref name="start"/> up its parents with a live <typeparamref name="THandler"/>.</summary>
    public static GameObject? HandlerOf<THandler>(GameObject? start) where THandler : class
    {
        for (var node = start?.transform; node is not null; node = node.parent)
        {
            var components = node.gameObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is THandler && IsLive(components[i]))
                    return node.gameObject;
            }
        }
        return null;
    }

    private static bool IsLive(Component component) =>
        !component.IsDestroyed && component.gameObject.activeInHierarchy && (component is not Behaviour behaviour || behaviour.enabled);
}
