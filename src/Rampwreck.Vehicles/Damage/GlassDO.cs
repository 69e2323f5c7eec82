using Vantor;

namespace Rampwreck.Vehicles;

/// <summary>
/// Breakable glass (a window, a lamp's cover): when it dies it shows its broken-glass material or vanishes, throws
/// shards and asks the car's sound to play them; a restore puts the intact glass back.
/// </summary>
public class GlassDO : DamageableObject
{
    /// <summary>Shown in place of the intact glass once broken; without one the glass vanishes.</summary>
    public Material? BrokenGlassMaterial;

    public ParticleSystem? ShardsParticles;

    /// <summary>Index of the glass in the renderer's material list.</summary>
    public int GlassMaterialIndex;

    public GlassShardsType SoundShardsType;

    /// <summary>The renderer on the same object.</summary>
    public Renderer? Renderer { get; private set; }

    /// <summary>The renderer's own material list.</summary>
    public Material?[] Materials { get; private set; } = [];

    /// <summary>The intact glass material.</summary>
    public Material? DefaultGlassMaterial { get; private set; }

    /// <summary>The sound component of the car that carries the part.</summary>
    public IVehicleSFX? VehicleSFX { get; private set; }

    /// <summary>Sets the glass up once: later calls change nothing.</summary>
    public override void InitDamageObject()
    {
        if (IsInited)
            return;
        base.InitDamageObject();
        if (ShardsParticles.Alive())
            ShardsParticles.gameObject.SetActive(false);
        Renderer = GetComponent<Renderer>();
        if (GetComponentInParent<CarController>() is { } car)
            VehicleSFX = car.VehicleSFX;
        if (Renderer is null)
            return;
        Materials = Renderer.materials;
        if (GlassMaterialIndex < 0 || GlassMaterialIndex >= Materials.Length)
        {
            Debug.LogError($"[GlassDO] {name}: GlassMaterialIndex {GlassMaterialIndex} is outside its {Materials.Length} materials; the glass cannot break visibly");
            Renderer = null;
            return;
        }
        DefaultGlassMaterial = Materials[GlassMaterialIndex];
    }

    public override void DoDeath()
    {
        if (Renderer is not null)
        {
            if (BrokenGlassMaterial is not null)
                ShowGlass(BrokenGlassMaterial);
            else
                Renderer.enabled = false;
        }
        if (ShardsParticles.Alive())
        {
            ShardsParticles.gameObject.SetActive(true);
            ShardsParticles.Play();
        }
        VehicleSFX?.PlayGlassShards(SoundShardsType, transform.position);
    }

    public override void RestoreObject()
    {
        base.RestoreObject();
        if (Renderer is not null)
        {
            if (BrokenGlassMaterial is not null)
                ShowGlass(DefaultGlassMaterial);
            else
                Renderer.enabled = true;
        }
        if (ShardsParticles.Alive())
            ShardsParticles.gameObject.SetActive(false);
    }

    private void ShowGlass(Material? glass)
    {
        Materials[GlassMaterialIndex] = glass;
        Renderer!.materials = Materials;
    }
}
