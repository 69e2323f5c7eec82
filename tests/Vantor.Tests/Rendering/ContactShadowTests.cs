/*
 * Checks the contact shadows that a frame lists for cars. Each test places a car through the Car
 * helper, steps the rig once and reads the frame's ContactShadows. The strength must fade with
 * roll, the box must follow the car's pose, and a disabled component must add no entry.
 */
using System.Numerics;

namespace Vantor.Tests.Rendering;

public sealed class ContactShadowTests
{
    /// <summary>
    /// Half the box's height, so its underside is level with the car's origin.
    /// </summary>
    private static readonly Vector3 BoxCenter = new(0f, 0.15f, 0f);
    private static readonly Vector3 BoxSize = new(1.8f, 0.3f, 4.2f);

    /// <summary>
    /// The 30 degree share fits a fade on the cosine of the roll from 1 down to 0.5: (0.866 - 0.5)
    /// / 0.5 = 0.73. At 60 degrees the cosine is 0.5 and nothing is left.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(30f, 0.73f)]
    [InlineData(60f, 0f)]
    [InlineData(90f, 0f)]
    [InlineData(180f, 0f)]
    public void A_car_throws_its_contact_shadow_at_full_strength_upright_weaker_as_it_rolls_and_none_on_its_side(float rollDegrees, float shareOfStrength)
    {
        using var rig = new RenderRig();
        var car = Car(new Vector3(3f, 0f, 10f), Quat.Euler(0f, 0f, rollDegrees));

        var shadows = rig.Step().ContactShadows.AsSpan().ToArray();

        // A faded-out shadow must be missing from the list, not present with zero strength. The
        // exact comparison works because the zero comes straight from the row.
        if (shareOfStrength == 0f)
        {
            Assert.Empty(shadows);
            return;
        }
        var shadow = Assert.Single(shadows);
        Assert.Equal(car.strength * shareOfStrength, shadow.Strength, 0.01f);
        // Rolling weakens the shadow but leaves the box's size alone.
        Assert.Equal(BoxSize / 2f, shadow.HalfSize);
    }

    [Fact]
    public void The_box_follows_the_car_and_its_world_box_reaches_a_little_round_it()
    {
        using var rig = new RenderRig();
        var position = new Vector3(3f, 0.5f, 10f);
        var heading = Quat.Euler(0f, 90f, 0f);
        Car(position, heading);

        var shadow = rig.Step().ContactShadows[0];

        // The box's centre, in world space, maps to the box's origin; a point at its front end to +Z.
        var centre = position + Vector3.Transform(BoxCenter, heading);
        // The box is 4.2 long, so its front end lies 2.1 from the centre and must come back as (0,
        // 0, 2.1) in box space.
        var front = centre + Vector3.Transform(new Vector3(0f, 0f, BoxSize.Z / 2f), heading);
        AssertNear(Vector3.Zero, Vector3.Transform(centre, shadow.WorldToBox));
        AssertNear(new Vector3(0f, 0f, BoxSize.Z / 2f), Vector3.Transform(front, shadow.WorldToBox));
        // Turned a quarter round, the car's length lies along world X.
        Assert.Equal(BoxSize.Z / 2f + ContactShadowReach.Sides, shadow.WorldBounds.extents.X, 0.01f);
        // The width now lies along world Z: 0.9 plus the side reach.
        Assert.Equal(BoxSize.X / 2f + ContactShadowReach.Sides, shadow.WorldBounds.extents.Z, 0.01f);
        // The centre is at 0.5 + 0.15 = 0.65 and the underside at 0.5, so the bounds must go below
        // 0.3.
        Assert.True(shadow.WorldBounds.min.Y < centre.Y - BoxSize.Y / 2f - 0.2f, "The world box should reach below the box, to the ground it hovers over.");
    }

    [Fact]
    public void A_disabled_contact_shadow_is_not_drawn()
    {
        using var rig = new RenderRig();
        var car = Car(new Vector3(0f, 0f, 10f), Quaternion.Identity);

        car.enabled = false;

        Assert.Equal(0, rig.Step().ContactShadows.Count);
    }

    /// <summary>
    /// Returns the component so that a test can read its strength, which stays at its default here,
    /// or switch it off.
    /// </summary>
    private static ContactShadow Car(Vector3 position, Quaternion rotation)
    {
        var car = new GameObject("Car");
        car.transform.SetPositionAndRotation(position, rotation);
        var shadow = car.AddComponent<ContactShadow>();
        (shadow.center, shadow.size) = (BoxCenter, BoxSize);
        return shadow;
    }

    /// <summary>
    /// Compares the distance between the points, so the 0.001 limit covers the three axes together.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.001f, $"Expected {expected}, got {actual}.");
}
