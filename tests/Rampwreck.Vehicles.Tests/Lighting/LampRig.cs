using System.Numerics;
using Vantor;

namespace Rampwreck.Vehicles.Tests.Lighting;

/// <summary>
/// A real runtime with a lighting on a bare object (no car) and the lamps a test adds: each a box with a dark lens,
/// a lit material and, on request, a light source. The lighting gathers its lamps on the first step; frames are 0.02 s.
/// It records every <see cref="CarLighting.OnSetActiveLight"/> report.
/// </summary>
internal sealed class LampRig : IDisposable
{
    public const float Frame = 0.02f;

    public LampRig(string name = "Car")
    {
        Runtime = new Runtime(new RuntimeOptions { LogSinks = [Log] });
        Runtime.MakeCurrent();
        Lighting = new GameObject(name).AddComponent<CarLighting>();
        Lighting.OnSetActiveLight += (type, value) => Reports.Add((type, value));
    }

    public Runtime Runtime { get; }

    public CapturingLogSink Log { get; } = new();

    public CarLighting Lighting { get; }

    public Material Lens { get; } = Material.Lit("Lens", new Color(0.3f, 0.03f, 0.03f));

    public Material Lit { get; } = new("Lens lit", MaterialKind.Emissive);

    public Material Broken { get; } = Material.Lit("Broken lens", Color.black);

    public List<(CarLightType Type, bool Value)> Reports { get; } = [];

    /// <summary>Another lighting in the same runtime (a trailer's).</summary>
    public CarLighting AddLighting(string name) => new GameObject(name).AddComponent<CarLighting>();

    /// <summary>A lamp under the lighting's object (or <paramref name="under"/>'s); add it before the first step so the lighting gathers it.</summary>
    public LightObject AddLamp(
        CarLightType type, bool soft = false, bool withLight = false, bool broken = true, bool withRenderer = true, bool animated = false, CarLighting? under = null)
    {
        var lampObject = new GameObject($"{type} lamp");
        lampObject.transform.SetParent((under ?? Lighting).transform, false);
        if (withRenderer)
        {
            lampObject.AddComponent<MeshFilter>().sharedMesh = Meshes.Box(new Vector3(0.2f, 0.1f, 0.05f));
            lampObject.AddComponent<MeshRenderer>().sharedMaterials = [Lens];
        }
        if (animated)
            lampObject.AddComponent<Animator>();
        var lamp = lampObject.AddComponent<LightObject>();
        lamp.CarLightType = type;
        lamp.OnLightMaterial = Lit;
        lamp.IsSoftSwitch = soft;
        if (broken)
            lamp.BrokenGlassMaterial = Broken;
        if (withLight)
        {
            var source = new GameObject("Light source");
            source.transform.SetParent(lampObject.transform, false);
            lamp.LightGO = source.AddComponent<Light>();
        }
        return lamp;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Runtime.Step(Frame);
    }

    public void Run(float seconds) => Step((int)MathF.Round(seconds / Frame));

    /// <summary>What the lamp's glass slot shows now.</summary>
    public static Material? Showing(LightObject lamp) => lamp.GetComponent<MeshRenderer>()!.sharedMaterials[lamp.GlassMaterialIndex];

    /// <summary>The emission colour the lamp's renderer overrides its material with (clear black when none).</summary>
    public static Color Emission(LightObject lamp)
    {
        var block = new MaterialPropertyBlock();
        lamp.GetComponent<MeshRenderer>()!.GetPropertyBlock(block);
        return block.GetColor(Material.EmissionColorId);
    }

    public static bool SourceIsOn(LightObject lamp) => lamp.LightGO!.gameObject.activeSelf;

    public void Dispose() => Runtime.Dispose();
}
