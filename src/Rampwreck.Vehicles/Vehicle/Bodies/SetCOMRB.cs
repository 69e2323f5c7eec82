using System.Globalization;
using System.Numerics;
using Vantor;
using Vantor.Physics;

namespace Rampwreck.Vehicles;

/// <summary>Gives the rigid body on this object a fixed centre of mass when it starts.</summary>
public class SetCOMRB : Script
{
    public const string WithoutRigidbodyFormat = "[{0}.SetCOMRB] Without Rigidbody";

    /// <summary>The centre of mass in the body's local space, m.</summary>
    public Vector3 ComPos;

    protected override void Start()
    {
        if (GetComponent<Rigidbody>() is { } body)
        {
            body.centerOfMass = ComPos;
            return;
        }
        Debug.LogError(string.Format(CultureInfo.InvariantCulture, WithoutRigidbodyFormat, name));
        Destroy(this);
    }
}
