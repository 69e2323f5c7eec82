/*
 * Checks which renderers a frame treats as visible and what it lists for drawing. Tests put boxes
 * around a RenderRig's camera, step the rig to build a frame, and read isVisible on the boxes or
 * the frame's mesh lists. Visibility is worked out anew when a frame is built, so a changed box or
 * camera shows its effect after the next step. Switching FramesDrawn off stands for running
 * headless: the lists stay empty, but the visibility flags must not change.
 */
using System.Numerics;
using Vantor.Tests.Maths;

namespace Vantor.Tests.Rendering;

public sealed class CullingTests
{
    /// <summary>
    /// The rows probe the sides and depth of the view: at depth 10, x = 6 is inside and x = 40
    /// outside, while 99.8 is still within the far distance and 150 is beyond it.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, true)]
    [InlineData(0f, 0f, -10f, false)]
    [InlineData(0f, 0f, 150f, false)]
    [InlineData(40f, 0f, 10f, false)]
    [InlineData(0f, 0f, 99.8f, true)]
    [InlineData(6f, 0f, 10f, true)]
    public void A_box_is_visible_exactly_when_it_is_inside_the_main_cameras_view(float x, float y, float z, bool expected)
    {
        using var rig = new RenderRig();
        var box = rig.AddBox(new Vector3(x, y, z));

        rig.Step();

        Assert.Equal(expected, box.isVisible);
    }

    [Fact]
    public void Headless_the_frame_lists_no_meshes_and_marks_each_visible_as_a_drawn_frame_would()
    {
        using var rig = new RenderRig();
        // ToArray matters here: a lazy query would add new boxes to the scene each time it was
        // enumerated.
        var boxes = new[] { new Vector3(0f, 0f, 10f), new Vector3(0f, 0f, -10f), new Vector3(40f, 0f, 10f), new Vector3(6f, 0f, 10f), new Vector3(0f, 0f, 150f) }
            .Select(position => rig.AddBox(position)).ToArray();
        rig.Step();
        // Copied before the headless step, which sets the same flags again.
        var drawn = boxes.Select(box => box.isVisible).ToArray();

        rig.State.FramesDrawn = false;
        var frame = rig.Step();

        Assert.Equal([true, false, false, true, false], drawn);
        // This query runs now, after the second step, so it compares headless flags with the saved
        // ones.
        Assert.Equal(drawn, boxes.Select(box => box.isVisible));
        Assert.Equal(0, frame.Meshes.Count);
        Assert.Empty(frame.Cameras[0].VisibleMeshes.AsSpan().ToArray());
    }

    /// <summary>Mode, whether the frame's draw casts a shadow, whether the camera sees it.</summary>
    public static readonly TheoryData<ShadowCastingMode, bool, bool> ShadowModes = new()
    {
        { ShadowCastingMode.On, true, true },
        { ShadowCastingMode.Off, false, true },
        { ShadowCastingMode.ShadowsOnly, true, false },
    };

    [Theory]
    [MemberData(nameof(ShadowModes))]
    public void A_box_in_view_casts_and_is_seen_as_its_shadow_mode_says_with_or_without_a_backend(ShadowCastingMode mode, bool casts, bool seen)
    {
        using var rig = new RenderRig();
        var box = rig.AddBox(new Vector3(0f, 0f, 10f));
        box.shadowCastingMode = mode;

        var frame = rig.Step();
        // The box has one draw in each mode, even ShadowsOnly, because its shadow still needs the
        // mesh.
        var draw = Assert.Single(frame.Meshes.AsSpan().ToArray());
        var listed = frame.Cameras[0].VisibleMeshes.AsSpan().ToArray();
        // Kept from the drawn frame so that both ways of running can be checked separately.
        var seenDrawn = box.isVisible;
        rig.State.FramesDrawn = false;
        rig.Step();

        Assert.Equal(casts, draw.CastShadows);
        // VisibleMeshes holds indices into the frame's Meshes; the lone box is index 0.
        Assert.Equal(seen ? [0] : [], listed);
        Assert.Equal(seen, seenDrawn);
        Assert.Equal(seen, box.isVisible);
    }

    [Fact]
    public void Visibility_is_computed_by_building_the_frame_with_no_backend_drawing_it()
    {
        using var rig = new RenderRig();
        var ahead = rig.AddBox(new Vector3(0f, 0f, 10f));
        var behind = rig.AddBox(new Vector3(0f, 0f, -10f));

        // Calls the builder directly instead of stepping the rig, which shows that building the
        // list is enough to set the flags.
        RenderListBuilder.Build(rig.Runtime);

        Assert.True(ahead.isVisible);
        Assert.False(behind.isVisible);
    }

    [Fact]
    public void Turning_the_camera_round_swaps_what_it_sees()
    {
        using var rig = new RenderRig();
        var ahead = rig.AddBox(new Vector3(0f, 0f, 10f));
        var behind = rig.AddBox(new Vector3(0f, 0f, -10f));
        rig.Step();

        // The half turn is made in place, so the boxes 10 ahead and 10 behind trade roles.
        rig.Camera.transform.rotation = Quat.Euler(0f, 180f, 0f);
        rig.Step();

        Assert.False(ahead.isVisible);
        Assert.True(behind.isVisible);
    }

    [Fact]
    public void Nothing_is_visible_without_an_enabled_camera_and_a_disabled_renderer_is_never_visible()
    {
        using var rig = new RenderRig();
        var box = rig.AddBox(new Vector3(0f, 0f, 10f));
        rig.Step();
        // Confirms the box starts out visible, so the later false results come from the changes
        // made.
        Assert.True(box.isVisible);

        box.enabled = false;
        rig.Step();
        Assert.False(box.isVisible);

        // Switched back on so that the disabled camera is the one remaining reason for the box to
        // be hidden.
        box.enabled = true;
        rig.Camera.enabled = false;
        rig.Step();
        Assert.False(box.isVisible);
    }

    [Fact]
    public void A_camera_does_not_see_layers_outside_its_culling_mask()
    {
        using var rig = new RenderRig();
        var box = rig.AddBox(new Vector3(0f, 0f, 10f));
        box.gameObject.layer = 5;
        // Bit n of the mask stands for layer n, so this keeps every layer but 5, where the box is.
        rig.Camera.cullingMask = ~(1 << 5);

        var frame = rig.Step();

        Assert.False(box.isVisible);
        Assert.Equal(0, frame.Cameras[0].VisibleMeshes.Count);
    }

    [Fact]
    public void Any_camera_that_sees_a_renderer_makes_it_visible()
    {
        using var rig = new RenderRig();
        var behind = rig.AddBox(new Vector3(0f, 0f, -10f));
        var rear = new GameObject("Rear Camera").AddComponent<Camera>();
        // Faces -Z, towards the box that the rig's camera has its back to. It is not tagged as
        // main, so being seen by a secondary camera must be enough.
        rear.transform.rotation = Quat.Euler(0f, 180f, 0f);

        rig.Step();

        Assert.True(behind.isVisible);
    }

    [Fact]
    public void World_bounds_follow_the_transform_scale_and_rotation()
    {
        using var rig = new RenderRig();
        var box = rig.AddBox(new Vector3(3f, 0f, 0f), size: 2f);
        box.transform.localScale = new Vector3(1f, 1f, 3f);
        // The local Z length is 2 * 3 = 6, and a quarter turn about Y lays it along world X,
        // giving a size of (6, 2, 2).
        box.transform.rotation = Quat.Euler(0f, 90f, 0f);

        // Read with no step in between, so the bounds must reflect the transform as it stands now.
        var bounds = box.bounds;

        MathAssert.Near(new Vector3(3f, 0f, 0f), bounds.center);
        MathAssert.Near(new Vector3(6f, 2f, 2f), bounds.size);
    }
}
