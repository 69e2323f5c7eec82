/*
 * Pins the edge cases of small helpers for numbers, arrays, delegates, layer masks and the
 * transform hierarchy. The tables give inputs at limits, ties and overflows, where a simpler
 * implementation would give another result. Only the hierarchy test needs a Runtime, because it
 * creates game objects.
 */
using Vantor;

namespace Rampwreck.Vehicles.Tests.Api;

public class HelperTests
{
    /// <summary>
    /// Ties go to the even neighbour, so 1.5 and 2.5 both give 2. Both infinities and NaN give
    /// int.MinValue, so a positive overflow does not end at int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(-1.5f, -2)]
    [InlineData(2.4999f, 2)]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(-2.5f, -2)]
    [InlineData(float.PositiveInfinity, int.MinValue)]
    [InlineData(float.NegativeInfinity, int.MinValue)]
    [InlineData(float.NaN, int.MinValue)]
    public void ToInt_rounds_to_the_nearest_integer_with_ties_to_even(float value, int expected) =>
        Assert.Equal(expected, MathExtentions.ToInt(value));

    /// <summary>
    /// Both ends belong to the range, so 0 to 4 has five values and 12 becomes 12 - 10 = 2. For -7
    /// in 1 to 3 the size is three, and -7 + 9 = 2.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 4, 0)]
    [InlineData(-1, 0, 4, 4)]
    [InlineData(12, 0, 4, 2)]
    [InlineData(3, 0, 4, 3)]
    [InlineData(-7, 1, 3, 2)]
    public void Repeat_wraps_into_the_inclusive_range(int value, int min, int max, int expected) =>
        Assert.Equal(expected, MathExtentions.Repeat(value, min, max));

    [Fact]
    public void Repeat_with_an_empty_range_is_a_clear_error() =>
        Assert.Throws<ArgumentException>(() => MathExtentions.Repeat(1, 4, 0));

    /// <summary>
    /// The order shows only when the bounds are crossed: 5 lies below the minimum of 10 and gives
    /// 10, while testing the maximum of 0 first would give 0.
    /// </summary>
    [Theory]
    [InlineData(5f, 10f, 0f, 10f)]
    [InlineData(-1f, 0f, 1f, 0f)]
    [InlineData(2f, 0f, 1f, 1f)]
    [InlineData(0.25f, 0f, 1f, 0.25f)]
    public void Clamp_tests_the_lower_bound_first(float value, float min, float max, float expected) =>
        Assert.Equal(expected, MathExtentions.Clamp(value, min, max));

    /// <summary>
    /// The sign is lost as well: -0.5 becomes 0.5, so the result lies between 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(-3f, 1f)]
    [InlineData(-0.5f, 0.5f)]
    [InlineData(0.2f, 0.2f)]
    public void AbsClamp_limits_the_magnitude_to_one(float value, float expected) => Assert.Equal(expected, MathExtentions.AbsClamp(value));

    [Fact]
    public void Add_returns_a_new_array_and_leaves_the_given_one_alone()
    {
        int[] original = [1, 2];
        var grown = original.Add(3);
        Assert.Equal([1, 2, 3], grown);
        Assert.Equal([1, 2], original);
        // Add is an extension method, so it can be called on null, which counts as an empty array.
        Assert.Equal([7], ((int[]?)null).Add(7));
        Assert.Equal([7], Array.Empty<int>().Add(7));
    }

    [Fact]
    public void SafeInvoke_without_subscribers_does_nothing_and_with_them_passes_the_arguments()
    {
        Action? none = null;
        Action<int>? noneOne = null;
        Action<int, string>? noneTwo = null;
        // These calls compile to static calls with a null argument, so a missing subscriber list
        // must not throw.
        none.SafeInvoke();
        noneOne.SafeInvoke(1);
        noneTwo.SafeInvoke(1, "a");

        (int, string)? seen = null;
        Action<int, string> two = (a, b) => seen = (a, b);
        two.SafeInvoke(4, "x");
        Assert.Equal((4, "x"), seen);
    }

    /// <summary>
    /// 0b1010 has bits 1 and 3 set. C# uses only the low five bits of a shift count, so 1 &lt;&lt;
    /// 32 equals 1 &lt;&lt; 0; layers outside 0 to 31 need a check of their own to give false.
    /// </summary>
    [Theory]
    [InlineData(0b1010, 1, true)]
    [InlineData(0b1010, 2, false)]
    [InlineData(-1, 31, true)]
    [InlineData(-1, 32, false)]
    [InlineData(-1, -1, false)]
    public void LayerInMask_reads_the_layer_bit(int mask, int layer, bool expected) =>
        Assert.Equal(expected, new LayerMask(mask).LayerInMask(layer));

    /// <summary>
    /// All three levels carry the probe, so a search that stops at the nearest parent or counts the
    /// object itself would return the wrong one.
    /// </summary>
    [Fact]
    public void Hierarchy_helpers_look_only_at_proper_ancestors()
    {
        using var runtime = new Runtime();
        runtime.MakeCurrent();
        var top = new GameObject("top");
        top.AddComponent<GroundDetectionProbe>();
        var middle = new GameObject("middle");
        middle.transform.SetParent(top.transform);
        middle.AddComponent<GroundDetectionProbe>();
        var leaf = new GameObject("leaf");
        leaf.transform.SetParent(middle.transform);
        leaf.AddComponent<GroundDetectionProbe>();

        Assert.True(leaf.transform.CheckParent(top.transform));
        Assert.False(leaf.transform.CheckParent(leaf.transform));
        Assert.False(top.transform.CheckParent(leaf.transform));
        Assert.Same(top.GetComponent<GroundDetectionProbe>(), leaf.transform.GetTopmostParentComponent<GroundDetectionProbe>());
        // The top object has a probe of its own but no ancestor, so the result is null.
        Assert.Null(top.transform.GetTopmostParentComponent<GroundDetectionProbe>());

        // SetActive called on the component switches off the whole game object that holds it.
        leaf.GetComponent<GroundDetectionProbe>()!.SetActive(false);
        Assert.False(leaf.activeSelf);
        Assert.Equal(new System.Numerics.Vector3(1f, 0f, 3f), new System.Numerics.Vector3(1f, 2f, 3f).ZeroHeight());
    }

    /// <summary>
    /// An empty script that only gives the hierarchy search something to find.
    /// </summary>
    private sealed class GroundDetectionProbe : Script;
}
