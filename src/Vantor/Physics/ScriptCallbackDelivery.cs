namespace Vantor.Physics;

/// <summary>
/// Calls the collision and trigger callbacks of the scripts on a collider's object and, for a child collider, on
/// its body's object. Only enabled scripts that override the callback are called; a throwing script is logged.
/// </summary>
internal static class ScriptCallbackDelivery
{
    public static void ToCollider(Collider self, Rigidbody? body, ScriptCallbacks callback, Collision? collision, Collider? other)
    {
        Send(self.gameObject, callback, collision, other);
        if (body is not null && body.gameObject != self.gameObject)
            Send(body.gameObject, callback, collision, other);
    }

    private static void Send(GameObject target, ScriptCallbacks callback, Collision? collision, Collider? other)
    {
        if (target.IsDestroyed)
            return;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Script script || !script.Has(callback) || !script.isActiveAndEnabled)
                continue;
            try
            {
                Call(script, callback, collision, other);
            }
            catch (Exception exception)
            {
                Debug.LogException(exception);
            }
        }
    }

    private static void Call(Script script, ScriptCallbacks callback, Collision? collision, Collider? other)
    {
        switch (callback)
        {
            case ScriptCallbacks.OnCollisionEnter:
                script.OnCollisionEnter(collision!);
                break;
            case ScriptCallbacks.OnCollisionStay:
                script.OnCollisionStay(collision!);
                break;
            case ScriptCallbacks.OnCollisionExit:
                script.OnCollisionExit(collision!);
                break;
            case ScriptCallbacks.OnTriggerEnter:
                script.OnTriggerEnter(other!);
                break;
            case ScriptCallbacks.OnTriggerExit:
                script.OnTriggerExit(other!);
                break;
        }
    }
}
