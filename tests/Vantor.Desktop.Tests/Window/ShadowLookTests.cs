using System.Numerics;

namespace Vantor.Desktop.Tests;

/// <summary>
/// A car-sized box on four small blocks standing on the ground, seen as the chase camera sees a car, under a sun
/// that throws its shadow back and to the side.
/// </summary>
[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public class ShadowLookTests(WindowFixture window)
{
    private static readonly Color Body = new(0.85f, 0.1f, 0.08f);
    private const float Clearance = 0.3f;

    [WindowFact]
    public void The_cars_sun_shadow_has_an_edge_without_steps()
    {
        var (withShadows, withoutShadows) = ShotsOfTheCar(ShadowQuality.All, "edge");

        // The shadow's pixels: darker with shadows than without them (the car itself looks the same in both).
        var rows = new List<(int Y, int Right)>();
        for (var y = 0; y < withShadows.Height; y++)
        {
            var right = -1;
            for (var x = 0; x < withShadows.Width; x++)
            {
                if (Brightness(withoutShadows.At(x, y)) - Brightness(withShadows.At(x, y)) > 0.08f)
                    right = x;
            }
            if (right >= 0)
                rows.Add((y, right));
        }
        Assert.True(rows.Count > 60, $"The shadow covers only {rows.Count} rows.");

        // Along a straight or gently curving edge, each row's end lies halfway between those two rows above and
        // below; a staircase of shadow texels leaves it off by half a step. The shadow's tips, where its outline
        // turns a corner, are left out.
        const int tip = 4;
        var worst = 0f;
        var worstRow = 0;
        for (var i = tip + 2; i < rows.Count - tip - 2; i++)
        {
            if (rows[i + 2].Y - rows[i - 2].Y != 4)
                continue;
            var off = MathF.Abs(rows[i].Right - 0.5f * (rows[i - 2].Right + rows[i + 2].Right));
            if (off > worst)
                (worst, worstRow) = (off, rows[i].Y);
        }
        Assert.True(worst <= 3f, $"The shadow's right edge steps {worst} pixels out of line at row {worstRow}.");
    }

    [WindowTheory]
    [InlineData(ShadowQuality.All)]
    [InlineData(ShadowQuality.Disable)]
    public void The_ground_just_under_the_cars_body_is_shadowed_all_along_it(ShadowQuality shadows)
    {
        var (withCar, withoutCar) = ShotsOfTheCar(shadows, $"contact-{shadows}", removeCar: true);

        // The body's lowest pixel in each column across its middle, then the ground just below it.
        var columns = BodyColumns(withCar);
        Assert.True(columns.Count > 100, $"The body shows in only {columns.Count} columns.");
        var lit = new List<int>();
        foreach (var (x, bottom) in columns)
        {
            var darkening = 0f;
            for (var y = bottom + 2; y <= bottom + 5; y++)
                darkening += Brightness(withoutCar.At(x, y)) - Brightness(withCar.At(x, y));
            if (darkening / 4f < 0.1f)
                lit.Add(x);
        }
        Assert.True(lit.Count == 0, $"The ground right under the body is lit in {lit.Count} of {columns.Count} columns, first at x = {lit.FirstOrDefault()}.");
    }

    /// <summary>For each column in the middle half of the body's width, the lowest row its colour shows in.</summary>
    private static List<(int X, int Bottom)> BodyColumns(Screenshot shot)
    {
        var bottoms = new SortedDictionary<int, int>();
        for (var y = 0; y < shot.Height; y++)
        {
            for (var x = 0; x < shot.Width; x++)
            {
                var c = shot.At(x, y);
                if (c.r > 0.3f && c.r > 2.5f * c.g && c.r > 2.5f * c.b)
                    bottoms[x] = y;
            }
        }
        if (bottoms.Count == 0)
            return [];
        var (first, last) = (bottoms.Keys.First(), bottoms.Keys.Last());
        var quarter = (last - first) / 4;
        return [.. bottoms.Where(column => column.Key > first + quarter && column.Key < last - quarter).Select(column => (column.Key, column.Value))];
    }

    /// <summary>A shot of the car with the given shadows, and one with shadows off (or, asked, with the car gone).</summary>
    private (Screenshot Shown, Screenshot Compared) ShotsOfTheCar(ShadowQuality shadows, string name, bool removeCar = false)
    {
        using var runtime = new Runtime();
        var car = Build(runtime);
        runtime.Rendering.Quality.shadows = shadows;
        var loop = new GameLoop(runtime, window.Backend, new FixedFrameClock(1f / 60f));
        loop.Run(2);
        var shown = Screenshot.Take(loop, $"car-{name}");
        if (removeCar)
            car.SetActive(false);
        else
            runtime.Rendering.Quality.shadows = ShadowQuality.Disable;
        loop.Run(2);
        return (shown, Screenshot.Take(loop, $"car-{name}-compared"));
    }

    private static GameObject Build(Runtime runtime)
    {
        var (cube, _) = ShowcaseScene.Build(runtime);
        cube.SetActive(false);
        var environment = runtime.Rendering.Environment;
        environment.fog = false;
        var sun = Object.FindObjectOfType<Light>()!;
        sun.transform.rotation = Quat.Euler(50f, 125f, 0f);
        var camera = Camera.main!;
        camera.transform.position = new Vector3(0f, 2.4f, -7f);
        camera.transform.rotation = Quat.LookRotation(new Vector3(0f, 0.7f, 0f) - camera.transform.position);

        var car = new GameObject("Car");
        var body = ShowcaseScene.AddSolid("Body", Meshes.Box(new Vector3(1.8f, 1.1f, 4.2f)), Body, new Vector3(0f, Clearance + 0.55f, 0f));
        body.transform.SetParent(car.transform, false);
        foreach (var (x, z) in new[] { (-0.7f, 1.4f), (0.7f, 1.4f), (-0.7f, -1.4f), (0.7f, -1.4f) })
        {
            var wheel = ShowcaseScene.AddSolid("Wheel", Meshes.Box(new Vector3(0.25f, Clearance, 0.6f)), new Color(0.1f, 0.1f, 0.1f), new Vector3(x, Clearance / 2f, z));
            wheel.transform.SetParent(car.transform, false);
        }
        var contact = car.AddComponent<ContactShadow>();
        (contact.center, contact.size) = (new Vector3(0f, Clearance / 2f, 0f), new Vector3(1.8f, Clearance, 4.2f));
        return car;
    }

    private static float Brightness(Color c) => (c.r + c.g + c.b) / 3f;
}
