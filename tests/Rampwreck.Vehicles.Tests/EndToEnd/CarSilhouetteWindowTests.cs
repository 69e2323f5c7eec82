using System.Numerics;
using Rampwreck.Game;
using Rampwreck.Vehicles.Tests.Helpers;
using Vantor;
using Vantor.Desktop;

namespace Rampwreck.Vehicles.Tests.EndToEnd;

/// <summary>
/// The cars seen from behind as the chase camera sees them, on a ground of one flat colour no car shows: wherever a
/// car covers the picture, its body, glass and cabin must hide the ground: nothing may show through a gap in the
/// body or the cabin's floor, and through the rear window only the cabin and, faded by a second pane, what lies
/// beyond the windscreen.
/// </summary>
[Collection(WindowTestCollection.Name)]
[Trait("Category", "Window")]
public class CarSilhouetteWindowTests
{
    private const int Width = 1280;
    private const int Height = 720;

    /// <summary>Pure magenta, unlit: seen through a tinted pane it keeps more red and blue than green.</summary>
    private static readonly Color Key = new(1f, 0f, 1f);

    /// <summary>Camera places behind the car (in its frame) and their downward tilts: the near and the far chase view.</summary>
    private static readonly (Vector3 Position, float Tilt)[] Views = [(new Vector3(0f, 1.6f, -5.5f), 9f), (new Vector3(0f, 2.6f, -8.5f), 12f)];

    public static TheoryData<string> Cars => [.. GameCars.All.Where(car => !car.TwoWheeled).Select(car => car.Name)];

    [WindowTheory]
    [MemberData(nameof(Cars))]
    public void Seen_from_behind_nothing_of_the_ground_shows_through_the_car(string carName)
    {
        using var scene = new DrivingScene();
        var ground = new GameObject("Key ground");
        ground.AddComponent<MeshFilter>().sharedMesh = Meshes.Plane(400f, 400f);
        ground.AddComponent<MeshRenderer>().sharedMaterial = new Material("Key ground", MaterialKind.Unlit) { color = Key };
        var car = scene.SpawnCar(index: GameCars.All.ToList().FindIndex(gameCar => gameCar.Name == carName));
        scene.Run(1f);
        var eye = scene.Watch(car);
        var environment = scene.Runtime.Rendering.Environment;
        environment.skyTopColor = environment.skyHorizonColor = environment.skyGroundColor = new Color(0.2f, 0.5f, 0.2f);
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.transform.rotation = Quat.Euler(50f, 30f, 0f);

        using var backend = RaylibBackend.Open(new WindowSettings("Rampwreck car silhouette test", Width, Height, Resizable: false), scene.Runtime.Log);
        var loop = new GameLoop(scene.Runtime, backend, new FixedFrameClock(1f / 60f));
        foreach (var (position, tilt) in Views)
        {
            eye.transform.localPosition = position;
            eye.transform.localRotation = Quat.Euler(tilt, 0f, 0f);
            var silhouette = Silhouette(loop, car);
            loop.Run(2);
            var shot = Screenshot.Take(loop, $"{carName}-from-behind");

            var covered = 0;
            var through = new List<(int X, int Y)>();
            for (var y = 0; y < Height; y++)
            {
                for (var x = 0; x < Width; x++)
                {
                    if (!silhouette[x, y])
                        continue;
                    covered++;
                    if (ShowsKey(shot.At(x, y)))
                        through.Add((x, y));
                }
            }
            Assert.True(covered > Width * Height / 100, $"{carName} from {position}: the car covers only {covered} pixels.");
            Assert.True(through.Count == 0, $"{carName} from {position}: the ground shows through the car at {through.Count} of its {covered} pixels, such as {string.Join(", ", through.Take(5))}.");
        }
    }

    /// <summary>
    /// Where the car covers the picture: drawn once in one opaque colour, its glass included; shrunk by two pixels, so
    /// a pixel the car's outline shares with the ground does not count.
    /// </summary>
    private static bool[,] Silhouette(GameLoop loop, CarController car)
    {
        var flat = new Material("Silhouette", MaterialKind.Unlit) { color = new Color(0f, 0f, 0f) };
        var renderers = car.GetComponentsInChildren<MeshRenderer>();
        var kept = renderers.Select(renderer => renderer.sharedMaterials).ToArray();
        foreach (var renderer in renderers)
            renderer.sharedMaterials = [.. renderer.sharedMaterials.Select(_ => flat)];
        loop.Run(2);
        var shot = Screenshot.Take(loop, "silhouette");
        for (var i = 0; i < renderers.Length; i++)
            renderers[i].sharedMaterials = kept[i];

        const int Margin = 2;
        var inside = new bool[Width, Height];
        for (var y = Margin; y < Height - Margin; y++)
        {
            for (var x = Margin; x < Width - Margin; x++)
            {
                var all = true;
                for (var dy = -Margin; dy <= Margin && all; dy++)
                {
                    for (var dx = -Margin; dx <= Margin && all; dx++)
                    {
                        var pixel = shot.At(x + dx, y + dy);
                        all = pixel.r + pixel.g + pixel.b < 0.05f;
                    }
                }
                inside[x, y] = all;
            }
        }
        return inside;
    }

    /// <summary>
    /// A pixel with clearly more red and more blue than green: the key ground seen straight, through a gap or through
    /// one pane. Seen through two tinted panes (the rear window and the windscreen or a side window beyond it) less
    /// than a tenth of it comes through, and the pixel takes the glass's own colour.
    /// </summary>
    private static bool ShowsKey(Color pixel) => MathF.Min(pixel.r, pixel.b) - pixel.g > 0.12f;
}
