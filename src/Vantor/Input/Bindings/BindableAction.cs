namespace Vantor;

/// <summary>An action of the player's input that the player may bind: its id (also its name in the store), where it goes and its default.</summary>
/// <param name="Targets">
/// Every mapping entry the action drives, usually one; a command the reader also takes from a second name (the
/// d-pad's axes) lists both, so that rebinding it moves both.
/// </param>
public sealed record BindableAction(string Id, IReadOnlyList<BindingTarget> Targets, ActionBinding Default)
{
    public BindableAction(string id, BindingTarget target, ActionBinding defaultBinding)
        : this(id, [target], defaultBinding)
    {
    }

    /// <summary>
    /// Keys that always drive the action besides its bound one (the arrow keys beside W, A, S, D); no other action may
    /// take them.
    /// </summary>
    public IReadOnlyList<KeyCode> FixedKeys { get; init; } = [];

    /// <summary>Buttons are held or not: an action that drives a button cannot take a trigger or a stick.</summary>
    public bool TakesOnlyButtons => Targets.Any(target => target.IsButton);

    public bool Accepts(GamepadControl pad) => pad == GamepadControl.None || GamepadControls.IsButton(pad) || (GamepadControls.IsAnalogue(pad) && !TakesOnlyButtons);
}
