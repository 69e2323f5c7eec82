using System.Diagnostics.CodeAnalysis;

namespace Vantor;

public static class ObjectExtensions
{
    /// <summary>True for a non-null object that has not been destroyed.</summary>
    public static bool Alive([NotNullWhen(true)] this Object? obj) => obj is not null && !obj.IsDestroyed;
}
