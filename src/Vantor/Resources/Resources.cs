namespace Vantor;

/// <summary>The resources of the runtime current on this thread.</summary>
public static class Resources
{
    /// <summary>The asset at <paramref name="path"/>, or null when there is none or it is not a <typeparamref name="T"/>.</summary>
    public static T? Load<T>(string path)
        where T : class => Runtime.Current.Resources.Load<T>(path);

    /// <summary>Every <typeparamref name="T"/> registered at <paramref name="folder"/> or under it.</summary>
    public static T[] LoadAll<T>(string folder)
        where T : class => Runtime.Current.Resources.LoadAll<T>(folder);
}
