using System.Numerics;

namespace Vantor;

/// <summary>Distance attenuation and stereo panning of a source relative to the listener.</summary>
internal static class AudioSpatializer
{
    // Distances below this count as this, so a zero minDistance cannot divide by zero.
    private const float ShortestDistance = 0.0001f;

    /// <summary>Gain from distance alone, 1 inside minDistance.</summary>
    public static float Attenuation(float distance, in AudioEmitterSettings settings)
    {
        var min = MathF.Max(settings.MinDistance, ShortestDistance);
        var max = MathF.Max(settings.MaxDistance, min);
        if (distance <= min)
            return 1f;
        if (settings.Rolloff == AudioRolloffMode.Linear)
            return distance >= max ? 0f : (max - distance) / (max - min);
        return min / MathF.Min(distance, max);
    }

    /// <summary>
    /// Splits <paramref name="gain"/> between the 2D and 3D parts by the spatial blend. The 3D part is panned with a
    /// constant-power law scaled by √2, so a source straight ahead is as loud as the same source in 2D and the summed
    /// power of both ears does not change as it moves around the listener.
    /// </summary>
    public static VoiceGains Gains(in AudioEmitterSettings settings, Vector3 position, ListenerPose listener, float gain)
    {
        var spatial = Math.Clamp(settings.SpatialBlend, 0f, 1f) * gain;
        var direct = gain - spatial;
        if (spatial <= 0f)
            return new VoiceGains(direct, 0f, 0f);
        var offset = position - listener.Position;
        var distance = offset.Length();
        var side = distance > ShortestDistance ? Math.Clamp(Vector3.Dot(offset, listener.Right) / distance, -1f, 1f) : 0f;
        var panAngle = (side + 1f) * MathF.PI / 4f;
        var spatialGain = spatial * Attenuation(distance, settings) * MathF.Sqrt(2f);
        return new VoiceGains(direct, spatialGain * MathF.Cos(panAngle), spatialGain * MathF.Sin(panAngle));
    }
}
