using System.Numerics;

namespace Vantor.Physics;

/// <summary>
/// What a script learns about a contact between its collider and another, in OnCollisionEnter/Stay/Exit.
/// The engine reuses these objects: read what you need inside the callback instead of keeping the reference.
/// </summary>
public sealed class Collision
{
    private readonly ContactPair pair;
    private readonly bool fromSecond;

    internal Collision(ContactPair pair, bool fromSecond)
    {
        this.pair = pair;
        this.fromSecond = fromSecond;
    }

    /// <summary>The other collider.</summary>
    public Collider collider => fromSecond ? pair.First : pair.Second;

    /// <summary>The other collider's body; null when it is static.</summary>
    public Rigidbody? rigidbody => fromSecond ? pair.FirstBody : pair.SecondBody;

    /// <summary>The other collider's object.</summary>
    public GameObject gameObject => collider.gameObject;

    /// <summary>The other body's transform, or the other collider's when it is static.</summary>
    public Transform transform => rigidbody?.transform ?? collider.transform;

    /// <summary>Total impulse (N·s, world) the contacts gave this collider's body in the step, read after the solver; zero on exit.</summary>
    public Vector3 impulse => fromSecond ? -pair.ImpulseOnFirst : pair.ImpulseOnFirst;

    /// <summary>
    /// The other object's velocity minus this one's at the contact, m/s, world, sampled before the step solved
    /// the contact: its length is the closing speed of an impact.
    /// </summary>
    public Vector3 relativeVelocity => fromSecond ? -pair.RelativeVelocity : pair.RelativeVelocity;

    public int contactCount => pair.Count;

    /// <summary>A copy of the contact points; allocates, prefer <see cref="GetContact"/> or <see cref="GetContacts"/>.</summary>
    public ContactPoint[] contacts
    {
        get
        {
            var copy = new ContactPoint[pair.Count];
            GetContacts(copy);
            return copy;
        }
    }

    public ContactPoint GetContact(int index) => pair.Get(index, fromSecond);

    /// <summary>Copies up to the buffer's length of contact points and returns how many were copied.</summary>
    public int GetContacts(ContactPoint[] buffer)
    {
        var count = Math.Min(buffer.Length, pair.Count);
        for (var i = 0; i < count; i++)
            buffer[i] = pair.Get(i, fromSecond);
        return count;
    }
}
