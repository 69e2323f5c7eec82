/*
 * Turns held keys and raw device readings into one smoothed and one raw value per axis name.
 * Update computes each entry, then merges it into its name's slot, where the largest magnitude
 * wins. Callers resolve a name to a slot with TryFind and read the results of the latest Update;
 * before the first one they are 0.
 */
namespace Vantor;

/// <summary>The named axes of one mapping with their smoothing state, advanced once per frame.</summary>
internal sealed class AxisTable
{
    private readonly AxisDefinition[] entries;
    /// <summary>
    /// Indexed by entry, not by name, and kept between frames: entries sharing a name each ramp on
    /// their own before they are merged.
    /// </summary>
    private readonly float[] smoothedKeyValue;
    private readonly EntryNames names;
    private readonly float[] value;
    private readonly float[] rawValue;

    public AxisTable(IReadOnlyList<AxisDefinition> definitions)
    {
        entries = [.. definitions];
        smoothedKeyValue = new float[entries.Length];
        names = new EntryNames(entries.Select(entry => entry.Name));
        value = new float[names.Count];
        rawValue = new float[names.Count];
    }

    public bool TryFind(string name, out int index) => names.TryFind(name, out index);

    public float Value(int index) => value[index];

    public float RawValue(int index) => rawValue[index];

    public void Update(in KeySet held, RawInputState raw, float deltaTime)
    {
        // Results must restart from 0, or a stronger value from an earlier frame would keep
        // winning the merge.
        Array.Clear(value);
        Array.Clear(rawValue);
        for (int i = 0; i < entries.Length; i++)
        {
            var entry = entries[i];
            float entryRaw;
            float entryValue;
            // Keys take precedence: an entry with both keys and a source ignores the source.
            if (entry.ReadsKeys)
            {
                entryRaw = Oriented(entry, KeyDirection(entry, held));
                entryValue = smoothedKeyValue[i] = entry.Smoothed ? StepTowardKeys(smoothedKeyValue[i], entryRaw, entry, deltaTime) : entryRaw;
            }
            else
            {
                // Inverting comes before the half filter, so Half selects by the sign after
                // inversion. Sensitivity is applied afterwards and leaves the raw value unscaled.
                entryRaw = InHalf(WithoutDeadZone(Oriented(entry, AxisSourceReader.Read(entry.Source, raw)), entry), entry.Half);
                entryValue = entryRaw * entry.Sensitivity;
            }
            int name = names.SlotOfEntry[i];
            value[name] = Strongest.Of(value[name], entryValue);
            rawValue[name] = Strongest.Of(rawValue[name], entryRaw);
        }
    }

    /// <summary>
    /// The classic digital axis: toward the pressed direction at sensitivity units/s, back to 0 at gravity
    /// units/s once released, and with snap a reversal starts again from 0 instead of sweeping through it.
    /// </summary>
    private static float StepTowardKeys(float current, float target, AxisDefinition entry, float deltaTime)
    {
        if (target == 0f)
        {
            return Mathf.MoveTowards(current, 0f, entry.Gravity * deltaTime);
        }
        // A negative product means opposite signs. At 0.6 with target −1, sensitivity 3 and a 0.1
        // s frame, snap gives −0.3 instead of 0.3.
        if (entry.Snap && current * target < 0f)
        {
            current = 0f;
        }
        return Mathf.MoveTowards(current, target, entry.Sensitivity * deltaTime);
    }

    private static float KeyDirection(AxisDefinition entry, in KeySet held)
    {
        bool positive = IsHeld(entry.PositiveKey, held) || IsHeld(entry.AltPositiveKey, held);
        bool negative = IsHeld(entry.NegativeKey, held) || IsHeld(entry.AltNegativeKey, held);
        // Opposite keys held together cancel to 0, so the axis then falls back at the gravity
        // rate.
        return (positive ? 1f : 0f) - (negative ? 1f : 0f);
    }

    /// <summary>
    /// None marks an unassigned key slot and must not count as held, even if its bit were set.
    /// </summary>
    private static bool IsHeld(KeyCode key, in KeySet held) => key != KeyCode.None && held.Contains(key);

    private static float InHalf(float reading, AxisHalf half) => half switch
    {
        AxisHalf.Positive => MathF.Max(reading, 0f),
        AxisHalf.Negative => MathF.Min(reading, 0f),
        _ => reading,
    };

    private static float Oriented(AxisDefinition entry, float reading) => entry.Invert ? -reading : reading;

    private static float WithoutDeadZone(float reading, AxisDefinition entry)
    {
        float magnitude = MathF.Abs(reading);
        // With a dead zone of 0.19, a stick at 0.595 gives 0.405 / 0.81 = 0.5; unbounded mouse
        // readings above the threshold pass unchanged.
        if (magnitude <= entry.Dead)
        {
            return 0f;
        }
        // Rescaling the rest of a bounded range keeps the axis continuous at the dead zone's edge and still full at 1.
        return AxisSourceReader.IsBounded(entry.Source)
            ? MathF.CopySign((magnitude - entry.Dead) / (1f - entry.Dead), reading)
            : reading;
    }
}
