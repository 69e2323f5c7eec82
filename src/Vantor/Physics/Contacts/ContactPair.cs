using System.Numerics;

namespace Vantor.Physics;

/// <summary>
/// What two touching colliders share in one step, stored from <see cref="First"/>'s side: normals point from
/// Second toward First, the impulse is the one First received, the relative velocity is Second's minus First's.
/// Reused from a pool, so its buffers stop growing once the scene settles.
/// </summary>
internal sealed class ContactPair
{
    private ContactSample[] samples = new ContactSample[4];

    public ContactPair()
    {
        ForFirst = new Collision(this, fromSecond: false);
        ForSecond = new Collision(this, fromSecond: true);
    }

    public Collider First { get; private set; } = null!;

    public Collider Second { get; private set; } = null!;

    public Rigidbody? FirstBody { get; private set; }

    public Rigidbody? SecondBody { get; private set; }

    public Collision ForFirst { get; }

    public Collision ForSecond { get; }

    public int Count { get; private set; }

    /// <summary>The step number in which the pair last touched.</summary>
    public int LastStep { get; set; }

    public Vector3 ImpulseOnFirst { get; set; }

    public Vector3 RelativeVelocity { get; set; }

    public void Begin(ColliderPair pair)
    {
        First = pair.First;
        Second = pair.Second;
        FirstBody = First.attachedRigidbody;
        SecondBody = Second.attachedRigidbody;
        Clear();
    }

    public void Clear()
    {
        Count = 0;
        ImpulseOnFirst = Vector3.Zero;
        RelativeVelocity = Vector3.Zero;
    }

    public void Add(Vector3 point, Vector3 normalTowardFirst, float separation)
    {
        if (Count == samples.Length)
            Array.Resize(ref samples, samples.Length * 2);
        samples[Count++] = new ContactSample(point, normalTowardFirst, separation);
    }

    public ContactPoint Get(int index, bool fromSecond)
    {
        if ((uint)index >= (uint)Count)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The collision has {Count} contact points.");
        var sample = samples[index];
        return fromSecond
            ? new ContactPoint(sample.Point, -sample.Normal, sample.Separation, Second, First)
            : new ContactPoint(sample.Point, sample.Normal, sample.Separation, First, Second);
    }

    private readonly record struct ContactSample(Vector3 Point, Vector3 Normal, float Separation);
}
