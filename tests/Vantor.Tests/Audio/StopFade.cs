namespace Vantor.Tests.Audio;

/// <summary>A sound stopped while heard fades out over 64 frames (1.5 ms) instead of clicking: silence comes after that.</summary>
public static class StopFade
{
    public const float Seconds = 0.005f;
}
