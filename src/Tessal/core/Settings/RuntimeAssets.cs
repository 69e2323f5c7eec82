using Tessal.Modules;

namespace Tessal.Core;

/// <summary>The SDK's own assets: the platform mappings and the default templates.</summary>
public sealed class RuntimeAssets
{
    /// <summary>One mapping per platform; the first one also serves every platform that has none.</summary>
    public PlatformMapping[] platformProfiles { get; init; } = [];

    public DefaultPauseTemplate DefaultPauseTemplate { get; init; } = new();

    /// <summary>The first mapping of <paramref name="platformType"/>, or the first mapping of all when it has none.</summary>
    /// <exception cref="InvalidOperationException"><see cref="platformProfiles"/> is empty.</exception>
    public PlatformMapping GetPlatformMapping(PlatformType platformType)
    {
        if (platformProfiles.Length == 0)
            throw new InvalidOperationException("RuntimeAssets holds no platform mapping; platformProfiles needs at least one.");
        foreach (var mapping in platformProfiles)
        {
            if (mapping.PlatformType == platformType)
                return mapping;
        }
        return platformProfiles[0];
    }
}
