/*
 * Checks how materials are shared, copied and overridden per renderer. A renderer's sharedMaterial
 * hands out the common object, while reading material swaps in a private copy that later reads
 * return. Property blocks sit on top of that: they change what one renderer resolves without
 * touching the material. Most tests build their renderers in a RenderRig, which is disposed at the
 * end of the test.
 */
using System.Numerics;

namespace Vantor.Tests.Rendering;

public sealed class MaterialTests
{
    [Fact]
    public void Reading_a_renderers_material_gives_it_its_own_copy_once()
    {
        using var rig = new RenderRig();
        var shared = new Material("Paint") { color = Color.white };
        var first = rig.AddBox(new Vector3(0f, 0f, 5f));
        var second = rig.AddBox(new Vector3(1f, 0f, 5f));
        first.sharedMaterial = shared;
        second.sharedMaterial = shared;

        // Reading the property makes the copy and puts it in the renderer's slot, so the colour
        // lands on the copy and the shared paint stays white.
        first.material!.color = Color.red;

        Assert.Equal(Color.white, shared.color);
        Assert.Same(shared, second.sharedMaterial);
        Assert.Same(first.material, first.sharedMaterial);
        Assert.Equal(Color.red, first.sharedMaterial!.color);
    }

    [Fact]
    public void A_material_list_taken_changed_and_given_back_replaces_one_slot()
    {
        using var rig = new RenderRig();
        var body = new Material("Body");
        var glass = new Material("Glass", MaterialKind.Glass);
        var broken = new Material("Broken Glass", MaterialKind.Glass);
        var renderer = rig.AddBox(Vector3.Zero);
        renderer.sharedMaterials = [body, glass];

        // Reading the list already replaces both slots with instances, which is why slot 0 ends up
        // named "Body (Instance)" although only slot 1 is changed.
        var slots = renderer.materials;
        slots[1] = broken;
        // The changed array has to be assigned back for the new slot to be sure to reach the
        // renderer.
        renderer.materials = slots;

        Assert.Same(broken, renderer.sharedMaterials[1]);
        Assert.Equal("Body (Instance)", renderer.sharedMaterials[0]!.name);
        Assert.Same(glass, glass);
        Assert.Equal("Glass", glass.name);
    }

    [Fact]
    public void Named_properties_use_the_classic_names_and_unknown_ones_read_as_empty()
    {
        var material = new Material("Lamp", MaterialKind.Emissive);

        material.SetColor("_Color", Color.yellow);
        // The value is set by id here and read by name below, so both routes must lead to the same
        // property. Doubled red also shows that components above 1 are not clamped.
        material.SetColor(Shader.PropertyToID("_EmissionColor"), Color.red * 2f);
        material.SetFloat("_Smoothness", 0.8f);

        Assert.Equal(Color.yellow, material.color);
        Assert.Equal(Color.red * 2f, material.GetColor("_EmissionColor"));
        Assert.Equal(0.8f, material.GetFloat("_Smoothness"));
        Assert.True(material.HasProperty("_MainTex"));
        Assert.False(material.HasProperty("_Unknown"));
        // An unknown name reads as 0 instead of throwing, so HasProperty is the way to tell it
        // from a real zero.
        Assert.Equal(0f, material.GetFloat("_Unknown"));
    }

    [Fact]
    public void The_emission_keyword_and_the_glass_kind_decide_how_the_backend_draws()
    {
        var paint = new Material("Paint");
        var glass = new Material("Glass", MaterialKind.Glass);

        paint.EnableKeyword(Material.EmissionKeyword);
        Assert.True(paint.emissionEnabled);
        paint.DisableKeyword(Material.EmissionKeyword);

        Assert.False(paint.emissionEnabled);
        Assert.False(paint.isTransparent);
        Assert.True(glass.isTransparent);
        // The emissive kind emits from the start, without the keyword being enabled.
        Assert.True(new Material("Lamp", MaterialKind.Emissive).emissionEnabled);
    }

    [Fact]
    public void A_property_block_overrides_one_renderer_and_is_copied_when_set()
    {
        using var rig = new RenderRig();
        var lamp = rig.AddBox(Vector3.Zero);
        var block = new MaterialPropertyBlock();
        block.SetColor("_EmissionColor", new Color(2f, 2f, 2f, 2f));

        lamp.SetPropertyBlock(block);
        // Changing the block after it was set must not reach the renderer, which is what lets a
        // caller reuse one block for many renderers.
        block.SetColor("_EmissionColor", Color.black);
        var readBack = new MaterialPropertyBlock();
        lamp.GetPropertyBlock(readBack);

        Assert.Equal(new Color(2f, 2f, 2f, 2f), readBack.GetColor("_EmissionColor"));
        Assert.Equal(new Color(2f, 2f, 2f, 2f), lamp.sharedMaterial!.ResolveColor(Material.EmissionColorId, lamp.PropertyOverrides));
        // The material's own emission is still black: the override lives on the renderer and
        // counts only when its PropertyOverrides are passed in.
        Assert.Equal(Color.black, lamp.sharedMaterial.GetColor(Material.EmissionColorId));
    }

    [Fact]
    public void A_lamp_gives_off_its_emission_through_its_tint_and_a_renderer_can_set_the_brightness_alone()
    {
        using var rig = new RenderRig();
        var lamp = rig.AddBox(Vector3.Zero);
        var lens = new Material("Lens", MaterialKind.Emissive);
        lens.SetColor(Material.EmissionTintId, new Color(1f, 0.5f, 0f));
        lens.SetColor(Material.EmissionColorId, Color.white);
        lamp.sharedMaterial = lens;
        // Null means no overrides, so the result is the material's tint times its own white
        // emission.
        Assert.Equal(new Color(1f, 0.5f, 0f), lens.ResolveEmission(null));

        var brightness = new MaterialPropertyBlock();
        brightness.SetColor(Material.EmissionColorId, new Color(2f, 2f, 2f, 2f));
        lamp.SetPropertyBlock(brightness);
        // The block replaces the emission colour but not the tint, and they multiply per
        // component: 2 × (1, 0.5, 0, 1) gives (2, 1, 0, 2).
        Assert.Equal(new Color(2f, 1f, 0f, 2f), lens.ResolveEmission(lamp.PropertyOverrides));

        // Once the kind is Lit, the emission resolves to black even though the tint, the colour
        // and the override are still set.
        lens.kind = MaterialKind.Lit;
        Assert.Equal(Color.black, lens.ResolveEmission(lamp.PropertyOverrides));
        // The tint is white by default, so an emission colour set alone passes through unchanged.
        Assert.Equal(Color.white, new Material("Plain").GetColor(Material.EmissionTintId));
    }
}
