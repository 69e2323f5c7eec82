/*
 * Checks how a LightObject looks and behaves when it is lit, faded, broken and restored. Each test
 * adds a lamp to a LampRig, runs one frame so that the lighting gathers it, then switches it
 * through the CarLighting or breaks it with Kill and RestoreObject. The result is read from the
 * glass material, the emission override, the light source and the lamp's own LightIsOn. A hard
 * lamp shows its state by its material, a soft one by its emission, so the two kinds need
 * different checks.
 */
using Vantor;

namespace Rampwreck.Vehicles.Tests.Lighting;

public sealed class LightObjectTests : IDisposable
{
    /// <summary>
    /// Alpha 1 tells this from the clear black that LampRig.Emission returns when the renderer has
    /// no override.
    /// </summary>
    private static readonly Color Dark = new(0f, 0f, 0f, 1f);
    private static readonly Color FullyLit = new(2f, 2f, 2f, 2f);

    private readonly LampRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_hard_lamp_swaps_its_glass_for_the_lit_material_and_switches_its_light_source_with_it()
    {
        var lamp = rig.AddLamp(CarLightType.Main, withLight: true);
        rig.Step();
        // Kept to show that switching off brings back this very material instance, which is also
        // the lamp's DefaultGlassMaterial.
        var glass = LampRig.Showing(lamp);
        Assert.False(LampRig.SourceIsOn(lamp));

        rig.Lighting.SetActiveMainLights(true);
        Assert.Same(rig.Lit, LampRig.Showing(lamp));
        Assert.True(LampRig.SourceIsOn(lamp));

        rig.Lighting.SetActiveMainLights(false);
        Assert.Same(glass, LampRig.Showing(lamp));
        Assert.Same(lamp.DefaultGlassMaterial, glass);
        Assert.False(LampRig.SourceIsOn(lamp));
    }

    [Fact]
    public void A_soft_lamp_always_shows_the_lit_material_and_starts_dark()
    {
        var lamp = rig.AddLamp(CarLightType.Brake, soft: true, withLight: true);
        rig.Step();

        // The material says nothing about whether a soft lamp is lit; its brightness lies only in
        // the emission override.
        Assert.Same(rig.Lit, LampRig.Showing(lamp));
        Assert.Same(rig.Lit, lamp.MaterialForSoftSwitch);
        Assert.Equal(Dark, LampRig.Emission(lamp));
        Assert.False(lamp.LightIsOn);
        Assert.False(LampRig.SourceIsOn(lamp));
    }

    [Fact]
    public void A_soft_lamp_fades_in_over_a_tenth_of_a_second_and_lights_its_source_after_the_fade()
    {
        var lamp = rig.AddLamp(CarLightType.Brake, soft: true, withLight: true);
        rig.Step();

        rig.Lighting.SetActiveBrake(true);
        // No frame has run since the request, so the colour is still black, yet the alpha is
        // already at its final 2 and takes no part in the fade.
        Assert.Equal(new Color(0f, 0f, 0f, 2f), LampRig.Emission(lamp));
        rig.Step(2);
        // Two frames of 0.02 s at 10 per second are 40 % of the way to (2, 2, 2, 2).
        Assert.Equal(0.8f, LampRig.Emission(lamp).r, 3);
        Assert.Equal(2f, LampRig.Emission(lamp).a, 3);
        Assert.False(LampRig.SourceIsOn(lamp));
        // The fade adds up 0.2 per frame, and five of them come to a hair under 1: it ends on the sixth.
        rig.Step(3);
        // Compared to three decimals because the summed fade has not quite reached 1 here; the
        // exact FullyLit is due only a frame later.
        Assert.Equal(2f, LampRig.Emission(lamp).r, 3);
        rig.Step();
        Assert.Equal(FullyLit, LampRig.Emission(lamp));
        Assert.True(LampRig.SourceIsOn(lamp));
    }

    [Fact]
    public void A_soft_lamp_fades_out_from_white_over_half_a_second_and_its_source_goes_out_at_once()
    {
        var lamp = rig.AddLamp(CarLightType.Brake, soft: true, withLight: true);
        rig.Step();
        rig.Lighting.SetActiveBrake(true);
        // Ten frames, more than the six that the fade-in takes, so the lamp is fully lit before it
        // is switched off.
        rig.Run(0.2f);

        rig.Lighting.SetActiveBrake(false);
        // The fade-out begins at white, not at the lit (2, 2, 2, 2), so the brightness halves in
        // the moment of switching.
        Assert.Equal(Color.white, LampRig.Emission(lamp));
        Assert.False(LampRig.SourceIsOn(lamp));
        // Twelve frames at 2 per second take away 0.48 and leave 0.52. The thirteen frames after
        // them complete the 25 that make half a second.
        rig.Run(0.24f);
        Assert.InRange(LampRig.Emission(lamp).r, 0.5f, 0.55f);
        rig.Run(0.26f);
        Assert.Equal(Dark, LampRig.Emission(lamp));
    }

    [Fact]
    public void Switching_a_soft_lamp_off_during_its_fade_in_starts_the_fade_out_from_white()
    {
        var lamp = rig.AddLamp(CarLightType.Brake, soft: true);
        rig.Step();
        rig.Lighting.SetActiveBrake(true);
        rig.Step(2);
        // Two frames in, red is at 0.8, so the jump to white makes the lamp briefly brighter than
        // it was.
        Assert.True(LampRig.Emission(lamp).r < 1f);

        rig.Lighting.SetActiveBrake(false);
        Assert.Equal(Color.white, LampRig.Emission(lamp));
        rig.Step();
        // One frame takes 0.04 from white, which leaves 0.96.
        Assert.InRange(LampRig.Emission(lamp).r, 0.95f, 0.97f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_lamp_broken_while_lit_goes_dark_and_shines_again_once_restored(bool soft)
    {
        var lamp = rig.AddLamp(CarLightType.Main, soft, withLight: true);
        rig.Step();
        rig.Lighting.SetActiveMainLights(true);
        // Gives the soft lamp time to finish its fade, since its source comes on only after that.
        rig.Run(0.2f);

        lamp.Kill();
        rig.Run(0.2f);
        Assert.Same(rig.Broken, LampRig.Showing(lamp));
        Assert.False(LampRig.SourceIsOn(lamp));

        // No new request is made: the lamp was lit when it broke, and restoring alone brings back
        // the lit material and the source.
        lamp.RestoreObject();
        Assert.Same(rig.Lit, LampRig.Showing(lamp));
        Assert.True(LampRig.SourceIsOn(lamp));
    }

    [Fact]
    public void A_lamp_broken_while_dark_cannot_be_lit_until_restored()
    {
        var lamp = rig.AddLamp(CarLightType.Reverse, withLight: true);
        rig.Step();
        lamp.Kill();

        // A request to a broken lamp is not kept for later. The lamp is still dark after
        // RestoreObject and needs a second request to light.
        rig.Lighting.SetActiveReverse(true);
        Assert.False(lamp.LightIsOn);
        Assert.False(LampRig.SourceIsOn(lamp));

        lamp.RestoreObject();
        Assert.False(lamp.LightIsOn);
        rig.Lighting.SetActiveReverse(true);
        Assert.True(lamp.LightIsOn);
        Assert.True(LampRig.SourceIsOn(lamp));
    }

    [Fact]
    public void A_lamp_without_broken_glass_vanishes_when_broken_and_comes_back_when_restored()
    {
        // With broken set to false the rig leaves BrokenGlassMaterial unset. There is no glass to
        // swap in, so Kill disables the renderer instead.
        var lamp = rig.AddLamp(CarLightType.Main, broken: false);
        rig.Step();
        var renderer = lamp.GetComponent<MeshRenderer>()!;

        lamp.Kill();
        Assert.False(renderer.enabled);
        lamp.RestoreObject();
        Assert.True(renderer.enabled);
    }

    [Fact]
    public void A_lamp_lit_on_start_shows_it_from_the_first_frame()
    {
        var lamp = rig.AddLamp(CarLightType.Main, soft: true, withLight: true);
        // Set before the first step, in which the lamp starts up. A normal fade would stand at 0.4
        // after one frame, so FullyLit shows that a lamp lit on start skips it.
        lamp.EnableOnStart = true;
        rig.Step();

        Assert.True(lamp.LightIsOn);
        Assert.Equal(FullyLit, LampRig.Emission(lamp));
        Assert.True(LampRig.SourceIsOn(lamp));
    }

    [Fact]
    public void The_lamp_tells_its_animator_whether_it_is_lit_and_whether_it_is_broken()
    {
        var lamp = rig.AddLamp(CarLightType.Main, animated: true);
        rig.Step();
        // The test assigns no animator; by the first step the lamp has found the one on its own
        // object.
        var animator = lamp.LightsAnimator!;
        Assert.Same(lamp.GetComponent<Animator>(), animator);

        rig.Lighting.SetActiveMainLights(true);
        Assert.True(animator.GetBool(LightObject.LightIsOnParameter));
        lamp.Kill();
        Assert.True(animator.GetBool(LightObject.IsBrokenParameter));
        // A broken lamp goes dark without telling its animator, which keeps showing the lamp it broke as.
        rig.Lighting.SetActiveMainLights(false);
        Assert.False(lamp.LightIsOn);
        Assert.True(animator.GetBool(LightObject.LightIsOnParameter));
        lamp.RestoreObject();
        Assert.False(animator.GetBool(LightObject.IsBrokenParameter));
    }

    [Fact]
    public void A_lamp_without_a_renderer_switches_only_its_state_and_leaves_the_light_source_to_death_and_restore()
    {
        var lamp = rig.AddLamp(CarLightType.Main, withLight: true, withRenderer: false);
        rig.Step();
        // The source was created active, and without a renderer neither start-up nor switching
        // touches it.
        Assert.True(LampRig.SourceIsOn(lamp));

        rig.Lighting.SetActiveMainLights(true);
        rig.Lighting.SetActiveMainLights(false);
        Assert.False(lamp.LightIsOn);
        Assert.True(LampRig.SourceIsOn(lamp));

        lamp.Kill();
        // Kill does reach the source, and restoring the lamp, which was last switched off, does
        // not turn it on again.
        Assert.False(LampRig.SourceIsOn(lamp));
        lamp.RestoreObject();
        Assert.False(LampRig.SourceIsOn(lamp));
    }
}
