/*
 * Checks which camera counts as the main one and how a camera converts between world and screen
 * space. Each test opens a RenderRig, whose camera starts at the world origin looking along +Z,
 * and some then move it. Screen points carry the distance ahead of the camera in Z, which is what
 * lets a conversion be undone.
 */
using System.Numerics;
using Vantor.Tests.Maths;

namespace Vantor.Tests.Rendering;

public sealed class CameraTests
{
    [Fact]
    public void Main_is_the_enabled_camera_tagged_main_camera()
    {
        using var rig = new RenderRig();
        var untagged = new GameObject("Other").AddComponent<Camera>();
        var disabledMain = new GameObject("Spare Main") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        // Tagged but disabled, so it must be passed over until it is enabled below.
        disabledMain.enabled = false;

        Assert.Same(rig.Camera, Camera.main);

        rig.Camera.gameObject.SetActive(false);
        // With the rig's camera inactive, the untagged camera is still enabled, yet it must not
        // stand in as main.
        Assert.Null(Camera.main);

        disabledMain.enabled = true;
        Assert.Same(disabledMain, Camera.main);
        // The untagged and the spare camera count; the rig's own is inactive and does not.
        Assert.Equal(2, Camera.allCamerasCount);
        Assert.Contains(untagged, Camera.allCameras);
    }

    [Fact]
    public void A_point_straight_ahead_lands_at_the_screen_centre_at_its_distance()
    {
        using var rig = new RenderRig();
        // A turned and shifted pose makes the test depend on the camera's transform, which the
        // starting pose would not.
        rig.Camera.transform.SetPositionAndRotation(new Vector3(5f, 2f, -3f), Quat.Euler(10f, 40f, 0f));
        var ahead = rig.Camera.transform.position + rig.Camera.transform.forward * 12f;

        var screen = rig.Camera.WorldToScreenPoint(ahead);

        MathAssert.Near(new Vector3(Screen.width / 2f, Screen.height / 2f, 12f), screen, 1e-2f);
    }

    [Fact]
    public void The_ray_through_the_screen_centre_runs_along_the_camera_forward_from_the_near_plane()
    {
        using var rig = new RenderRig();
        rig.Camera.transform.SetPositionAndRotation(new Vector3(1f, 3f, 0f), Quat.Euler(25f, -60f, 0f));

        var ray = rig.Camera.ScreenPointToRay(new Vector3(Screen.width / 2f, Screen.height / 2f, 0f));

        MathAssert.Near(rig.Camera.transform.forward, ray.direction);
        // The ray starts on the near plane, not at the camera's position.
        MathAssert.Near(rig.Camera.transform.position + rig.Camera.transform.forward * rig.Camera.nearClipPlane, ray.origin);
    }

    [Theory]
    [InlineData(0f, 0f, 10f)]
    [InlineData(3f, -2f, 7f)]
    [InlineData(-20f, 8f, 50f)]
    public void Screen_points_map_back_to_the_world_points_they_came_from(float x, float y, float z)
    {
        using var rig = new RenderRig();
        rig.Camera.transform.SetPositionAndRotation(new Vector3(0f, 1f, -2f), Quat.Euler(5f, 15f, 0f));
        var world = new Vector3(x, y, z);

        // The Z from the first call feeds the second; without that depth a screen point would
        // match a whole line of world points.
        var back = rig.Camera.ScreenToWorldPoint(rig.Camera.WorldToScreenPoint(world));

        MathAssert.Near(world, back, 1e-3f);
    }

    [Fact]
    public void Right_and_up_in_the_world_are_right_and_up_on_the_screen()
    {
        using var rig = new RenderRig();

        var right = rig.Camera.WorldToScreenPoint(new Vector3(1f, 0f, 10f));
        var up = rig.Camera.WorldToScreenPoint(new Vector3(0f, 1f, 10f));

        Assert.True(right.X > Screen.width / 2f);
        // Screen Y grows upwards, so a higher point has a larger Y.
        Assert.True(up.Y > Screen.height / 2f);
    }

    [Fact]
    public void The_viewport_rectangle_places_the_camera_in_part_of_the_screen()
    {
        using var rig = new RenderRig();
        // The right half of the screen: it spans 0.5 to 1 across, so its centre lies at 0.75 of
        // the width.
        rig.Camera.rect = new Rect(0.5f, 0f, 0.5f, 1f);

        var centre = rig.Camera.WorldToScreenPoint(new Vector3(0f, 0f, 10f));

        Assert.Equal(Screen.width * 0.75f, centre.X, 2);
        // The aspect follows the viewport, not the screen: on a 1280 x 720 screen it would be 640
        // / 720 = 0.89.
        Assert.Equal(Screen.width / 2f / Screen.height, rig.Camera.aspect, 4);
    }

    [Fact]
    public void The_frustum_planes_bound_the_near_and_far_clip_distances()
    {
        using var rig = new RenderRig();
        var frustum = rig.Camera.CalculateFrustum();

        Assert.True(frustum.Contains(new Vector3(0f, 0f, 1f)));
        Assert.False(frustum.Contains(new Vector3(0f, 0f, 0.1f)));
        Assert.True(frustum.Contains(new Vector3(0f, 0f, 99f)));
        Assert.False(frustum.Contains(new Vector3(0f, 0f, 101f)));
        // Plane 4 is the near plane and faces into the view, so the camera's own position lies 0.3
        // behind it and measures negative.
        Assert.Equal(-0.3f, frustum[4].GetDistanceToPoint(Vector3.Zero), 3);
    }
}
