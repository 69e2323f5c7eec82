
namespace Rampwreck.Game;

/// <summary>
/// The showcase scene: a road across grass under a sunny, hazy sky; a rig rolling down a ramp into a stack of
/// crates; a second ramp, a lit glass pane, a smoking drum, the overlay with its buttons, and a camera that keeps the rig in view.
/// </summary>
public static class SandboxScene
{
    public static void Build(SandboxLayout layout)
    {
        ArgumentNullException.ThrowIfNull(layout);
        var camera = EnvironmentBuilder.Build(layout.Camera, layout.Sky);
        RampBuilder.Build(layout.LaunchRamp);
        RampBuilder.Build(layout.Kicker);
        CrateStackBuilder.Build(layout.Crates);
        GlassPaneBuilder.Build(layout.Glass);
        SmokeBuilder.Build(layout.Smoke);
        var rig = RigBuilder.Build(layout.Rig, layout.LaunchRamp, RigChassis.Saloon);
        EnvironmentBuilder.Follow(camera, layout.Camera, rig.Body.transform);
        HudBuilder.Build(layout.Texts, rig.Body);
        // Opaque surfaces are drawn in the order they were made. The ground covers most of the screen, so it goes last:
        // the depth test then skips shading it behind everything else, which is a large part of a software-rendered frame.
        GroundBuilder.Build(layout.Ground);
    }
}
