/*
 * Spawns cars into a DrivingScene and measures the body mesh that CarShell hands back against the
 * blueprint's BodySize. One test sums volume, edge length and glass area over the skin's
 * triangles, another looks for body vertices inside the tyres, and the last compares heights along
 * the pickup's bed. The per-car tests receive a name and turn it into a spawn index with
 * GameCarCases.IndexOf. Every test builds and disposes its own scene.
 */
using System.Numerics;
using Rampwreck.Game.Tests.Helpers;
using Rampwreck.Vehicles;
using Xunit.Abstractions;

namespace Rampwreck.Game.Tests.Cars;

/// <summary>The body shells modelled from the cars' profiles, as built on each car: the body and its windows.</summary>
public sealed class CarBodyTests(ITestOutputHelper output)
{
    /// <summary>Longest edge a shell may have, m: short enough for a dent to show where it struck.</summary>
    private const float LongestEdge = 0.3f;

    public static TheoryData<string> Cars => GameCarCases.Names;

    /// <summary>
    /// Faces turned outward enclose a positive volume (turned inward, a negative one), and a car's body fills most
    /// of its outer box but not all of it: the glasshouse narrows, the ends round off, the arches bite in.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cars))]
    public void The_body_is_a_finely_divided_outward_facing_shell_inside_its_box_with_a_glazed_share(string name)
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar(GameCarCases.IndexOf(name));
        var size = GameCarCases.BlueprintOf(name).BodySize;
        var vertices = CarShell.Mesh(car).vertices;
        float volume = 0f, longest = 0f, paintArea = 0f, glassArea = 0f;
        foreach (var (a, b, c, glass) in CarShell.Skin(car))
        {
            // Signed volume of the tetrahedron between the origin and the triangle; over a closed
            // shell the parts outside the body cancel. The corners (1,0,0), (0,1,0), (0,0,1) give
            // a cross product of (1,1,1), a dot product of 1 and so +1/6; swapping two corners
            // gives -1/6.
            volume += Vector3.Dot(a, Vector3.Cross(b - a, c - a)) / 6f;
            longest = MathF.Max(longest, MathF.Max(Vector3.Distance(a, b), MathF.Max(Vector3.Distance(b, c), Vector3.Distance(c, a))));
            float area = Vector3.Cross(b - a, c - a).Length() / 2f;
            if (glass)
                glassArea += area;
            else
                paintArea += area;
        }
        float fill = volume / (size.X * size.Y * size.Z);
        float glazed = glassArea / (glassArea + paintArea);
        output.WriteLine($"{name}: {vertices.Length} vertices, fills {fill:P0} of its box, longest edge {longest:0.00} m, {glazed:P0} glass");

        Assert.InRange(fill, 0.5f, 0.9f);
        Assert.InRange(longest, 0f, LongestEdge);
        Assert.InRange(glazed, 0.05f, 0.3f);
        // The box is centred on the mesh's origin, hence half sizes on both sides; the extra
        // millimetre absorbs rounding.
        Assert.All(vertices, v => Assert.True(MathF.Abs(v.X) <= size.X / 2f + 1e-3f && MathF.Abs(v.Y) <= size.Y / 2f + 1e-3f && MathF.Abs(v.Z) <= size.Z / 2f + 1e-3f, $"{v} is outside the body's box."));
    }

    [Theory]
    [MemberData(nameof(Cars))]
    public void Every_tyre_turns_clear_of_the_body_inside_its_wheel_arch(string name)
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar(GameCarCases.IndexOf(name));
        // The hubs are read after a second of simulation, so they are where the wheels stand under
        // the car, not where they were at spawn.
        scene.Run(1f);
        var shell = CarShell.VerticesInCarFrame(car);
        foreach (var wheel in car.Wheels)
        {
            var hub = car.transform.InverseTransformPoint(wheel.Position);
            float width = wheel.WheelView!.GetComponentInChildren<MeshFilter>()!.sharedMesh!.bounds.size.X;
            // Treats the tyre as a cylinder along the car's X axis: within half the tread width of
            // the hub sideways, and within the wheel's radius of it in the YZ plane.
            var inTyre = shell.Where(v => MathF.Abs(v.X - hub.X) < width / 2f && new Vector2(v.Y - hub.Y, v.Z - hub.Z).Length() < wheel.Radius).ToArray();
            Assert.True(inTyre.Length == 0, $"{wheel.name}: the body reaches into the tyre at {string.Join(", ", inTyre.Take(3))}.");
        }
    }

    [Fact]
    public void The_pickup_is_open_over_its_bed_between_walls_as_high_as_its_tailgate()
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar(GameCarCases.IndexOf(PickupTemplate.Name));
        var blueprint = PickupTemplate.Blueprint;
        var bed = blueprint.Body.Bed!;
        var size = blueprint.BodySize;
        // Bed.From and Bed.To are fractions of the length counted from the rear, so 0 maps to
        // -size.Z / 2 and 1 to +size.Z / 2. Moving both ends in by 0.1 m keeps the bed's end walls
        // out of the sample.
        float from = (bed.From - 0.5f) * size.Z + 0.1f, to = (bed.To - 0.5f) * size.Z - 0.1f;
        var overBed = CarShell.Mesh(car).vertices.Where(v => v.Z > from && v.Z < to).ToArray();
        float tailgate = CarShell.Mesh(car).vertices.Where(v => v.Z < -size.Z / 2f + 0.01f).Max(v => v.Y);

        float middle = overBed.Where(v => MathF.Abs(v.X) < size.X / 4f).Max(v => v.Y);
        // Max throws on an empty sequence, so a bed without vertices near its sides fails here
        // too.
        float walls = overBed.Where(v => MathF.Abs(v.X) > size.X / 2f - 0.15f).Max(v => v.Y);
        Assert.True(tailgate - middle > 0.3f, $"The bed floor is {tailgate - middle:0.00} m under the tailgate's top.");
        Assert.Equal(tailgate, walls, 0.01f);
    }
}
