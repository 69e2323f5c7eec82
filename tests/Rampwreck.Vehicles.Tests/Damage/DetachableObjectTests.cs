/*
 * Takes a body panel through its states: fixed to the car, loose on a hinge, detached, and
 * restored. The rig supplies the car body, and Bonnet adds a panel that a callback can configure
 * before it starts. A run of the rig starts the part, SetDamageForce or a zero LooseForce loosens
 * it, and further steps let the hinge, the detach timer or gravity act. LooseForce decides by its
 * sign: negative never loosens, zero hangs from the start, and positive is the damage needed.
 */
using System.Numerics;
using Rampwreck.Vehicles.Tests.Helpers;
using Vantor;
using Vantor.Physics;

namespace Rampwreck.Vehicles.Tests.Damage;

/// <summary>Body panels that hang on a hinge once loosened, fall off, and come back with a restore.</summary>
public sealed class DetachableObjectTests : IDisposable
{
    /// <summary>
    /// Used both to place the panel and as the pose expected after a restore.
    /// </summary>
    private static readonly Vector3 BonnetPlace = new(0f, 0.5f, 1.5f);
    private static readonly Vector3 BonnetSize = new(1.8f, 0.02f, 1f);

    /// <summary>Hinged at its rear edge (toward the cabin), opening upward.</summary>
    private static readonly PartJoint RearHinge = new()
    {
        hingeAnchor = new Vector3(0f, 0f, -0.5f),
        hingeAxis = -Vector3.UnitX,
        useLimits = true,
        minLimit = 0f,
        maxLimit = 60f,
    };

    private readonly DamageRig rig;

    public DetachableObjectTests() => rig = new DamageRig(vehicle: true);

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// With UseLoseHealth the hits add up: 0.4 + 0.4 = 0.8 is too little, and 0.3 more makes 1.1,
    /// so the third hit loosens the part. Without it each hit is judged alone, so none of the three
    /// is enough but a single 1 is.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { 0.4f, 0.4f, 0.3f }, 3)]
    [InlineData(false, new[] { 0.4f, 0.4f, 0.3f }, 0)]
    [InlineData(false, new[] { 1f }, 1)]
    public void Damage_loosens_a_part_once_it_adds_up_to_the_loose_force_or_one_hit_reaches_it(bool useLoseHealth, float[] hits, int looseAfterHit)
    {
        var bonnet = Bonnet(part => part.UseLoseHealth = useLoseHealth);
        rig.Run(DamageRig.Step);

        // Zero stands for never loosened; otherwise it is the number of the hit, counted from one,
        // and the loop stops there.
        var loosenedBy = 0;
        for (var i = 0; i < hits.Length && loosenedBy == 0; i++)
        {
            bonnet.SetDamageForce(hits[i]);
            if (bonnet.IsLoose)
                loosenedBy = i + 1;
        }

        Assert.Equal(looseAfterHit, loosenedBy);
    }

    [Fact]
    public void A_negative_loose_force_means_damage_never_loosens_the_part()
    {
        var bonnet = Bonnet(part => part.LooseForce = -1f);
        rig.Run(DamageRig.Step);
        bonnet.SetDamageForce(1000f);

        Assert.False(bonnet.IsLoose);
    }

    [Fact]
    public void A_zero_loose_force_hangs_the_part_from_the_start_and_again_after_every_restore()
    {
        // Set through the callback because the part reads its loose force when it starts, in the
        // first step.
        var bonnet = Bonnet(part =>
        {
            part.LooseForce = 0f;
            part.Joints = [RearHinge];
        });
        rig.Run(DamageRig.Step);
        Assert.True(bonnet.IsLoose);
        Assert.NotNull(bonnet.Hinge);

        // The checks follow without a step, so the restore itself has to loosen the part again.
        bonnet.RestoreObject();

        Assert.True(bonnet.IsLoose);
        Assert.False(bonnet.IsDetached);
    }

    [Fact]
    public void A_loosened_part_hangs_on_its_hinge_from_the_car_body_which_gets_lighter_and_its_glass_breaks()
    {
        // Two hinges on opposite edges with opposite axes. Either may be chosen, so the test only
        // asks that the chosen one is in the list.
        var bonnet = Bonnet(part => part.Joints = [RearHinge, RearHinge with { hingeAnchor = new Vector3(0f, 0f, 0.5f), hingeAxis = Vector3.UnitX }]);
        var lamp = rig.AddPart<DamageableObject>("Lamp", Vector3.Zero);
        // Moved below the bonnet, since it is as a child of the loosened part that its glass must
        // break.
        lamp.transform.SetParent(bonnet.transform, false);
        rig.Run(DamageRig.Step);
        // Read while the bonnet is still fixed: on loosening, its mass leaves the car's body,
        // which the check below measures as the difference.
        var carMass = rig.Body.mass;

        bonnet.SetDamageForce(1f);
        rig.Run(0.5f);

        Assert.True(bonnet.IsLoose);
        Assert.False(bonnet.IsDetached);
        Assert.Same(rig.Root.transform, bonnet.transform.parent);
        Assert.Same(rig.Body, bonnet.Hinge!.connectedBody);
        Assert.Contains(bonnet.chosenJoint, bonnet.Joints);
        Assert.Same(bonnet.RB, bonnet.GetComponent<BoxCollider>()!.attachedRigidbody);
        Assert.Equal(carMass - bonnet.Mass, rig.Body.mass, 3);
        Assert.True(lamp.IsDead);
    }

    /// <summary>
    /// With a detach time of 2 s, 1.9 s at speed 25 is too short, while 2.1 s tears the part off
    /// and the timer stands at 2. Driving backwards at 25, or forwards at 15 below the limit of 20,
    /// leaves the timer at 0.
    /// </summary>
    [Theory]
    [InlineData(25f, 1.9f, false, 1.9f)]
    [InlineData(25f, 2.1f, true, 2f)]
    [InlineData(-25f, 3f, false, 0f)]
    [InlineData(15f, 3f, false, 0f)]
    public void A_hanging_bonnet_tears_off_after_its_detach_time_above_its_detach_speed_driving_its_way(float velocity, float seconds, bool detached, float timer)
    {
        var bonnet = Bonnet(part =>
        {
            // Hanging from the start means that the whole run counts towards the detach time.
            part.LooseForce = 0f;
            part.Joints = [RearHinge with { UseDetachSpeed = true, maxDetachSpeed = 20f, DetachTime = 2f, carDirection = 1, springForce = 50f, springForceMaxSpeed = 400f, springTargetPositionMaxSpeed = 40f }];
        });
        rig.Body.velocity = new Vector3(0f, 0f, velocity);
        rig.Run(seconds);

        Assert.Equal(detached, bonnet.IsDetached);
        Assert.Equal(timer, bonnet.DetachTimer, 1);
        // Only the cases that still hang have a hinge to look at.
        if (!detached)
            Assert.True(bonnet.Hinge!.useSpring);
    }

    [Fact]
    public void Without_a_hinge_a_loosened_part_falls_off_in_the_next_frame_with_every_collider_working()
    {
        var bonnet = Bonnet(part => part.Joints = []);
        var spare = bonnet.gameObject.AddComponent<SphereCollider>();
        // Switched off beforehand, so the check below can show that detaching turns on each
        // collider and not only those already working.
        spare.enabled = false;
        rig.Run(DamageRig.Step);
        var detachEvents = 0;
        bonnet.OnDetachAction += () => detachEvents++;

        bonnet.SetDamageForce(5f);
        rig.Run(DamageRig.Step);

        Assert.True(bonnet.IsDetached);
        Assert.Equal(1, detachEvents);
        Assert.Null(bonnet.transform.parent);
        Assert.True(spare.enabled);
        Assert.False(bonnet.enabled);
    }

    [Fact]
    public void A_part_with_no_car_body_above_it_falls_free_as_soon_as_it_loosens()
    {
        // The stand has no rigidbody, so there is nothing to connect a hinge to and the joint
        // given to the sign goes unused.
        var stand = new GameObject("Stand");
        var sign = new GameObject("Sign");
        sign.transform.SetParent(stand.transform, false);
        sign.AddComponent<BoxCollider>();
        var part = sign.AddComponent<DetachableObject>();
        part.Joints = [RearHinge];
        rig.Run(DamageRig.Step);

        // Unlike a part on a car, this one must have left its parent when the call returns; no
        // step follows.
        part.SetDamageForce(1f);

        Assert.Null(sign.transform.parent);
        Assert.Null(part.Hinge);
        Assert.NotNull(part.RB);
    }

    [Fact]
    public void A_hinge_broken_by_the_physics_lets_the_part_fall()
    {
        var bonnet = Bonnet(part =>
        {
            part.Joints = [RearHinge];
            // Low enough for the hanging panel's own load to break the hinge, with no call to
            // Detach.
            part.BreakForce = 1f;
        });
        rig.Run(DamageRig.Step);
        bonnet.SetDamageForce(1f);
        rig.Run(0.1f);

        Assert.True(bonnet.IsDetached);
        Assert.Null(bonnet.transform.parent);
    }

    [Fact]
    public void A_restored_part_is_back_at_its_start_pose_with_its_colliders_start_flags_on_the_car_body()
    {
        var bonnet = Bonnet(part => part.Joints = [RearHinge]);
        var spare = bonnet.gameObject.AddComponent<SphereCollider>();
        spare.enabled = false;
        rig.Run(DamageRig.Step);
        bonnet.SetDamageForce(1f);
        rig.Run(0.3f);
        bonnet.Detach();
        rig.Run(0.5f);
        // Makes sure the panel really moved, or the pose checks after the restore would prove
        // nothing.
        Assert.NotEqual(BonnetPlace, bonnet.transform.localPosition);

        bonnet.RestoreObject();
        rig.Run(DamageRig.Step);

        Assert.Same(rig.Root.transform, bonnet.transform.parent);
        Assert.Equal(BonnetPlace, bonnet.transform.localPosition);
        Assert.Equal(Quaternion.Identity, bonnet.transform.localRotation);
        Assert.False(bonnet.IsLoose || bonnet.IsDetached);
        // The damage taken so far is forgotten, so the part again withstands its full loose force.
        Assert.Equal(bonnet.LooseForce, bonnet.LooseHealth);
        Assert.False(spare.enabled);
        Assert.Null(bonnet.GetComponent<Rigidbody>());
        // With its own rigidbody gone, the panel's collider belongs to the car body again.
        Assert.Same(rig.Body, bonnet.GetComponent<BoxCollider>()!.attachedRigidbody);
        Assert.True(bonnet.enabled);
    }

    [Fact]
    public void What_a_hanging_part_hits_dents_the_car()
    {
        // The spring lifts the panel towards 60 degrees. It is 1 long and hinged at height 0.5, so
        // at 45 degrees its tip is at about 0.5 + 0.71 = 1.21, above the 1.1 at which the body is
        // thrown.
        var bonnet = Bonnet(part => part.Joints = [RearHinge with { useSpring = true, springForce = 3000f, springDamper = 100f, springTargetPosition = 60f }]);
        rig.Run(DamageRig.Step);
        bonnet.SetDamageForce(1f);
        rig.Run(0.5f);
        Assert.True(bonnet.Hinge!.angle > 45f);
        var collisions = 0;
        // Counts what the vehicle reports, although the panel hangs on a rigidbody of its own.
        rig.Vehicle!.CollisionAction += (_, _) => collisions++;

        // Thrown at the raised bonnet's tip, well above the body: only the bonnet is in the way.
        rig.Throw(50f, new Vector3(0f, 1.1f, 4f), new Vector3(0f, 0f, -10f));
        rig.Run(0.4f);

        Assert.Contains(rig.Impacts, impact => impact.DamagePoint.Y > 0.8f);
        Assert.True(collisions > 0);
    }

    private DetachableObject Bonnet(Action<DetachableObject>? configure = null) => rig.AddPanel("Bonnet", BonnetPlace, BonnetSize, configure);
}
