/*
 * Builds the scene whose colours and positions the window tests measure in pixels, so moving the
 * camera, cube or fog shifts what their sample areas show. Build sets up environment, camera and
 * sun, then places ground and cube through AddSolid, which tests also call for objects of their
 * own.
 */
using System.Numerics;

namespace Vantor.Desktop.Tests;

/// <summary>A lit red cube on a green ground plane under a sunny sky with linear fog, seen from a camera above and behind.</summary>
internal static class ShowcaseScene
{
    public static readonly Color SkyTop = new(0.15f, 0.35f, 0.85f);
    public static readonly Color SkyHorizon = new(0.75f, 0.82f, 0.92f);
    public static readonly Color Ground = new(0.3f, 0.6f, 0.25f);
    public static readonly Color Cube = new(0.85f, 0.15f, 0.1f);

    public static (GameObject cube, Mesh cubeMesh) Build(Runtime runtime)
    {
        var environment = runtime.Rendering.Environment;
        environment.skyTopColor = SkyTop;
        environment.skyHorizonColor = SkyHorizon;
        environment.skyGroundColor = new Color(0.4f, 0.38f, 0.35f);
        environment.ambientLight = new Color(0.35f, 0.37f, 0.4f);
        environment.fog = true;
        environment.fogMode = FogMode.Linear;
        // Fog shares the horizon colour, so a test can compare far ground with SkyHorizon.
        environment.fogColor = SkyHorizon;
        // The cube, about 9.5 m from the camera, stays clear of the fog, while the ground reaches
        // 100 m beyond the origin, past the fog's end.
        environment.fogStartDistance = 20f;
        environment.fogEndDistance = 80f;

        // The tag is what lets tests find this camera through Camera.main.
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        camera.transform.position = new Vector3(0f, 4f, -9f);
        // From 4 m up and 9 m back, aiming at a height of 0.75 m pitches the view down by
        // atan(3.25 / 9), about 20°.
        camera.transform.rotation = Quat.LookRotation(new Vector3(0f, 0.75f, 0f) - camera.transform.position);

        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.shadows = LightShadows.Hard;
        sun.intensity = 1.1f;
        sun.transform.rotation = Quat.Euler(50f, 30f, 0f);

        AddSolid("Ground", Meshes.Plane(200f, 200f), Ground, Vector3.Zero);
        var cubeMesh = Meshes.Box(new Vector3(2f, 2f, 2f));
        var cube = AddSolid("Cube", cubeMesh, Cube, new Vector3(0f, 1f, 0f));
        // The mesh is the instance the cube draws, so a caller's edits to it show.
        return (cube, cubeMesh);
    }

    public static GameObject AddSolid(string name, Mesh mesh, Color color, Vector3 position)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        // Each call makes its own material, so a test can change one object without touching the
        // others.
        go.AddComponent<MeshRenderer>().sharedMaterial = new Material(name) { color = color };
        return go;
    }
}
