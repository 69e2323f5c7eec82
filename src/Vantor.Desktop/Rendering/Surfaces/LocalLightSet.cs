using System.Numerics;

namespace Vantor.Desktop;

/// <summary>
/// The point and spot lights a camera's surfaces are lit by: the <see cref="Capacity"/> whose reach comes closest
/// to the camera, packed the way the surface shader reads them.
/// </summary>
internal sealed class LocalLightSet
{
    public const int Capacity = 4;

    /// <summary>Marks a point light in <see cref="ColorAndCone"/>'s w, where a spot light keeps the cosine of its half angle.</summary>
    private const float PointLightCone = -2f;

    private readonly float[] scores = new float[Capacity];

    public int Count { get; private set; }

    /// <summary>World position (xyz) and range in metres (w).</summary>
    public Vector4[] PositionAndRange { get; } = new Vector4[Capacity];

    /// <summary>Colour times intensity (xyz) and the spot cone (w).</summary>
    public Vector4[] ColorAndCone { get; } = new Vector4[Capacity];

    /// <summary>The direction a spot light shines, world space.</summary>
    public Vector3[] Direction { get; } = new Vector3[Capacity];

    /// <summary>The box around light <paramref name="index"/>'s reach.</summary>
    public Bounds Reach(int index)
    {
        var sphere = PositionAndRange[index];
        return new Bounds(new Vector3(sphere.X, sphere.Y, sphere.Z), new Vector3(2f * sphere.W));
    }

    /// <summary>The lights within reach of <paramref name="box"/>, one bit each: past its range a light adds nothing.</summary>
    public int Touching(Bounds box)
    {
        var mask = 0;
        for (var i = 0; i < Count; i++)
        {
            var sphere = PositionAndRange[i];
            if (box.SqrDistance(new Vector3(sphere.X, sphere.Y, sphere.Z)) <= sphere.W * sphere.W)
                mask |= 1 << i;
        }
        return mask;
    }

    /// <summary>Copies the lights picked by <paramref name="mask"/> to the front of the arrays; returns how many.</summary>
    public int Gather(int mask, Vector4[] positionAndRange, Vector4[] colorAndCone, Vector3[] direction)
    {
        var count = 0;
        for (var i = 0; i < Count; i++)
        {
            if ((mask & (1 << i)) == 0)
                continue;
            positionAndRange[count] = PositionAndRange[i];
            colorAndCone[count] = ColorAndCone[i];
            direction[count] = Direction[i];
            count++;
        }
        return count;
    }

    public void Select(RenderFrame frame, Vector3 camera)
    {
        Count = 0;
        var lights = frame.Lights.AsSpan();
        for (var i = 0; i < lights.Length; i++)
        {
            ref readonly var light = ref lights[i];
            if (i == frame.SunIndex || light.Type == LightType.Directional || light.Range <= 0f || light.Intensity <= 0f)
                continue;
            Insert(light, Vector3.Distance(camera, light.Position) - light.Range);
        }
    }

    private void Insert(in LightData light, float score)
    {
        var at = Count;
        while (at > 0 && scores[at - 1] > score)
            at--;
        if (at >= Capacity)
            return;
        var last = Math.Min(Count, Capacity - 1);
        for (var j = last; j > at; j--)
        {
            scores[j] = scores[j - 1];
            PositionAndRange[j] = PositionAndRange[j - 1];
            ColorAndCone[j] = ColorAndCone[j - 1];
            Direction[j] = Direction[j - 1];
        }
        scores[at] = score;
        PositionAndRange[at] = new Vector4(light.Position, light.Range);
        var cone = light.Type == LightType.Spot ? MathF.Cos(light.SpotAngle * 0.5f * (MathF.PI / 180f)) : PointLightCone;
        ColorAndCone[at] = new Vector4(light.Color.r * light.Intensity, light.Color.g * light.Intensity, light.Color.b * light.Intensity, cone);
        Direction[at] = light.Direction.LengthSquared() > 0f ? Vector3.Normalize(light.Direction) : Vector3.UnitZ;
        Count = Math.Min(Count + 1, Capacity);
    }
}
