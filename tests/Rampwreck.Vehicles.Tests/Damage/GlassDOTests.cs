/*
 * Checks what a glass part does to its renderer and shards when killed, and how RestoreObject
 * undoes it. Window builds a part with the frame in slot 0, the glass in slot 1 and a child
 * particle system for the shards. Kill, RestoreObject and InitDamageObject are called directly and
 * checked straight after, so their effects must be complete on return, without a step of the rig.
 */
using System.Numerics;
using Rampwreck.Vehicles.Tests.Helpers;
using Vantor;

namespace Rampwreck.Vehicles.Tests.Damage;

/// <summary>Glass that breaks into its broken-glass material (or vanishes), throws shards, and is whole again after a restore.</summary>
public sealed class GlassDOTests : IDisposable
{
    private readonly DamageRig rig = new();
    private readonly Material frame = new("Frame");
    private readonly Material intact = new("Glass", MaterialKind.Glass);
    private readonly Material broken = new("Broken glass", MaterialKind.Glass);

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Without a broken material slot 1 keeps the default glass and the renderer is switched off
    /// instead, so the frame vanishes with it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Broken_glass_shows_its_broken_material_or_vanishes_and_a_restore_makes_it_whole(bool withBrokenMaterial)
    {
        var glass = Window(withBrokenMaterial ? broken : null);
        var renderer = glass.GetComponent<MeshRenderer>()!;

        // Read from the slot before the break, to show that only the glass slot is exchanged.
        var frameInstance = renderer.MaterialSlots.Span[0];

        glass.Kill();
        Assert.Same(withBrokenMaterial ? broken : glass.DefaultGlassMaterial, renderer.MaterialSlots.Span[1]);
        Assert.Equal(withBrokenMaterial, renderer.enabled);
        Assert.Same(frameInstance, renderer.MaterialSlots.Span[0]);

        glass.RestoreObject();
        Assert.Same(glass.DefaultGlassMaterial, renderer.MaterialSlots.Span[1]);
        Assert.True(renderer.enabled);
    }

    [Fact]
    public void Breaking_throws_the_shards_and_a_restore_puts_them_away()
    {
        var glass = Window(broken);
        var shards = glass.ShardsParticles!;
        // Building the window has already put the shards away.
        Assert.False(shards.gameObject.activeSelf);

        glass.Kill();
        Assert.True(shards.gameObject.activeSelf);
        Assert.True(shards.isPlaying);

        glass.RestoreObject();
        Assert.False(shards.gameObject.activeSelf);
    }

    [Fact]
    public void Glass_is_set_up_once_however_often_it_is_initialised()
    {
        var glass = Window(broken);
        var intactInstance = glass.DefaultGlassMaterial;
        // Upsets the state on purpose: a second setup would hide the shards again and take the
        // broken material now in slot 1 for the intact one.
        glass.ShardsParticles!.gameObject.SetActive(true);
        glass.GetComponent<MeshRenderer>()!.sharedMaterials = [frame, broken];

        glass.InitDamageObject();

        Assert.Same(intactInstance, glass.DefaultGlassMaterial);
        Assert.True(glass.ShardsParticles.gameObject.activeSelf);
        Assert.Equal(100f, glass.InitHealth);
    }

    [Fact]
    public void A_glass_index_outside_the_materials_is_reported_and_breaking_still_works()
    {
        // The window has two materials, so only indexes 0 and 1 are in range.
        var glass = Window(broken, glassIndex: 5);
        glass.Kill();

        Assert.True(glass.IsDead);
        Assert.Contains(rig.Log.Entries, entry => entry.Type == LogType.Error && entry.Message.Contains("glass slot 5"));
    }

    /// <summary>
    /// The callback fills in materials, index and shards while the part is being added, so a test
    /// gets a window that is already set up.
    /// </summary>
    private GlassDO Window(Material? brokenMaterial, int glassIndex = 1) =>
        rig.AddPart<GlassDO>("Window", new Vector3(0f, 0.4f, 0.5f), configure: glass =>
        {
            glass.GetComponent<MeshRenderer>()!.sharedMaterials = [frame, intact];
            glass.GlassMaterialIndex = glassIndex;
            glass.BrokenGlassMaterial = brokenMaterial;
            var shards = new GameObject("Shards");
            shards.transform.SetParent(glass.transform, false);
            glass.ShardsParticles = shards.AddComponent<ParticleSystem>();
            // Keeps the system from starting on activation alone, so shards seen playing after
            // Kill were started by it.
            glass.ShardsParticles.main.playOnAwake = false;
        });
}
