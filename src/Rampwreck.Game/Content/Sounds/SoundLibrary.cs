using System.Collections.Concurrent;
using Rampwreck.Vehicles;

namespace Rampwreck.Game;

/// <summary>
/// Every clip of the game, synthesised by code on first use and shared by every runtime of the process (a clip is
/// only read once made). The same code gives the same samples on every run. Engine clips are made per kind of engine.
/// </summary>
public sealed class SoundLibrary
{
    private static readonly Lazy<SoundLibrary> shared = new(() => new SoundLibrary());
    private static readonly ConcurrentDictionary<(int, EngineCharacter, ulong, float, float, float, float), Lazy<EngineSoundClips>> engines = new();

    private SoundLibrary()
    {
        var grounds = Enum.GetValues<GroundType>();
        var rolling = new AudioClip[grounds.Length];
        var skidding = new AudioClip[grounds.Length];
        // Independent clips, made side by side: start-up takes as long as the slowest, not all of them.
        var makers = new List<Action>
        {
            () => ImpactLight = ImpactClips.Light(),
            () => ImpactMedium = ImpactClips.Medium(),
            () => ImpactHeavy = ImpactClips.Heavy(),
            () => SuspensionLow = SuspensionClips.Low(),
            () => SuspensionMedium = SuspensionClips.Medium(),
            () => SuspensionHigh = SuspensionClips.High(),
            () => GlassEasy = GlassClips.Easy(),
            () => GlassMedium = GlassClips.Medium(),
            () => GlassHard = GlassClips.Hard(),
            () => Scrape = ScrapeClips.Scrape(),
            () => Wind = AirClips.Wind(),
            () => Boost = AirClips.Boost(),
            () => TurboWhine = TurboClips.Whine(),
            () => TurboBlowOff = TurboClips.BlowOff(),
            () => Backfires = BackfireClips.All(),
            () => Pickup = GameClips.Pickup(),
            () => Point = GameClips.Point(),
        };
        for (var i = 0; i < grounds.Length; i++)
        {
            var index = i;
            makers.Add(() => rolling[index] = TyreClips.Rolling(grounds[index]));
            makers.Add(() => skidding[index] = TyreClips.Skidding(grounds[index]));
        }
        Parallel.ForEach(makers, make => make());
        Rolling = grounds.Zip(rolling).ToDictionary(pair => pair.First, pair => pair.Second);
        Skidding = grounds.Zip(skidding).ToDictionary(pair => pair.First, pair => pair.Second);
    }

    public static SoundLibrary Shared => shared.Value;

    public AudioClip ImpactLight { get; private set; } = null!;

    public AudioClip ImpactMedium { get; private set; } = null!;

    public AudioClip ImpactHeavy { get; private set; } = null!;

    public AudioClip SuspensionLow { get; private set; } = null!;

    public AudioClip SuspensionMedium { get; private set; } = null!;

    public AudioClip SuspensionHigh { get; private set; } = null!;

    public AudioClip GlassEasy { get; private set; } = null!;

    public AudioClip GlassMedium { get; private set; } = null!;

    public AudioClip GlassHard { get; private set; } = null!;

    /// <summary>Metal scraping, a loop.</summary>
    public AudioClip Scrape { get; private set; } = null!;

    public AudioClip Wind { get; private set; } = null!;

    public AudioClip Boost { get; private set; } = null!;

    public AudioClip TurboWhine { get; private set; } = null!;

    public AudioClip TurboBlowOff { get; private set; } = null!;

    public IReadOnlyList<AudioClip> Backfires { get; private set; } = [];

    /// <summary>The chime of money picked up.</summary>
    public AudioClip Pickup { get; private set; } = null!;

    /// <summary>The blip of a point scored; short, since it repeats as a score counts up.</summary>
    public AudioClip Point { get; private set; } = null!;

    /// <summary>Rolling loops by ground type.</summary>
    public IReadOnlyDictionary<GroundType, AudioClip> Rolling { get; }

    /// <summary>Skidding loops by ground type.</summary>
    public IReadOnlyDictionary<GroundType, AudioClip> Skidding { get; }

    /// <summary>The engine clips of one kind of engine over one revolution range, made once per process.</summary>
    internal static EngineSoundClips Engine(CarSoundBlueprint sound, float minRpm, float maxRpm, float minPitch, float maxPitch)
    {
        var key = (sound.Cylinders, sound.Character, sound.Seed, minRpm, maxRpm, minPitch, maxPitch);
        return engines.GetOrAdd(key, _ => new Lazy<EngineSoundClips>(() => EngineClips.Render(sound, minRpm, maxRpm, minPitch, maxPitch))).Value;
    }
}
