namespace Vantor;

/// <summary>
/// Sound made by code while it plays, instead of a clip: an <see cref="AudioSource"/> with a generator streams
/// whatever <see cref="Render"/> writes, with the source's volume, position and group like any clip.
/// </summary>
/// <remarks>
/// Threading: the mixer calls <see cref="Latch"/> on the game thread once per frame and <see cref="Render"/> from
/// whatever thread pulls the sound, both while it holds its lock. A generator therefore keeps two sets of
/// parameters: the ones the game writes at any time, and the ones <see cref="Render"/> reads, which only
/// <see cref="Latch"/> copies across. Neither may allocate: they run for every buffer.
/// </remarks>
public abstract class AudioGenerator
{
    /// <summary>Copies the parameters the game set since the last frame to those <see cref="Render"/> reads.</summary>
    protected internal abstract void Latch();

    /// <summary>
    /// Writes the next <c>mono.Length</c> samples at <paramref name="sampleRate"/> Hz. <paramref name="speed"/> is
    /// the source's pitch times the mixer's time-scale pitch: 1 plays as meant, 0.5 an octave lower and half as fast.
    /// </summary>
    protected internal abstract void Render(Span<float> mono, int sampleRate, float speed);
}
