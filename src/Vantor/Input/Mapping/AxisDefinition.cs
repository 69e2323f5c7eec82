namespace Vantor;

/// <summary>
/// One entry of a named axis. An entry reads either keys (a digital axis, smoothed) or one analogue
/// <see cref="Source"/>, never both; several entries with the same name combine, the largest magnitude winning.
/// Build entries with <see cref="Keys"/> or <see cref="Analogue"/> and adjust them with <c>with</c>.
/// </summary>
public sealed record AxisDefinition(string Name)
{
    public KeyCode NegativeKey { get; init; }
    public KeyCode PositiveKey { get; init; }
    public KeyCode AltNegativeKey { get; init; }
    public KeyCode AltPositiveKey { get; init; }
    public AxisSource Source { get; init; }
    public bool Invert { get; init; }

    /// <summary>Analogue: only readings of this sign (after <see cref="Invert"/>) pass; one entry per direction of a stick.</summary>
    public AxisHalf Half { get; init; }

    /// <summary>Analogue values of smaller magnitude read as 0.</summary>
    public float Dead { get; init; }

    /// <summary>Keys: units per second toward the pressed direction. Analogue: a factor on the value.</summary>
    public float Sensitivity { get; init; } = 1f;

    /// <summary>Keys: units per second back to 0 once released.</summary>
    public float Gravity { get; init; }

    /// <summary>Keys: pressing the opposite direction first jumps the value to 0.</summary>
    public bool Snap { get; init; }

    /// <summary>
    /// Keys: false makes the value follow the keys at once (−1, 0 or 1, ignoring sensitivity, gravity and snap),
    /// for a reader that slews the value itself.
    /// </summary>
    public bool Smoothed { get; init; } = true;

    public bool ReadsKeys =>
        NegativeKey != KeyCode.None || PositiveKey != KeyCode.None ||
        AltNegativeKey != KeyCode.None || AltPositiveKey != KeyCode.None;

    public bool ReadsAnalogue => Source != AxisSource.None;

    /// <summary>A digital axis with the classic keyboard feel: 3 units/s each way, snapping on reversal.</summary>
    public static AxisDefinition Keys(
        string name, KeyCode negative, KeyCode positive, KeyCode altNegative = KeyCode.None, KeyCode altPositive = KeyCode.None) =>
        new(name)
        {
            NegativeKey = negative,
            PositiveKey = positive,
            AltNegativeKey = altNegative,
            AltPositiveKey = altPositive,
            Sensitivity = 3f,
            Gravity = 3f,
            Snap = true,
        };

    /// <summary>
    /// An analogue axis. Sticks and triggers get the classic dead zone of 0.19, which hides the drift of a
    /// worn pad at rest; the d-pad and the mouse are exact and get none.
    /// </summary>
    public static AxisDefinition Analogue(string name, AxisSource source) =>
        new(name) { Source = source, Dead = source is >= AxisSource.LeftStickX and <= AxisSource.RightTrigger ? 0.19f : 0f };
}
