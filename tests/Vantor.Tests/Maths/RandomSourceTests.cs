/*
 * Checks the seeded random generator in two ways. Exact tests cover the sequence itself: known
 * outputs, repeatability and restarting from a seed. Statistical tests draw thousands of samples
 * and compare counts, means and extremes with what an even spread predicts. Their seeds are fixed,
 * so a result does not vary between runs, but changing a seed, a draw count or the order of draws
 * gives other samples to hold against the same bounds.
 */
using System.Numerics;

namespace Vantor.Tests.Maths;

public class RandomSourceTests
{
    [Fact]
    public void Sequence_matches_the_published_pcg32_reference()
    {
        // First outputs of the PCG32 reference demo for seed 42 on stream 54; equality here means the same
        // numbers on every platform and runtime.
        var random = new RandomSource(42, 54);

        uint[] expected = [0xa15c02b7, 0x7b47f409, 0xba1d3330, 0x83d2f293, 0xbfa4784b, 0xcbed606e];
        foreach (uint value in expected)
        {
            Assert.Equal(value, random.NextUInt());
        }
    }

    [Fact]
    public void Same_seed_repeats_and_other_seeds_differ()
    {
        var first = new RandomSource(1234);
        var second = new RandomSource(1234);
        var other = new RandomSource(1235);
        int differences = 0;

        for (int i = 0; i < 100; i++)
        {
            uint value = first.NextUInt();
            Assert.Equal(value, second.NextUInt());
            if (value != other.NextUInt())
            {
                differences++;
            }
        }

        // Two unrelated 32-bit values can agree by chance, though very rarely, so a few matches
        // are tolerated.
        Assert.True(differences > 95);
    }

    [Fact]
    public void InitState_restarts_the_sequence()
    {
        var random = new RandomSource(9);
        float firstValue = random.NextFloat();
        // A second draw moves the state further on, so the restart has to rewind more than one
        // step.
        random.NextFloat();

        random.InitState(9);

        Assert.Equal(firstValue, random.NextFloat());
    }

    /// <summary>
    /// The upper bound is exclusive: 0 to 6 has six possible values, and 10 to 11 can only yield
    /// 10.
    /// </summary>
    [Theory]
    [InlineData(0, 6)]
    [InlineData(-3, 2)]
    [InlineData(10, 11)]
    public void Integer_range_excludes_max_and_is_even_across_values(int min, int max)
    {
        var random = new RandomSource(5);
        int span = max - min;
        var counts = new int[span];
        const int draws = 60000;

        for (int i = 0; i < draws; i++)
        {
            int value = random.Range(min, max);
            Assert.InRange(value, min, max - 1);
            counts[value - min]++;
        }

        foreach (int count in counts)
        {
            // For 0 to 6 the even share is 60000 / 6 = 10000, so each count must lie between 9500
            // and 10500. The spans used divide the draws without remainder.
            Assert.InRange(count, draws / span * 0.95, draws / span * 1.05);
        }
    }

    /// <summary>
    /// The width from int.MinValue to int.MaxValue does not fit in an int and would wrap to -1,
    /// which looks like an empty range. Seeing both signs shows that it is handled. Empty and
    /// reversed ranges return min and do not throw.
    /// </summary>
    [Fact]
    public void Integer_range_spans_the_whole_int_domain_and_an_empty_range_gives_min()
    {
        var random = new RandomSource(11);
        bool sawNegative = false, sawPositive = false;
        for (int i = 0; i < 100; i++)
        {
            int value = random.Range(int.MinValue, int.MaxValue);
            sawNegative |= value < 0;
            sawPositive |= value > 0;
        }

        Assert.True(sawNegative && sawPositive);
        Assert.Equal(5, random.Range(5, 5));
        Assert.Equal(5, random.Range(5, 2));
    }

    [Fact]
    public void Floats_stay_in_their_ranges_and_fill_them()
    {
        var random = new RandomSource(8);
        float lowest = float.MaxValue, highest = float.MinValue, sum = 0f;
        const int draws = 20000;

        for (int i = 0; i < draws; i++)
        {
            float unit = random.NextFloat();
            Assert.InRange(unit, 0f, 0.99999999f);
            Assert.InRange(random.Value(), 0f, 1f);
            float ranged = random.Range(-2f, 3f);
            Assert.InRange(ranged, -2f, 3f);
            lowest = MathF.Min(lowest, ranged);
            highest = MathF.Max(highest, ranged);
            sum += unit;
        }

        // The outer 0.01 is one five-hundredth of a range 5 wide, so about 40 of the 20000 draws
        // should fall there.
        Assert.InRange(lowest, -2f, -1.99f);
        Assert.InRange(highest, 2.99f, 3f);
        Assert.InRange(sum / draws, 0.49f, 0.51f);
    }

    [Fact]
    public void Sphere_samples_are_uniform()
    {
        var random = new RandomSource(21);
        const int draws = 20000;
        Vector3 directionSum = Vector3.Zero;
        int innerHalf = 0;

        for (int i = 0; i < draws; i++)
        {
            Vector3 direction = random.OnUnitSphere();
            Assert.Equal(1f, direction.Length(), 1e-4f);
            directionSum += direction;

            Vector3 inside = random.InsideUnitSphere();
            Assert.True(inside.Length() <= 1.0001f);
            if (inside.Length() < 0.5f)
            {
                innerHalf++;
            }
        }

        // Evenly spread unit vectors cancel out: the mean of 20000 has a typical length near
        // 0.007, well under the bound.
        Assert.True((directionSum / draws).Length() < 0.03f, "directions should not favour any side");
        // A ball of half the radius holds one eighth of the volume.
        Assert.InRange(innerHalf / (float)draws, 0.115f, 0.135f);
    }

    [Fact]
    public void Circle_samples_are_uniform_over_the_disc()
    {
        var random = new RandomSource(22);
        const int draws = 20000;
        int innerHalf = 0;
        Vector2 sum = Vector2.Zero;

        for (int i = 0; i < draws; i++)
        {
            Vector2 point = random.InsideUnitCircle();
            Assert.True(point.Length() <= 1.0001f);
            sum += point;
            if (point.Length() < 0.5f)
            {
                innerHalf++;
            }
        }

        Assert.True((sum / draws).Length() < 0.03f);
        // Half the radius covers a quarter of the area. Picking the radius evenly would crowd the
        // centre and put half of the points there.
        Assert.InRange(innerHalf / (float)draws, 0.24f, 0.26f);
    }

    /// <summary>
    /// Up is averaged as well as forward, because forward alone would not reveal a bias in the roll
    /// around it.
    /// </summary>
    [Fact]
    public void Rotations_are_unit_and_point_every_way()
    {
        var random = new RandomSource(23);
        const int draws = 20000;
        Vector3 forwardSum = Vector3.Zero;
        Vector3 upSum = Vector3.Zero;

        for (int i = 0; i < draws; i++)
        {
            Quaternion rotation = random.Rotation();
            Assert.Equal(1f, rotation.Length(), 1e-4f);
            forwardSum += Quat.Forward(rotation);
            upSum += Quat.Up(rotation);
        }

        Assert.True((forwardSum / draws).Length() < 0.03f);
        Assert.True((upSum / draws).Length() < 0.03f);
    }
}
