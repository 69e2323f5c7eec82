namespace Vantor;

/// <summary>How a runtime is set up: where it stores its data, where its log goes, its fixed step.</summary>
public sealed record RuntimeOptions
{
    /// <summary>Backing of the key-value store; an in-memory one when left out.</summary>
    public IKeyValueStorage? Storage { get; init; }

    /// <summary>The folder of the player's own files (screenshots beside the saved data); none when left out.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>Where the log goes; the console when left out.</summary>
    public IReadOnlyList<ILogSink>? LogSinks { get; init; }

    /// <summary>Seconds per fixed step; the engine default when left out.</summary>
    public float? FixedDeltaTime { get; init; }

    /// <summary>Seed of the runtime's random numbers, for reproducible runs; a fresh one each run when left out.</summary>
    public ulong? Seed { get; init; }

    /// <summary>The development switch: the game runs as inside the engine's editor, with its tools and mock services.</summary>
    public bool IsEditor { get; init; }
}
