/*
 * Checks the health bookkeeping of damageable parts: hits, death, restoring, and the accumulator
 * that gathers the hits of one step. The constructor makes a Runtime current before a test creates
 * its objects, and Dispose ends it. Part builds a part and connects its events to the shared list
 * and counters. xUnit creates a new instance of the class for each test, so these start empty
 * every time.
 */
using System.Numerics;
using Vantor;

namespace Rampwreck.Vehicles.Tests.Api;

public sealed class DamageableObjectTests : IDisposable
{
    private readonly Runtime runtime = new();
    private readonly List<float> changes = [];
    /// <summary>
    /// Counts the death event, while doDeaths counts calls of the DoDeath override; one death must
    /// trigger both exactly once.
    /// </summary>
    private int deaths;
    private int doDeaths;

    public DamageableObjectTests() => runtime.MakeCurrent();

    public void Dispose() => runtime.Dispose();

    [Fact]
    public void Damage_beyond_the_health_kills_once_and_lets_health_go_negative()
    {
        var part = Part(health: 100f);
        part.SetDamage(90f);
        changes.Clear();
        part.SetDamage(30f);

        // 100 - 90 leaves 10, and 10 - 30 gives -20. The change is reported as the full -30, and
        // only the percentage stops at zero.
        Assert.Equal(-20f, part.Health);
        Assert.Equal(0f, part.HealthPercent);
        Assert.Equal([-30f], changes);
        Assert.Equal(1, deaths);
        Assert.Equal(1, doDeaths);
        Assert.True(part.IsDead);

        // A dead part ignores further hits and Kill, so neither the list nor the death count may
        // grow.
        part.SetDamage(10f);
        part.Kill();
        Assert.Equal([-30f], changes);
        Assert.Equal(1, deaths);
    }

    [Fact]
    public void Negative_damage_changes_nothing_but_still_reports_a_zero_change()
    {
        var part = Part(health: 50f);
        part.SetDamage(-5f);
        Assert.Equal(50f, part.Health);
        // The hit of -5 is treated as 0 and still raises the event, so listeners must cope with a
        // change of zero.
        Assert.Equal([0f], changes);
    }

    [Fact]
    public void Max_damage_bounds_one_hit()
    {
        var part = Part(health: 100f, maxDamage: 25f);
        part.SetDamage(40f);
        Assert.Equal(75f, part.Health);
        Assert.Equal(0.75f, part.HealthPercent);
    }

    [Fact]
    public void Kill_reports_the_whole_health_then_the_death()
    {
        var part = Part(health: 60f);
        var order = new List<string>();
        part.OnChangeHealthAction += change => order.Add($"change {change}");
        part.OnDeathAction += () => order.Add("death");
        part.Kill();
        Assert.Equal(["change -60", "death"], order);
        Assert.Equal(0f, part.Health);
    }

    [Fact]
    public void Restore_raises_the_positive_difference_only_when_something_was_lost()
    {
        var part = Part(health: 100f);
        part.RestoreObject();
        Assert.Empty(changes);

        // The hit takes health to -20, so restoring it to 100 has to report +120, not +100.
        part.SetDamage(120f);
        changes.Clear();
        part.RestoreObject();
        Assert.Equal([120f], changes);
        Assert.Equal(1f, part.HealthPercent);
        Assert.Equal(100f, part.InitHealth);
        Assert.False(part.IsDead);
    }

    [Fact]
    public void A_restored_moveable_part_is_back_where_it_started_however_often_it_was_moved()
    {
        var go = new GameObject("panel");
        go.transform.localPosition = new Vector3(1f, 2f, 3f);
        var part = go.AddComponent<MoveableDO>();
        part.MoveObject(new Vector3(0.1f, 0f, 0f));
        // Two moves show that restoring returns to the place before the first one instead of
        // undoing only the last.
        part.MoveObject(new Vector3(0f, -0.3f, 0.2f));
        Assert.NotEqual(new Vector3(1f, 2f, 3f), go.transform.localPosition);
        part.RestoreObject();
        Assert.Equal(new Vector3(1f, 2f, 3f), go.transform.localPosition);
    }

    [Fact]
    public void The_accumulator_applies_the_largest_damage_of_a_step_once()
    {
        var part = Part(health: 100f);
        var data = new DamageableObjectData(part);
        data.TrySetMaxDamage(5f);
        // The largest value comes second, so keeping the first or the last would fail. Adding them
        // up would take 24 and leave 76 instead of 88.
        data.TrySetMaxDamage(12f);
        data.TrySetMaxDamage(7f);
        data.ApplyDamage();
        Assert.Equal(88f, part.Health);
        Assert.Equal(0f, data.Damage);

        // The accumulator is empty now and must stay silent, although a direct hit of zero would
        // raise an event.
        data.ApplyDamage();
        Assert.Equal([-12f], changes);
    }

    [Fact]
    public void The_centre_is_the_mean_of_the_mesh_vertices_and_zero_without_a_mesh()
    {
        var withMesh = new GameObject("lamp");
        var mesh = new Mesh { vertices = [new Vector3(0f, 0f, 0f), new Vector3(2f, 0f, 0f), new Vector3(1f, 3f, 0f)] };
        // The object stays inactive until the mesh is assigned, so the part finds it when
        // activation initialises it.
        withMesh.SetActive(false);
        withMesh.AddComponent<MeshFilter>().sharedMesh = mesh;
        var lamp = withMesh.AddComponent<DamageableObject>();
        withMesh.SetActive(true);
        // The mean of the corners: x is (0 + 2 + 1) / 3 = 1 and y is (0 + 0 + 3) / 3 = 1.
        Assert.Equal(new Vector3(1f, 1f, 0f), lamp.LocalCenterPoint);

        Assert.Equal(Vector3.Zero, Part(health: 10f).LocalCenterPoint);
    }

    private DamageableObject Part(float health, float maxDamage = float.PositiveInfinity)
    {
        var go = new GameObject("part");
        // Health and MaxDamage have to be set before activation, so that the part starts up with
        // them and takes this health as its initial one.
        go.SetActive(false);
        var part = go.AddComponent<CountingPart>();
        part.Health = health;
        part.MaxDamage = maxDamage;
        part.Died = () => doDeaths++;
        go.SetActive(true);
        // Subscribing after activation keeps anything raised during start-up out of the recorded
        // changes.
        part.OnChangeHealthAction += changes.Add;
        part.OnDeathAction += () => deaths++;
        return part;
    }

    private sealed class CountingPart : DamageableObject
    {
        public Action? Died { get; set; }

        public override void DoDeath() => Died?.Invoke();
    }
}
