/*
 * Drives a car in a small scene and counts the particles its CarVFX component puts out for engine
 * damage, backfires, boost, exhaust and engine start. Each test sets the controls or the engine's
 * health, steps the scene and reads particleCount or the active state of the effect objects. Where
 * timing matters, a callback samples the count during the run. The last test builds bare objects
 * in its own runtime to see effects refuse a wrong parent.
 */
using System.Numerics;
using Rampwreck.Vehicles.Tests.Helpers;
using Vantor;
using Vantor.Physics;

namespace Rampwreck.Vehicles.Tests.Effects;

public sealed class CarVFXTests
{
    /// <summary>
    /// Each threshold belongs to the stage below it: 0.75 already smokes light and 0.5 already
    /// grey. Grey replaces light, but at 0.25 black joins grey, so two systems are shown.
    /// </summary>
    [Theory]
    [InlineData(1f, false, false, false)]
    [InlineData(0.8f, false, false, false)]
    [InlineData(0.75f, true, false, false)]
    [InlineData(0.6f, true, false, false)]
    [InlineData(0.5f, false, true, false)]
    [InlineData(0.4f, false, true, false)]
    [InlineData(0.25f, false, true, true)]
    [InlineData(0.2f, false, true, true)]
    [InlineData(0f, false, true, true)]
    public void The_engine_smokes_in_the_stage_its_health_is_in(float health, bool light, bool grey, bool black)
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar();
        var vfx = car.GetComponentInChildren<CarVFX>()!;
        var engine = car.EngineDamageableObject!;
        scene.Run(0.1f);
        Assert.All(Smokes(vfx), smoke => Assert.False(smoke.gameObject.activeSelf));

        // Damage is the share to remove: for health 0.6 it is 0.4 of the initial health.
        engine.SetDamage((1f - health) * engine.InitHealth);
        scene.Run(0.5f);

        Assert.Equal((light, grey, black), (Shown(vfx.EngineHealth75Particles!), Shown(vfx.EngineHealth50Particles!), Shown(vfx.EngineHealth25Particles!)));
        // Being shown is not enough, the system must also have emitted. At full health no system
        // is shown and this passes over nothing.
        Assert.All(Smokes(vfx).Where(smoke => smoke.gameObject.activeSelf), smoke => Assert.True(smoke.particleCount > 0));

        engine.RestoreObject();
        // No step runs in between, so the restore itself must hide the smoke.
        Assert.All(Smokes(vfx), smoke => Assert.False(smoke.gameObject.activeSelf));
    }

    [Fact]
    public void Each_backfire_of_an_engine_bouncing_off_its_limiter_puts_out_one_flame_and_one_puff_and_nothing_comes_between()
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar();
        var vfx = car.GetComponentInChildren<CarVFX>()!;
        // Certainty instead of chance, so that the first opportunity gives a backfire and the run
        // is repeatable.
        car.Engine.ProbabilityBackfire = 1f;
        car.Gearbox.AutomaticGearBox = false;
        var seen = new List<(int Flames, int Puffs)>();
        // Counted inside the event, so the flame and the puff must already be out when this
        // handler runs.
        car.BackFireAction += () => seen.Add((vfx.BackFireParticles[0].particleCount, vfx.BackFireParticles[1].particleCount));
        scene.Run(0.2f);
        // With the automatic box off the car stays in gear 0, and full throttle takes the engine
        // up to its limiter instead of through the gears.
        car.CurrentGear = 0;
        scene.Run(0.5f);
        Assert.All(vfx.BackFireParticles, system => Assert.Equal(0, system.particleCount));

        scene.Control.Acceleration = 1f;
        scene.RunUntil(() => seen.Count > 0, limit: 5f);

        // The run stops at the first backfire, so one pair is expected. A second flame, or one
        // left from before, would change the counts.
        Assert.Equal([(1, 1)], seen);
    }

    /// <summary>
    /// In the last row the car does boost, as InBoost confirms, but without throttle no flame may
    /// appear.
    /// </summary>
    [Theory]
    [InlineData(1f, true, true)]
    [InlineData(1f, false, false)]
    [InlineData(0f, true, false)]
    public void Boost_flames_burn_only_while_the_car_boosts_under_throttle(float throttle, bool boost, bool flames)
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar(speed: 10f);
        car.Engine.EnableBoost = true;
        var vfx = car.GetComponentInChildren<CarVFX>()!;
        var flame = vfx.BoostParticles[0];
        scene.Control.Acceleration = throttle;
        scene.Control.Boost = boost;
        int burning = 0;
        bool boosted = false;

        scene.Run(1f, () =>
        {
            burning += flame.particleCount > 0 ? 1 : 0;
            // Collected over the whole second, because a boost that ends before the last step
            // still counts.
            boosted |= car.InBoost;
        });

        Assert.Equal(boost, boosted);
        Assert.Equal(flames, burning > 0);
        if (!flames)
            return;
        scene.Control.Boost = false;
        scene.Run(0.3f);
        // Particles already out must also be gone 0.3 s after the boost is released.
        Assert.Equal(0, flame.particleCount);
    }

    [Fact]
    public void The_exhaust_smokes_while_the_engine_revs_up_under_throttle_and_not_while_it_idles()
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar();
        var exhaust = car.GetComponentInChildren<CarVFX>()!.ExhaustParticles[0];
        scene.Run(1f);
        Assert.Equal(0, exhaust.particleCount);

        scene.Control.Acceleration = 1f;
        scene.Run(0.5f);

        Assert.True(exhaust.particleCount > 0);
    }

    [Fact]
    public void Starting_the_engine_puffs_the_exhaust_every_frame_over_the_second_half_of_the_cranking_time()
    {
        using var scene = new DrivingScene();
        // Instantiated straight from the template rather than through SpawnCar, so that the engine
        // start itself can be watched.
        var car = Vantor.Object.Instantiate(Game.HatchbackTemplate.Template, Vector3.Zero, Quaternion.Identity).GetComponent<CarController>()!;
        car.CarControl = scene.Control;
        car.StartEngineDellay = 2f;
        var exhaust = car.GetComponentInChildren<CarVFX>()!.ExhaustParticles[0];
        // Outlives the whole 3 s run, so the count never falls through ageing and each rise marks
        // a new puff.
        exhaust.main.startLifetime = 10f;
        float? cranked = null;
        car.OnStartEngineAction += _ => cranked = Time.time;
        var puffs = new List<float>();
        int count = 0;
        const float frame = 1f / 60f;

        // A short press of the throttle sets off the cranking. It is released again before puffs
        // are counted, so that revving up does not add exhaust of its own.
        scene.Control.Acceleration = 1f;
        scene.Runtime.StepFor(0.1f, frame: frame);
        scene.Control.Acceleration = 0f;
        scene.Runtime.StepFor(3f, () =>
        {
            if (exhaust.particleCount > count)
                puffs.Add(Time.time - cranked!.Value);
            count = exhaust.particleCount;
        }, frame);

        Assert.True(car.EngineIsOn);
        Assert.InRange(puffs[0], 1f, 1f + 2f * frame);
        Assert.InRange(puffs[^1], 2f - 2f * frame, 2f + frame);
        // The second half of a 2 s cranking lasts 1 s, which is 60 frames at 1/60 s; two either
        // way are allowed for rounding at the ends.
        Assert.InRange(puffs.Count, 58, 62);
    }

    [Fact]
    public void Effects_with_no_vehicle_above_them_or_car_effects_on_a_vehicle_that_is_no_car_say_so_and_switch_off()
    {
        var log = new CapturingLogSink();
        using var runtime = new Runtime(new RuntimeOptions { LogSinks = [log] });
        runtime.MakeCurrent();
        var lonely = new GameObject("Lonely").AddComponent<VehicleVFX>();
        var cart = new GameObject("Cart");
        cart.AddComponent<Rigidbody>();
        cart.AddComponent<VehicleController>();
        var effects = new GameObject("Cart effects");
        // Parented before the component is added, so the cart's controller is already above the
        // effects when they look for one.
        effects.transform.SetParent(cart.transform, false);
        var notACar = effects.AddComponent<CarVFX>();
        runtime.Step(1f / 60f);

        Assert.False(lonely.enabled);
        Assert.False(notACar.enabled);
        var errors = log.Entries.Where(entry => entry.Type == LogType.Error).Select(entry => entry.Message).ToArray();
        Assert.Contains("[Lonely] VehicleVFX without VehicleController in parent", errors);
        // The message is the same although the cart does have a VehicleController: car effects
        // accept only a car and otherwise report as if nothing were there.
        Assert.Contains("[Cart effects] VehicleVFX without VehicleController in parent", errors);
    }

    private static ParticleSystem[] Smokes(CarVFX vfx) => [vfx.EngineHealth75Particles!, vfx.EngineHealth50Particles!, vfx.EngineHealth25Particles!];

    private static bool Shown(ParticleSystem smoke) => smoke.gameObject.activeSelf;
}
