namespace Vantor;

/// <summary>What became of a request to bind a key or pad control.</summary>
/// <param name="ConflictingAction">The id of the action that has it, when that was the refusal.</param>
public sealed record BindingAttempt(BindingRefusal Refusal, string? ConflictingAction = null)
{
    public static BindingAttempt Bound { get; } = new(BindingRefusal.None);

    public bool Succeeded => Refusal == BindingRefusal.None;
}
