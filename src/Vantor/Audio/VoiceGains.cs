namespace Vantor;

/// <summary>
/// The gains a voice is mixed with: <see cref="Direct"/> for the 2D part (each clip channel to its own side),
/// <see cref="Left"/> and <see cref="Right"/> for the 3D part (the mono downmix, attenuated and panned).
/// </summary>
internal readonly record struct VoiceGains(float Direct, float Left, float Right)
{
    public static VoiceGains Lerp(VoiceGains from, VoiceGains to, float t) => new(
        from.Direct + (to.Direct - from.Direct) * t,
        from.Left + (to.Left - from.Left) * t,
        from.Right + (to.Right - from.Right) * t);
}
