/*
 * Checks how distance, spatial blend and direction shape the level of a source in each ear. Most
 * cases compare two RMS levels, so that the ratio shows the gain alone. LevelAt supplies the
 * levels for the distance tests from a new scene per call, while the panning and movement tests
 * build their own scene to control the listener or move the source.
 */
using System.Numerics;

namespace Vantor.Tests.Audio;

public sealed class SpatialTests
{
    /// <summary>
    /// Places the source straight ahead on the z axis, so the pan is the same at any positive
    /// distance and only the rolloff changes the result. The scene lives for one call, so no voice
    /// or setting carries over to the next measurement.
    /// </summary>
    private static float LevelAt(AudioRolloffMode rolloff, float minDistance, float maxDistance, float distance, float spatialBlend = 1f)
    {
        using var scene = new AudioScene();
        var source = scene.AddSource(AudioScene.Sine(), new Vector3(0f, 0f, distance), spatialBlend);
        source.rolloffMode = rolloff;
        source.minDistance = minDistance;
        source.maxDistance = maxDistance;
        source.loop = true;
        source.Play();
        return Signal.Rms(scene.Render(0.2f));
    }

    /// <summary>
    /// Logarithmic gain is min / distance, as in 2 / 8 = 0.25. It is held at 1 inside min (3 of 5)
    /// and stops falling at max, so distance 40 with max 4 gives 1 / 4. Linear gain is (max -
    /// distance) / (max - min), as in (11 - 6) / 10 = 0.5, and is 0 past max.
    /// </summary>
    [Theory]
    [InlineData(AudioRolloffMode.Logarithmic, 1f, 500f, 2f, 0.5f)]
    [InlineData(AudioRolloffMode.Logarithmic, 2f, 500f, 8f, 0.25f)]
    [InlineData(AudioRolloffMode.Logarithmic, 1f, 4f, 40f, 0.25f)]
    [InlineData(AudioRolloffMode.Logarithmic, 5f, 500f, 3f, 1f)]
    [InlineData(AudioRolloffMode.Linear, 1f, 11f, 6f, 0.5f)]
    [InlineData(AudioRolloffMode.Linear, 1f, 11f, 12f, 0f)]
    public void A_3D_source_fades_with_distance_by_its_rolloff(AudioRolloffMode rolloff, float min, float max, float distance, float expectedGain)
    {
        // Half of min lies in the full-gain zone, so dividing by this level cancels the clip's
        // amplitude and the pan.
        var near = LevelAt(rolloff, min, max, min * 0.5f);

        var far = LevelAt(rolloff, min, max, distance);

        Assert.Equal(expectedGain, far / near, 0.01f);
    }

    [Fact]
    public void A_2D_source_ignores_distance()
    {
        var near = LevelAt(AudioRolloffMode.Logarithmic, 1f, 500f, 1f, spatialBlend: 0f);
        var far = LevelAt(AudioRolloffMode.Logarithmic, 1f, 500f, 300f, spatialBlend: 0f);

        Assert.Equal(near, far, 0.0005f);
    }

    [Fact]
    public void A_half_blended_source_keeps_its_2D_half_far_away()
    {
        var near = LevelAt(AudioRolloffMode.Linear, 1f, 10f, 0.5f, spatialBlend: 0.5f);
        var far = LevelAt(AudioRolloffMode.Linear, 1f, 10f, 20f, spatialBlend: 0.5f);

        // Distance 20 is past the linear max of 10, so the 3D half gives 0 and the 2D half stays:
        // 0.5 * 1 + 0.5 * 0 = 0.5.
        Assert.Equal(0.5f, far / near, 0.01f);
    }

    /// <summary>
    /// Yaw 180 swaps the sides, so x = 5 is heard on the left. Yaw 90 turns the listener to face
    /// +x, which puts a source on +z to its left.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f, Signal.Right)]
    [InlineData(0f, -5f, Signal.Left)]
    [InlineData(180f, 5f, Signal.Left)]
    [InlineData(90f, 0f, Signal.Left)]
    public void A_source_on_one_side_of_the_listener_is_louder_in_that_ear(float listenerYaw, float sourceX, int louderChannel)
    {
        using var scene = new AudioScene();
        scene.Listener.transform.rotation = Quat.Euler(0f, listenerYaw, 0f);
        // A sourceX of 0 stands for a source on the z axis, 5 units from the origin.
        var sourcePosition = sourceX == 0f ? new Vector3(0f, 0f, 5f) : new Vector3(sourceX, 0f, 0f);
        var source = scene.AddSource(AudioScene.Sine(), sourcePosition, spatialBlend: 1f);
        // The source is 5 units away, inside this distance, so rolloff leaves the level alone and
        // only the pan acts.
        source.minDistance = 10f;
        source.Play();
        scene.Listener.enabled = false;
        scene.Listener.enabled = true;

        var output = scene.Render(0.2f);

        // A sine of amplitude 0.5 has a mean square of 0.125 per channel, 0.25 over two, so an ear
        // that gets everything reads an RMS near 0.5.
        var louder = Signal.Rms(output, louderChannel);
        var quieter = Signal.Rms(output, 1 - louderChannel);
        Assert.True(quieter < 0.05f * louder, $"louder ear {louder}, other ear {quieter}");
        // The pan keeps the power of a source straight ahead.
        Assert.Equal(2f * 0.5f * 0.5f / 2f, louder * louder + quieter * quieter, 0.005f);
    }

    [Fact]
    public void Moving_a_source_reaches_the_mix_at_the_frame_update()
    {
        using var scene = new AudioScene();
        var source = scene.AddSource(AudioScene.Sine(), new Vector3(0f, 0f, 1f), spatialBlend: 1f);
        source.loop = true;
        source.Play();
        var before = Signal.Rms(scene.Render(0.1f));

        source.transform.position = new Vector3(0f, 0f, 4f);
        // This stretch is thrown away so that the change of level falls outside the measurement;
        // the rest is steady at 1 / 4 for a move from distance 1 to 4.
        scene.Render(0.05f);
        var after = Signal.Rms(scene.Render(0.1f));

        Assert.Equal(0.25f, after / before, 0.01f);
    }
}
