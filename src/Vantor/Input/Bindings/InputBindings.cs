namespace Vantor;

/// <summary>
/// The player's bindings of a set of actions: one keyboard key and one gamepad control each. A key or control that
/// another action has is refused and named, never taken from it, so no action is ever left without its key.
/// </summary>
public sealed class InputBindings
{
    private readonly Dictionary<string, ActionBinding> bindings = new(StringComparer.Ordinal);
    private readonly HashSet<KeyCode> reservedKeys;

    /// <param name="reservedKeys">Keys the game keeps for itself, which no action may take.</param>
    public InputBindings(IReadOnlyList<BindableAction> actions, IEnumerable<KeyCode> reservedKeys)
    {
        ArgumentNullException.ThrowIfNull(actions);
        ArgumentNullException.ThrowIfNull(reservedKeys);
        Actions = [.. actions];
        this.reservedKeys = [.. reservedKeys, .. Actions.SelectMany(action => action.FixedKeys)];
        var ids = new HashSet<string>(StringComparer.Ordinal);
        foreach (var action in Actions)
        {
            if (!ids.Add(action.Id))
                throw new ArgumentException($"Two bindable actions are called {action.Id}.", nameof(actions));
            if (!IsBindableKey(action.Default.Key) || this.reservedKeys.Contains(action.Default.Key) || !action.Accepts(action.Default.Pad))
                throw new ArgumentException($"The default binding of {action.Id} ({action.Default.Key}, {action.Default.Pad}) cannot be bound.", nameof(actions));
        }
        ResetToDefaults();
        if (!IsFreeOfConflicts(bindings))
            throw new ArgumentException("Two actions share a default key or pad control.", nameof(actions));
    }

    public IReadOnlyList<BindableAction> Actions { get; }

    /// <summary>Raised after every change of a binding.</summary>
    public event Action? Changed;

    public ActionBinding this[string actionId] =>
        bindings.TryGetValue(actionId, out var binding) ? binding : throw new ArgumentException($"No bindable action is called {actionId}.", nameof(actionId));

    /// <summary>A key that can be bound at all: a keyboard key, not a mouse or gamepad button.</summary>
    public static bool IsBindableKey(KeyCode key) =>
        key != KeyCode.None && (uint)key < KeySet.Capacity && !KeyCodes.IsMouseButton(key) && !KeyCodes.IsJoystickButton(key);

    public BindingAttempt BindKey(string actionId, KeyCode key)
    {
        var current = this[actionId];
        if (!IsBindableKey(key))
            return new BindingAttempt(BindingRefusal.NotBindable);
        if (reservedKeys.Contains(key))
            return new BindingAttempt(BindingRefusal.Reserved);
        if (Holder(actionId, other => other.Key == key) is { } holder)
            return new BindingAttempt(BindingRefusal.UsedByAnotherAction, holder);
        Set(actionId, current with { Key = key });
        return BindingAttempt.Bound;
    }

    public BindingAttempt BindPad(string actionId, GamepadControl pad)
    {
        var current = this[actionId];
        if (!Action(actionId).Accepts(pad))
            return new BindingAttempt(BindingRefusal.NotBindable);
        if (pad != GamepadControl.None && Holder(actionId, other => other.Pad == pad) is { } holder)
            return new BindingAttempt(BindingRefusal.UsedByAnotherAction, holder);
        Set(actionId, current with { Pad = pad });
        return BindingAttempt.Bound;
    }

    public void ResetToDefaults()
    {
        foreach (var action in Actions)
            bindings[action.Id] = action.Default;
        Changed?.Invoke();
    }

    /// <summary>
    /// Takes saved bindings. A saved binding that cannot be bound keeps its default; when the rest clash among
    /// themselves (a store edited by hand), each is taken only where it clashes with none taken before it.
    /// <paramref name="rejected"/> hears every binding left out.
    /// </summary>
    public void Restore(IReadOnlyDictionary<string, ActionBinding> saved, Action<string, ActionBinding> rejected)
    {
        ArgumentNullException.ThrowIfNull(saved);
        ArgumentNullException.ThrowIfNull(rejected);
        var usable = new List<(string Id, ActionBinding Binding)>();
        foreach (var action in Actions)
        {
            if (!saved.TryGetValue(action.Id, out var binding))
                continue;
            if (IsBindableKey(binding.Key) && !reservedKeys.Contains(binding.Key) && action.Accepts(binding.Pad))
                usable.Add((action.Id, binding));
            else
                rejected(action.Id, binding);
        }
        var whole = new Dictionary<string, ActionBinding>(bindings, StringComparer.Ordinal);
        foreach (var (id, binding) in usable)
            whole[id] = binding;
        if (!IsFreeOfConflicts(whole))
        {
            whole = new Dictionary<string, ActionBinding>(bindings, StringComparer.Ordinal);
            foreach (var (id, binding) in usable)
            {
                var candidate = new Dictionary<string, ActionBinding>(whole, StringComparer.Ordinal) { [id] = binding };
                if (IsFreeOfConflicts(candidate))
                    whole = candidate;
                else
                    rejected(id, binding);
            }
        }
        foreach (var (id, binding) in whole)
            bindings[id] = binding;
        Changed?.Invoke();
    }

    private BindableAction Action(string actionId) => Actions.First(action => action.Id == actionId);

    private string? Holder(string actionId, Func<ActionBinding, bool> has) =>
        bindings.FirstOrDefault(pair => pair.Key != actionId && has(pair.Value)).Key;

    private void Set(string actionId, ActionBinding binding)
    {
        if (bindings[actionId] == binding)
            return;
        bindings[actionId] = binding;
        Changed?.Invoke();
    }

    private static bool IsFreeOfConflicts(Dictionary<string, ActionBinding> set)
    {
        var keys = set.Values.Select(binding => binding.Key).ToList();
        var pads = set.Values.Select(binding => binding.Pad).Where(pad => pad != GamepadControl.None).ToList();
        return keys.Distinct().Count() == keys.Count && pads.Distinct().Count() == pads.Count;
    }
}
