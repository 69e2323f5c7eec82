namespace Vantor;

public enum SendMessageOptions
{
    /// <summary>Logs an error when no script of the object has the method.</summary>
    RequireReceiver,
    DontRequireReceiver,
}
