namespace Vantor;

/// <summary>Where an action's key and pad control go in the input mapping: a named button, or one direction of a named axis.</summary>
/// <param name="Name">The button's or the axis's name.</param>
/// <param name="Direction">0 for a button; 1 or −1 for the direction of the axis the action pushes.</param>
public sealed record BindingTarget(string Name, int Direction)
{
    public bool IsButton => Direction == 0;

    public static BindingTarget Button(string name) => new(name, 0);

    public static BindingTarget AxisPositive(string axis) => new(axis, 1);

    public static BindingTarget AxisNegative(string axis) => new(axis, -1);
}
