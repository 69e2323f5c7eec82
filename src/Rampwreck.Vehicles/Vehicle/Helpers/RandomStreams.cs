using Vantor;

namespace Rampwreck.Vehicles;

/// <summary>
/// The vehicle layer's random numbers: every user (a car, a camera) draws from a stream of its own, derived from the
/// runtime's seed, its name and how many users of that name came before it in the run. A seeded run therefore repeats
/// every draw, a new seed changes them all, and one car's draws never shift another's.
/// </summary>
public sealed class RandomStreams
{
    private static readonly RuntimeSlot<RandomStreams> streams = new();

    private readonly Dictionary<string, ulong> issued = new();

    private RandomStreams()
    {
    }

    /// <summary>A fresh stream for the next user called <paramref name="name"/> in the current runtime.</summary>
    public static RandomSource For(string name)
    {
        var all = streams.Value ??= new RandomStreams();
        all.issued.TryGetValue(name, out ulong earlier);
        all.issued[name] = earlier + 1;
        return new RandomSource(Runtime.Current.Seed, StreamNumber(name, earlier));
    }

    /// <summary>
    /// Starts the current runtime's streams over, as if no user had drawn one yet: a run begun after this draws the
    /// same numbers whatever ran before it in the runtime (a menu, earlier runs), so a replay of it can repeat them.
    /// </summary>
    public static void Restart() => streams.Value?.issued.Clear();

    // FNV-1a over the name, then the ordinal spread by the golden ratio so consecutive users land far apart.
    private static ulong StreamNumber(string name, ulong ordinal)
    {
        ulong hash = 14695981039346656037UL;
        foreach (char c in name)
        {
            hash ^= c;
            hash *= 1099511628211UL;
        }
        return hash ^ (ordinal * 0x9E3779B97F4A7C15UL);
    }
}
