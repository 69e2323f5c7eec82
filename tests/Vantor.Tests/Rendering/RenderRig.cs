/*
 * Sets up a runtime for rendering tests and offers short ways to fill its scene and advance it.
 * The constructor creates the runtime before the camera, as game objects are made without naming
 * one. Tests then add objects, call Step and read the frame, or reach through State for finer
 * control; disposing the rig disposes the runtime.
 */
using System.Numerics;
using Vantor.Tests.Helpers;

namespace Vantor.Tests.Rendering;

/// <summary>A runtime with a main camera at the origin looking along +Z, and builders for things to draw.</summary>
public sealed class RenderRig : IDisposable
{
    public const float FrameTime = 1f / 60f;

    public RenderRig()
    {
        Runtime = TestRuntime.Create(out var log);
        Log = log;
        // The frames are looked at as a window would draw them.
        Runtime.Rendering.FramesDrawn = true;
        var cameraObject = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        Camera = cameraObject.AddComponent<Camera>();
        // Objects more than 100 units ahead fall outside the main camera's view.
        Camera.farClipPlane = 100f;
    }

    public Runtime Runtime { get; }

    public CapturingLogSink Log { get; }

    public Camera Camera { get; }

    public RenderState State => Runtime.Rendering;

    public MeshRenderer AddBox(Vector3 position, float size = 1f, string name = "Box")
    {
        var go = new GameObject(name);
        go.transform.position = position;
        go.AddComponent<MeshFilter>().sharedMesh = Meshes.Box(new Vector3(size));
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = new Material("Box Material");
        return renderer;
    }

    public ParticleSystem AddParticles(Vector3 position, Action<ParticleSystem>? configure = null)
    {
        var go = new GameObject("Particles");
        // The object stays inactive while it is configured, so settings such as playOnAwake are in
        // place before activation can start the system.
        go.SetActive(false);
        go.transform.position = position;
        var system = go.AddComponent<ParticleSystem>();
        // A fixed seed keeps random emission the same from run to run.
        system.randomSeed = 7;
        configure?.Invoke(system);
        go.SetActive(true);
        return system;
    }

    public RenderFrame Step(int frames = 1)
    {
        Runtime.Run(frames, FrameTime);
        return State.Frame;
    }

    public void Dispose() => Runtime.Dispose();
}
