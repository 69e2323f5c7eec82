/*
 * Flattens the bindings into one row per action target, then groups the rows by name to replace
 * the base entries of that name. Build carries over entries no target names, then adds one button
 * per driven button name and whatever AxisEntries yields per driven axis name. The result holds
 * the bindings as they were at the call, so a later rebinding needs another Build.
 */
namespace Vantor;

/// <summary>
/// Turns bindings into an input mapping: every button and axis an action drives is rebuilt from its actions' keys
/// and pad controls; every other entry of the base mapping stays as it is.
/// </summary>
public static class BoundMapping
{
    public static InputMapping Build(InputMapping baseMapping, InputBindings bindings)
    {
        ArgumentNullException.ThrowIfNull(baseMapping);
        ArgumentNullException.ThrowIfNull(bindings);
        // An action with two targets gives two rows with the same binding, so one rebinding moves
        // both.
        var drives = bindings.Actions
            .SelectMany(action => action.Targets.Select(target => (target, binding: bindings[action.Id], fixedKeys: action.FixedKeys)))
            .ToList();
        var buttonNames = drives.Where(drive => drive.target.IsButton).Select(drive => drive.target.Name).ToHashSet(StringComparer.Ordinal);
        var axisNames = drives.Where(drive => !drive.target.IsButton).Select(drive => drive.target.Name).ToHashSet(StringComparer.Ordinal);

        // Drops every base entry of a driven name, analogue ones included; otherwise the old
        // controls would keep working beside the new ones.
        var axes = baseMapping.Axes.Where(axis => !axisNames.Contains(axis.Name)).ToList();
        foreach (var name in axisNames)
            axes.AddRange(AxisEntries(baseMapping, name, drives.Where(drive => !drive.target.IsButton && drive.target.Name == name).ToList()));
        var buttons = baseMapping.Buttons.Where(button => !buttonNames.Contains(button.Name)).ToList();
        foreach (var name in buttonNames)
            buttons.Add(ButtonEntry(name, drives.Where(drive => drive.target.IsButton && drive.target.Name == name).ToList()));
        return new InputMapping(axes, buttons);
    }

    /// <summary>
    /// The pad filter is needed because ButtonOf throws for None and for analogue controls.
    /// </summary>
    private static ButtonDefinition ButtonEntry(string name, List<(BindingTarget target, ActionBinding binding, IReadOnlyList<KeyCode> fixedKeys)> drives) =>
        new(
            name,
            drives.SelectMany(drive => drive.fixedKeys.Prepend(drive.binding.Key)).ToList(),
            drives.Where(drive => GamepadControls.IsButton(drive.binding.Pad)).Select(drive => GamepadControls.ButtonOf(drive.binding.Pad)).ToList());

    /// <summary>
    /// One key entry for the keys and pad buttons (keeping the base key entry's feel), and one analogue entry per
    /// trigger or stick direction, passing only the direction its action pushes.
    /// </summary>
    private static IEnumerable<AxisDefinition> AxisEntries(
        InputMapping baseMapping, string name, List<(BindingTarget target, ActionBinding binding, IReadOnlyList<KeyCode> fixedKeys)> drives)
    {
        // Serves as a template: its four key slots are overwritten below and its other settings
        // carry over.
        var keyFeel = baseMapping.Axes.FirstOrDefault(axis => axis.Name == name && axis.ReadsKeys)
            ?? AxisDefinition.Keys(name, KeyCode.None, KeyCode.None) with { Smoothed = false };
        KeyCode Key(int direction) => drives.Where(drive => drive.target.Direction == direction).Select(drive => drive.binding.Key).FirstOrDefault();
        KeyCode PadButton(int direction) => drives
            .Where(drive => drive.target.Direction == direction && GamepadControls.IsButton(drive.binding.Pad))
            .Select(drive => KeyCodes.ForGamepadButton(GamepadControls.ButtonOf(drive.binding.Pad)))
            .FirstOrDefault();
        KeyCode FixedKey(int direction) => drives.Where(drive => drive.target.Direction == direction).SelectMany(drive => drive.fixedKeys).FirstOrDefault();
        var keys = keyFeel with { NegativeKey = Key(-1), PositiveKey = Key(1), AltNegativeKey = PadButton(-1), AltPositiveKey = PadButton(1) };
        if (keys.ReadsKeys)
            yield return keys;
        // Pad buttons take the alternate slots of the first entry, so fixed keys get a second one:
        // with A and D bound and the arrows fixed, the axis has an A/D entry and an arrow entry.
        var fixedKeys = keyFeel with { NegativeKey = FixedKey(-1), PositiveKey = FixedKey(1), AltNegativeKey = KeyCode.None, AltPositiveKey = KeyCode.None };
        if (fixedKeys.ReadsKeys)
            yield return fixedKeys;
        foreach (var (target, binding, _) in drives.Where(drive => GamepadControls.IsAnalogue(drive.binding.Pad)))
        {
            var (source, sign) = GamepadControls.AnalogueOf(binding.Pad);
            // LeftTrigger has sign 1, so on direction −1 it is inverted and passes the negative
            // half; LeftStickLeft has sign −1 and needs no inversion there.
            yield return AxisDefinition.Analogue(name, source) with
            {
                Invert = sign != target.Direction,
                Half = target.Direction > 0 ? AxisHalf.Positive : AxisHalf.Negative,
            };
        }
    }
}
