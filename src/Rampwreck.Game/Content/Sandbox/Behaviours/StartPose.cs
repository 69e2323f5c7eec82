using System.Numerics;
using Vantor.Physics;

namespace Rampwreck.Game;

/// <summary>Remembers where its object started so a reset can put it back there at rest.</summary>
public sealed class StartPose : Script
{
    private Vector3 position;
    private Quaternion rotation;

    protected override void Awake()
    {
        position = transform.position;
        rotation = transform.rotation;
    }

    public void Restore()
    {
        transform.SetPositionAndRotation(position, rotation);
        if (GetComponent<Rigidbody>() is { } body)
        {
            body.velocity = Vector3.Zero;
            body.angularVelocity = Vector3.Zero;
        }
    }
}
