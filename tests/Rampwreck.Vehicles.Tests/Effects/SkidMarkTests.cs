/*
 * Follows skid marks through their life: made or taken from the pool when a wheel slips, attached
 * to the wheel while drawn, moved to ParentForEffects on release, and hidden in FreeTrails once
 * faded. ActiveTrails holds an entry for each wheel, null while it draws nothing. The tests
 * provoke slides with hand brake and full lock, and sample these collections during the run,
 * because the moments of release and pooling are what they check.
 */
using Rampwreck.Vehicles.Tests.Helpers;
using Vantor;

namespace Rampwreck.Vehicles.Tests.Effects;

public sealed class SkidMarkTests
{
    [Fact]
    public void A_wheel_draws_a_mark_exactly_while_it_slips_on_the_ground_and_leaves_it_lying_when_it_grips_again()
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar(speed: 15f);
        var vfx = car.GetComponentInChildren<CarVFX>()!;
        int slippingFrames = 0, grippingFrames = 0;
        // Runs during every phase and compares both ways: a slipping wheel without a mark fails,
        // and so does a gripping or airborne wheel with one.
        void Check()
        {
            foreach (var wheel in car.Wheels)
            {
                bool slips = (wheel.HasForwardSlip || wheel.HasSideSlip) && wheel.IsGrounded;
                Assert.Equal(slips, vfx.ActiveTrails[wheel] is not null);
                if (slips)
                    slippingFrames++;
                else
                    grippingFrames++;
            }
        }

        scene.Run(0.5f, Check);
        // Plain rolling must not slip, so the marks found later come from the slide.
        Assert.Equal(0, slippingFrames);

        scene.Control.HandBrake = true;
        scene.Control.Horizontal = 1f;
        scene.Run(1.5f, Check);
        var rear = car.Wheels.Where(wheel => wheel.HandBrakeWheel).ToArray();
        // Copied to an array now, because the entries in ActiveTrails turn null on release and the
        // same marks are examined again afterwards.
        var marks = rear.Select(wheel => vfx.ActiveTrails[wheel]!).ToArray();
        Assert.All(rear, wheel => Assert.Same(wheel.transform, vfx.ActiveTrails[wheel]!.transform.parent));
        Assert.All(marks, mark => Assert.True(mark.positionCount > 5, $"a sliding wheel laid {mark.positionCount} points"));
        // On the ground, raised by the offset that keeps the two apart (and by the visible wheel's lag behind its suspension).
        Assert.All(marks, mark => Assert.InRange(mark.GetPosition(mark.positionCount - 1).Y, 0.03f, 0.1f));

        scene.Control.HandBrake = false;
        scene.Control.Horizontal = 0f;
        scene.RunUntil(() => car.Wheels.All(wheel => vfx.ActiveTrails[wheel] is null), limit: 3f, Check);
        scene.Run(0.5f, Check);
        Assert.All(car.Wheels, wheel => Assert.Null(vfx.ActiveTrails[wheel]));
        Assert.All(marks, mark =>
        {
            // A released mark leaves the wheel for the effects' parent; still attached, it would
            // go on following the car.
            Assert.Same(vfx.ParentForEffects, mark.transform.parent);
            Assert.True(mark.gameObject.activeSelf && mark.positionCount > 5, "the mark stays on the ground while it fades");
        });
        // Guards the per-frame check: it proves something only if wheels were seen both slipping
        // and gripping.
        Assert.True(slippingFrames > 0 && grippingFrames > 0);
    }

    [Fact]
    public void A_released_mark_stays_for_the_trail_time_then_waits_hidden_in_the_pool_and_the_next_slip_draws_with_it()
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar(speed: 15f);
        var vfx = car.GetComponentInChildren<CarVFX>()!;
        // The trail's own time is how long its points last, and so how long a released mark has to
        // wait before it can be pooled.
        var fadeTime = vfx.TrailRef!.time;
        var drawn = new HashSet<TrailRenderer>();
        var released = new Dictionary<TrailRenderer, float>();
        var pooled = new Dictionary<TrailRenderer, float>();
        // Compares the marks drawn now with those of the previous call. One that has dropped out
        // is stamped as released, and one first seen in FreeTrails as pooled; in between it must
        // stay visible and have points.
        void Watch()
        {
            var now = DrawnMarks(vfx);
            foreach (var mark in drawn.Where(mark => !now.Contains(mark)))
                released[mark] = Time.time;
            drawn = [.. now];
            foreach (var mark in vfx.FreeTrails.Where(mark => !pooled.ContainsKey(mark)))
                pooled[mark] = Time.time;
            foreach (var mark in released.Keys.Where(mark => !pooled.ContainsKey(mark) && !drawn.Contains(mark)))
                Assert.True(mark.gameObject.activeSelf && mark.positionCount > 0, "a released mark stays on the ground until it has faded");
        }

        scene.Control.HandBrake = true;
        scene.Control.Horizontal = 1f;
        scene.Run(1.5f, Watch);
        scene.Control.HandBrake = false;
        scene.Control.Horizontal = 0f;
        // Braking slows the car so that the wheels stop slipping. Releasing the hand brake alone
        // might leave some marks being drawn.
        scene.Control.BrakeReverse = 1f;
        scene.RunUntil(() => DrawnMarks(vfx).Count == 0, limit: 3f, Watch);
        scene.Control.BrakeReverse = 0f;
        // Covers the mark released last: it needs the full trail time, and the half second more
        // allows for the pooling step.
        scene.Run(fadeTime + 0.5f, Watch);

        Assert.NotEmpty(released);
        Assert.Equal(released.Keys.ToHashSet(), pooled.Keys.ToHashSet());
        // Neither early, which would cut off a visible mark, nor later than two steps, since both
        // times are only sampled.
        Assert.All(released, entry => Assert.InRange(pooled[entry.Key] - entry.Value, fadeTime, fadeTime + 2f * DrivingScene.Step));
        Assert.All(vfx.FreeTrails, mark => Assert.True(!mark.gameObject.activeSelf && mark.positionCount == 0, "a pooled mark is hidden and empty"));

        // Everything made so far, and the marks waiting now. The next slide must draw from the
        // second set and leave the first unchanged, which shows that no new trail was created.
        var made = AllMarks(vfx);
        var waiting = vfx.FreeTrails.ToHashSet();
        scene.Control.Acceleration = 1f;
        scene.Control.HandBrake = true;
        scene.Control.Horizontal = -1f;
        scene.RunUntil(() => DrawnMarks(vfx).Count > 0, limit: 3f);
        Assert.All(DrawnMarks(vfx), mark => Assert.Contains(mark, waiting));
        Assert.Equal(made, AllMarks(vfx));
    }

    [Fact]
    public void Resetting_the_vehicle_lets_every_mark_go_at_once_where_it_was_drawn()
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar(speed: 15f);
        var vfx = car.GetComponentInChildren<CarVFX>()!;
        scene.Control.HandBrake = true;
        scene.Control.Horizontal = 1f;
        scene.Run(1.5f);
        var marks = DrawnMarks(vfx);
        // Evaluated before the reset; a lazy query would read the positions afterwards and compare
        // them with themselves.
        var ends = marks.Select(mark => mark.transform.position).ToArray();
        Assert.NotEmpty(marks);

        car.ResetVehicle();

        // No step has run since the reset, so the marks must be released within the call itself.
        Assert.All(car.Wheels, wheel => Assert.Null(vfx.ActiveTrails[wheel]));
        Assert.All(marks, mark => Assert.Same(vfx.ParentForEffects, mark.transform.parent));
        Assert.Equal(ends, marks.Select(mark => mark.transform.position));
    }

    [Fact]
    public void The_smoke_and_marks_of_a_steady_slide_add_nothing_to_what_a_frame_allocates()
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar(speed: 12f);
        // The car must be in view, since without a camera its wheels throw up no smoke and only
        // the marks would be measured.
        scene.Watch(car);
        var vfx = car.GetComponentInChildren<CarVFX>()!;
        scene.Control.Acceleration = 1f;
        scene.Control.HandBrake = true;
        scene.Control.Horizontal = 1f;
        // Three seconds of sliding let pools and buffers reach their working size before the
        // measurement.
        scene.Run(3f);
        Assert.NotEmpty(DrawnMarks(vfx));

        // The same sliding scene is measured with the effects on and then off. A frame may
        // allocate for other reasons, so the difference has to be zero, not the amount.
        var withEffects = Allocations.BytesAllocatedBy(() => scene.Runtime.Step(DrivingScene.Step));
        vfx.enabled = false;
        var withoutEffects = Allocations.BytesAllocatedBy(() => scene.Runtime.Step(DrivingScene.Step));

        Assert.Equal(withoutEffects, withEffects);
    }

    /// <summary>
    /// OfType drops the nulls of wheels that draw nothing. The result is a new list, so it keeps
    /// its marks when ActiveTrails changes.
    /// </summary>
    private static List<TrailRenderer> DrawnMarks(VehicleVFX vfx) => vfx.ActiveTrails.Values.OfType<TrailRenderer>().ToList();

    /// <summary>Every mark the effects have made, drawn, fading or pooled.</summary>
    private static HashSet<TrailRenderer> AllMarks(VehicleVFX vfx) =>
        [.. vfx.ParentForEffects.GetComponentsInChildren<TrailRenderer>(includeInactive: true), .. DrawnMarks(vfx)];
}
