using System.Numerics;
using Rampwreck.Vehicles;

namespace Rampwreck.Game;

/// <summary>
/// Moves the driver's HUD out of the way of the thumbs on a touch screen: its dials (laid out for the bottom corners
/// of the screen) go, at 70 % of their size, into a region on the left, under a level's wallet and task, above the
/// steering.
/// </summary>
public static class TouchHudPlacement
{
    private const float Scale = 0.7f;

    /// <summary>The region the HUD's dials were laid out in, before scaling: their bottom corners span it.</summary>
    private static readonly Vector2 RegionSize = new(720f, 270f);

    public static void ClearOfThumbs(CarStateUI hud)
    {
        ArgumentNullException.ThrowIfNull(hud);
        var canvas = hud.transform;
        var dials = new Transform[canvas.childCount];
        for (var i = 0; i < dials.Length; i++)
            dials[i] = canvas.GetChild(i);
        var region = UiFactory.Group(canvas, "Dials", UiPlace.TopLeft(16f, 164f, RegionSize.X, RegionSize.Y));
        region.localScale = new Vector3(Scale, Scale, 1f);
        foreach (var dial in dials)
            dial.SetParent(region, false);
    }
}
