using Vantor;

namespace Rampwreck.Vehicles;

/// <summary>
/// Breakable glass (a window, a lamp's lens): on death it shows a broken-glass material, or vanishes without one,
/// releases its shards and asks the car's sound to play them; a restore puts the intact glass back.
/// </summary>
public class GlassDO : DamageableObject
{
    /// <summary>Shown in the glass slot once broken; without it the broken glass disappears.</summary>
    public Material? BrokenGlassMaterial;

    public ParticleSystem? ShardsParticles;

    /// <summary>The renderer's material slot that holds the glass.</summary>
    public int GlassMaterialIndex;

    /// <summary>How heavy the breaking sounds.</summary>
    public VehicleSFX.GlassShardsType SoundShardsType;

    public Renderer? Renderer { get; private set; }

    /// <summary>The renderer's own material slots, changed in place and handed back to the renderer.</summary>
    public Material?[] Materials { get; private set; } = [];

    /// <summary>The intact glass, as it was in <see cref="GlassMaterialIndex"/> at initialisation.</summary>
    public Material? DefaultGlassMaterial { get; private set; }

    /// <summary>The sound component of the car that carries the part, if it has one.</summary>
    public VehicleSFX? VehicleSFX { get; private set; }

    /// <summary>Sets the glass up once: later calls change nothing.</summary>
    public override void InitDamageObject()
    {
        if (IsInited)
            return;
        base.InitDamageObject();
        if (ShardsParticles.Alive())
            ShardsParticles.gameObject.SetActive(false);
        if (GetComponentInParent<CarController>() is { } car)
            VehicleSFX = car.VehicleSFX;
        var renderer = GetComponent<Renderer>();
        if (!renderer.Alive())
            return;
        var materials = renderer.materials;
        if (GlassMaterialIndex < 0 || GlassMaterialIndex >= materials.Length)
        {
            Debug.LogError($"[GlassDO] {name}: glass slot {GlassMaterialIndex} is outside the renderer's {materials.Length} materials; the glass will not change when it breaks");
            return;
        }
        Renderer = renderer;
        Materials = materials;
        DefaultGlassMaterial = materials[GlassMaterialIndex];
    }

    public override void DoDeath()
    {
        if (Renderer.Alive())
        {
            if (BrokenGlassMaterial.Alive())
                ShowInGlassSlot(BrokenGlassMaterial);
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
        if (Renderer.Alive())
        {
            if (BrokenGlassMaterial.Alive())
                ShowInGlassSlot(DefaultGlassMaterial);
            else
                Renderer.enabled = true;
        }
        if (ShardsParticles.Alive())
            ShardsParticles.gameObject.SetActive(false);
    }

    /// <summary>Puts <paramref name="material"/> into the glass slot and gives the slots back to the renderer.</summary>
    protected void ShowInGlassSlot(Material? material)
    {
        if (!Renderer.Alive())
            return;
        Materials[GlassMaterialIndex] = material;
        Renderer.materials = Materials;
    }
}
