/*
 * Checks the turning speed and the axis of the rotating stand by comparing its rotation after
 * three seconds with a computed one.
 */
using Rampwreck.Game.Tests.Helpers;

namespace Rampwreck.Game.Tests.Rules.Menus;

public sealed class RotateObjectTests : IDisposable
{
    private readonly HeadlessScene scene = new();

    [Fact]
    public void The_stand_turns_ten_degrees_a_second_about_its_own_up()
    {
        var stand = new GameObject("Stand");
        // The tilt separates the stand's own up from the world's up; without it both axes would
        // give the same result.
        stand.transform.rotation = Quat.Euler(20f, 0f, 0f);
        stand.AddComponent<RotateObject>();

        scene.Runtime.RunFor(3f);

        // Ten degrees a second for three seconds is 30. The turn stands on the right of the
        // product, so it is applied about the tilted object's own axis.
        var expected = Quat.Euler(20f, 0f, 0f) * Quat.AngleAxis(30f, System.Numerics.Vector3.UnitY);
        Assert.True(Quat.Angle(expected, stand.transform.rotation) < 0.5f, $"After 3 s the stand should have turned 30°; it is at {stand.transform.eulerAngles}.");
    }

    public void Dispose() => scene.Dispose();
}
