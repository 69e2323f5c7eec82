using System.Numerics;
using Vantor.Physics;

namespace Vantor.Tests.Helpers;

/// <summary>Writes the collision and trigger callbacks of its object into a journal, with what each collision carried.</summary>
public sealed class ContactRecorder : Script
{
    public List<string> Journal { get; } = new();

    public List<(string Phase, Vector3 Impulse, Vector3 RelativeVelocity, Vector3 Normal, int Count)> Collisions { get; } = new();

    public override void OnCollisionEnter(Collision collision) => Note("enter", collision);

    protected override void OnCollisionStay(Collision collision) => Note("stay", collision);

    protected override void OnCollisionExit(Collision collision) => Note("exit", collision);

    protected override void OnTriggerEnter(Collider other) => Journal.Add($"trigger-enter {other.name}");

    protected override void OnTriggerExit(Collider other) => Journal.Add($"trigger-exit {other.name}");

    /// <summary>The journal with runs of equal entries collapsed, so "stay" repeated every step reads once.</summary>
    public List<string> Phases()
    {
        var collapsed = new List<string>();
        foreach (var entry in Journal)
        {
            if (collapsed.Count == 0 || collapsed[^1] != entry)
                collapsed.Add(entry);
        }
        return collapsed;
    }

    private void Note(string phase, Collision collision)
    {
        Journal.Add($"{phase} {collision.collider.name}");
        var normal = collision.contactCount > 0 ? collision.GetContact(0).normal : Vector3.Zero;
        Collisions.Add((phase, collision.impulse, collision.relativeVelocity, normal, collision.contactCount));
    }
}
