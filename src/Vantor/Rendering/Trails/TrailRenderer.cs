using System.Numerics;

namespace Vantor;

/// <summary>
/// A ribbon behind a moving object (a skid mark): a point is added whenever the object has moved
/// <see cref="minVertexDistance"/> since the last one, and points older than <see cref="time"/> seconds of game time
/// fade out and are dropped. Points live in a ring buffer that only grows while the trail gets longer.
/// </summary>
public sealed class TrailRenderer : Renderer
{
    private TrailPoint[] points = new TrailPoint[64];
    private int first;
    private int count;

    /// <summary>Seconds a point lives.</summary>
    public float time { get; set; } = 5f;

    /// <summary>Metres at the newest point.</summary>
    public float startWidth { get; set; } = 1f;

    /// <summary>Metres at a point about to expire.</summary>
    public float endWidth { get; set; } = 1f;

    public float widthMultiplier { get; set; } = 1f;

    public Color startColor { get; set; } = Color.white;

    public Color endColor { get; set; } = Color.white;

    /// <summary>Metres the object moves before the trail gets a new point.</summary>
    public float minVertexDistance { get; set; } = 0.1f;

    /// <summary>Whether the trail adds points; existing points still expire while it does not.</summary>
    public bool emitting { get; set; } = true;

    /// <summary>Which way the ribbon faces; a change applies to the points laid after it.</summary>
    public LineAlignment alignment { get; set; } = LineAlignment.View;

    public int positionCount => count;

    /// <summary>World position of point <paramref name="index"/>, oldest first.</summary>
    public Vector3 GetPosition(int index)
    {
        if ((uint)index >= (uint)count)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The trail has {count} points.");
        return points[(first + index) % points.Length].Position;
    }

    /// <summary>Copies the points, oldest first, into <paramref name="positions"/>; returns how many were copied.</summary>
    public int GetPositions(Vector3[] positions)
    {
        var copied = Math.Min(count, positions.Length);
        for (var i = 0; i < copied; i++)
            positions[i] = points[(first + i) % points.Length].Position;
        return copied;
    }

    /// <summary>Removes every point; the next frame starts a new trail where the object is.</summary>
    public void Clear()
    {
        first = 0;
        count = 0;
    }

    public override Bounds bounds
    {
        get
        {
            var box = new Bounds(transform.position, default);
            for (var i = 0; i < count; i++)
                box.Encapsulate(points[(first + i) % points.Length].Position);
            box.Expand(MathF.Max(startWidth, endWidth) * widthMultiplier);
            return box;
        }
    }

    /// <summary>Width and colour of a point <paramref name="age"/> seconds old.</summary>
    internal (float width, Color color) LookAt(float age)
    {
        var t = time > 0f ? Mathf.Clamp01(age / time) : 1f;
        return (Mathf.LerpUnclamped(startWidth, endWidth, t) * widthMultiplier, Color.LerpUnclamped(startColor, endColor, t));
    }

    /// <summary>Point <paramref name="index"/>, oldest first, with its birth time in game seconds.</summary>
    internal TrailPoint PointAt(int index) => points[(first + index) % points.Length];

    /// <summary>The ribbon's facing at a point laid now: the object's +Z when aligned to it, else zero (the camera).</summary>
    internal Vector3 CurrentFacing => alignment == LineAlignment.TransformZ ? transform.forward : Vector3.Zero;

    /// <summary>Drops expired points and adds one where the object now is, if it moved far enough.</summary>
    internal void Advance(float now)
    {
        while (count > 0 && now - points[first].Time > time)
        {
            first = (first + 1) % points.Length;
            count--;
        }
        if (!emitting)
            return;
        var position = transform.position;
        if (count > 0 && Vector3.DistanceSquared(PointAt(count - 1).Position, position) < minVertexDistance * minVertexDistance)
            return;
        Append(new TrailPoint(position, now, CurrentFacing));
    }

    private protected override void Register(RenderRegistry registry) => registry.Trails.Add(this);

    private protected override void Unregister(RenderRegistry registry) => registry.Trails.Remove(this);

    private void Append(TrailPoint point)
    {
        if (count == points.Length)
        {
            var grown = new TrailPoint[points.Length * 2];
            for (var i = 0; i < count; i++)
                grown[i] = PointAt(i);
            points = grown;
            first = 0;
        }
        points[(first + count) % points.Length] = point;
        count++;
    }
}
