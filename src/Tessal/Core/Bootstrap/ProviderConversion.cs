namespace Tessal.Core;

/// <summary>
/// Turns a platform-specific provider choice into the general provider of the same name. The two enumerations number
/// their values differently (Android's <c>Appodeal</c> is 2, the general one 8), so only the name carries over.
/// </summary>
public static class ProviderConversion
{
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="value"/> is no named value, or <typeparamref name="TTarget"/> has no value of its name.</exception>
    public static TTarget ByName<TSource, TTarget>(TSource value)
        where TSource : struct, Enum
        where TTarget : struct, Enum
    {
        // A bare number would parse as a number, so only a declared name is looked up.
        var name = Enum.GetName(value);
        if (name is null || !Enum.TryParse<TTarget>(name, ignoreCase: false, out var converted) || !Enum.IsDefined(converted))
            throw new ArgumentOutOfRangeException(nameof(value), value, $"{typeof(TSource).Name} {value} has no {typeof(TTarget).Name} of the same name.");
        return converted;
    }
}
