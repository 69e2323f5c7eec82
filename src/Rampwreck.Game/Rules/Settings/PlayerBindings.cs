namespace Rampwreck.Game;

/// <summary>
/// The player's bindings of the current runtime: read from the engine's store on first use, put into the runtime's
/// input mapping at once, and saved and put in again after every change.
/// </summary>
public sealed class PlayerBindings
{
    private static readonly RuntimeSlot<PlayerBindings> slot = new();

    private readonly Runtime runtime;

    private PlayerBindings(Runtime runtime)
    {
        this.runtime = runtime;
        Bindings = new InputBindings(PlayerActions.All, PlayerActions.ReservedKeys);
        InputBindingsStore.Load(runtime.Prefs, runtime.Log, Bindings);
        Apply();
        Bindings.Changed += () =>
        {
            InputBindingsStore.Save(runtime.Prefs, Bindings);
            Apply();
            Version++;
        };
    }

    public static PlayerBindings Current => slot.Value ??= new PlayerBindings(Runtime.Current);

    public InputBindings Bindings { get; }

    /// <summary>Counts the changes, so that a page showing the bindings knows when to write them again.</summary>
    public int Version { get; private set; }

    private void Apply() => runtime.Input.Mapping = BoundMapping.Build(InputMapping.CreateDefault(), Bindings);
}
