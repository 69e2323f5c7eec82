using Vantor;

namespace Rampwreck.Game;

/// <summary>The lamp materials of a car: white headlamps and reversing lamps, red tail and brake lamps, amber indicators, and broken glass.</summary>
public sealed record CarLampLooks(LampLook White, LampLook Red, LampLook Amber, Material Broken)
{
    public static CarLampLooks Create() => new(
        LampLook.Of("Headlamp", new Color(0.3f, 0.31f, 0.33f), new Color(1f, 0.95f, 0.82f), 2f),
        LampLook.Of("Red lamp", new Color(0.3f, 0.03f, 0.03f), new Color(1f, 0.03f, 0.02f), 2f),
        // At most 1 in its strongest channel: brighter would clip green and turn the amber yellow.
        LampLook.Of("Indicator", new Color(0.38f, 0.16f, 0.02f), new Color(1f, 0.38f, 0.02f), 1f),
        Material.Lit("Broken lamp", new Color(0.1f, 0.1f, 0.11f), glossiness: 0.1f));
}
