namespace Rampwreck.Cli;

/// <summary>A point of a scene's ground in metres along its X and Z axes, written <c>X,Z</c> on the command line.</summary>
public readonly record struct GroundPoint(float X, float Z)
{
    /// <summary>Farther than any scene reaches, so a slip such as 9500 for 95 is caught before a window is asked for.</summary>
    public const float MaximumDistance = 5000f;

    /// <summary>Reads <c>-95,75</c> or <c>12.5,-3</c>; on failure <paramref name="problem"/> says what is wrong.</summary>
    public static bool TryParse(string text, out GroundPoint point, out string problem)
    {
        point = default;
        var parts = text.Split(',');
        if (parts.Length != 2 || !TryCoordinate(parts[0], out var x) || !TryCoordinate(parts[1], out var z))
        {
            problem = $"'{text}' is not a ground point: write X,Z in metres, from -{MaximumDistance} to {MaximumDistance} each, with a point for decimals, for example -95,72.5.";
            return false;
        }
        point = new GroundPoint(x, z);
        problem = string.Empty;
        return true;
    }

    private static bool TryCoordinate(string text, out float coordinate)
    {
        var read = InvariantNumber.TryParseReal(text, out var value) && Math.Abs(value) <= MaximumDistance;
        coordinate = read ? (float)value : 0f;
        return read;
    }
}
