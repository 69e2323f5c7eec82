/*
 * Checks that the global quality level sets its group of switches and that the next rendered frame
 * carries them. Tests set QualitySettings, step a RenderRig and read the returned frame. The
 * settings are static, so the tests that expect level 2 without setting it depend on that being
 * the level whenever a rig is created.
 */
namespace Vantor.Tests.Rendering;

public sealed class QualitySettingsTests
{
    /// <summary>
    /// HardOnly at level 1 still gives the frame shadows. Soft shadows come only at level 3,
    /// although the sun asks for them throughout and level 2 already has ShadowQuality.All.
    /// </summary>
    [Theory]
    [InlineData(0, ShadowQuality.Disable, false, false, false, false, false)]
    [InlineData(1, ShadowQuality.HardOnly, true, false, false, false, false)]
    [InlineData(2, ShadowQuality.All, true, true, false, false, false)]
    [InlineData(3, ShadowQuality.All, true, true, true, true, true)]
    public void A_quality_level_switches_shadows_their_filter_soft_particles_ground_detail_and_anti_aliasing_for_the_frame(int level, ShadowQuality shadows,
        bool frameHasShadows, bool softParticles, bool softShadows, bool groundDetail, bool antiAliasing)
    {
        using var rig = new RenderRig();
        // The frame needs a directional light that casts shadows, since the test looks up its
        // SunIndex and expects CastsShadows to follow the level.
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.shadows = LightShadows.Soft;

        QualitySettings.SetQualityLevel(level, applyExpensiveChanges: true);
        var frame = rig.Step();

        Assert.Equal(level, QualitySettings.GetQualityLevel());
        Assert.Equal(shadows, QualitySettings.shadows);
        Assert.Equal(frameHasShadows, frame.ShadowsEnabled);
        Assert.Equal(frameHasShadows, frame.Lights[frame.SunIndex].CastsShadows);
        Assert.Equal(softParticles, QualitySettings.softParticles);
        Assert.Equal(softParticles, frame.SoftParticles);
        Assert.Equal(softShadows, frame.SoftShadows);
        Assert.Equal((groundDetail, antiAliasing), (QualitySettings.groundDetail, QualitySettings.antiAliasing));
        Assert.Equal((groundDetail, antiAliasing), (frame.GroundDetail, frame.AntiAliasing));
    }

    [Fact]
    public void The_levels_are_named_low_to_ultra_and_high_is_current_at_start()
    {
        using var rig = new RenderRig();

        // A level is an index into these names, so their order matters: 2 is "High".
        Assert.Equal(["Low", "Medium", "High", "Ultra"], QualitySettings.names);
        Assert.Equal(2, QualitySettings.GetQualityLevel());
    }

    /// <summary>
    /// The valid levels are 0 to 3, so these are the nearest values outside on either side.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    public void An_unknown_level_is_reported_and_changes_nothing(int level)
    {
        using var rig = new RenderRig();
        // Level 1 differs from the starting level 2, so a silent return to the default would be
        // caught as well.
        QualitySettings.SetQualityLevel(1);

        QualitySettings.SetQualityLevel(level);

        Assert.Equal(1, QualitySettings.GetQualityLevel());
        Assert.True(rig.Log.Contains(LogType.Error, $"Quality level {level}"));
    }

    [Fact]
    public void Shadows_can_be_switched_off_on_their_own_after_a_level_is_set()
    {
        using var rig = new RenderRig();

        QualitySettings.shadows = ShadowQuality.Disable;

        Assert.False(rig.Step().ShadowsEnabled);
        // Changing one switch leaves the level number alone, so the number does not prove that all
        // its switches still hold.
        Assert.Equal(2, QualitySettings.GetQualityLevel());
    }
}
