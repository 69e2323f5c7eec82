/*
 * Checks a rectangle stored as a corner and a size, whose edges and centre are derived from them.
 * The tests cover which values stay fixed when an edge or the centre is assigned, and how borders
 * count in hit and overlap tests.
 */
using System.Numerics;

namespace Vantor.Tests.Maths;

public class RectTests
{
    /// <summary>
    /// Spans x from 10 to 110 and y from 20 to 70, which the expected numbers below rely on.
    /// </summary>
    private static readonly Rect Panel = new(10, 20, 100, 50);

    [Fact]
    public void Edges_and_centre_follow_from_corner_and_size()
    {
        Assert.Equal(110f, Panel.xMax);
        Assert.Equal(70f, Panel.yMax);
        Assert.Equal(new Vector2(60, 45), Panel.center);
        Assert.Equal(Panel, Rect.MinMaxRect(10, 20, 110, 70));
        Assert.Equal(Panel, new Rect(new Vector2(10, 20), new Vector2(100, 50)));
    }

    [Fact]
    public void Moving_a_min_edge_keeps_the_max_edge()
    {
        Rect rect = Panel;

        // Setting a min edge resizes instead of moving: the width becomes 110 - 0 = 110.
        rect.xMin = 0;
        rect.yMin = 30;

        Assert.Equal(110f, rect.xMax);
        Assert.Equal(110f, rect.width);
        Assert.Equal(70f, rect.yMax);
        Assert.Equal(40f, rect.height);
    }

    [Fact]
    public void Moving_the_centre_keeps_the_size()
    {
        Rect rect = Panel;

        rect.center = Vector2.Zero;

        Assert.Equal(new Vector2(-50, -25), rect.position);
        Assert.Equal(new Vector2(100, 50), rect.size);
    }

    /// <summary>
    /// Leaving out the max edges means that a point on the border between two adjoining rectangles
    /// belongs to just one of them.
    /// </summary>
    [Theory]
    [InlineData(10, 20, true)]
    [InlineData(109.9f, 69.9f, true)]
    [InlineData(110, 30, false)]
    [InlineData(50, 70, false)]
    [InlineData(9.9f, 30, false)]
    public void Contains_owns_the_min_edges_but_not_the_max_edges(float x, float y, bool expected)
    {
        Assert.Equal(expected, Panel.Contains(new Vector2(x, y)));
    }

    /// <summary>
    /// The second row touches the panel at x = 110 without sharing area, so it does not count,
    /// while full containment does.
    /// </summary>
    [Theory]
    [InlineData(100, 60, 20, 20, true)]
    [InlineData(110, 20, 10, 10, false)]
    [InlineData(0, 0, 500, 500, true)]
    [InlineData(20, 30, 5, 5, true)]
    [InlineData(-20, 20, 10, 10, false)]
    public void Overlaps_needs_shared_area(float x, float y, float width, float height, bool expected)
    {
        var other = new Rect(x, y, width, height);

        Assert.Equal(expected, Panel.Overlaps(other));
        // Asked both ways round, because the answer must not depend on which rectangle is the
        // caller.
        Assert.Equal(expected, other.Overlaps(Panel));
    }
}
