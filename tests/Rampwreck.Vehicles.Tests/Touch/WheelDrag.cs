using System.Numerics;
using Rampwreck.Vehicles.Tests.Helpers;

namespace Rampwreck.Vehicles.Tests.Touch;

/// <summary>A finger put on the top of the on-screen wheel's rim and swept round its centre, a frame per 10°.</summary>
internal static class WheelDrag
{
    private const float Radius = 110f;
    private const float DegreesPerFrame = 10f;

    /// <summary>Leaves the finger on the wheel where the sweep ends.</summary>
    public static void Turn(TouchScene scene, int finger, float clockwiseDegrees)
    {
        var centre = scene.CentreOf("Wheel");
        scene.Devices.BeginTouch(finger, At(centre, 0f));
        scene.Step();
        int frames = (int)MathF.Round(MathF.Abs(clockwiseDegrees) / DegreesPerFrame);
        for (var i = 1; i <= frames; i++)
        {
            scene.Devices.MoveTouch(finger, At(centre, clockwiseDegrees * i / frames));
            scene.Step();
        }
    }

    /// <summary>The point on the rim <paramref name="clockwiseDegrees"/> round from the top (screen pixels, y up).</summary>
    private static Vector2 At(Vector2 centre, float clockwiseDegrees)
    {
        float radians = clockwiseDegrees * MathF.PI / 180f;
        return centre + Radius * new Vector2(MathF.Sin(radians), MathF.Cos(radians));
    }
}
