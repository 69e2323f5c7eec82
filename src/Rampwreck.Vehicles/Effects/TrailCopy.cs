/*
 * Builds a new object under a given parent and copies the template trail's settings across one by
 * one, so the new trail starts with none of the template's drawn marks, and a setting not listed
 * here keeps its default.
 */
using Vantor;

namespace Rampwreck.Vehicles;

/// <summary>Fresh skid marks made like a template trail: the same look, rotation and layer, on an object of their own.</summary>
public static class TrailCopy
{
    public static TrailRenderer Of(TrailRenderer original, Transform parent)
    {
        var copy = new GameObject(original.gameObject.name) { layer = original.gameObject.layer };
        // False keeps the local pose, so the copy sits at the parent's origin; the template's
        // local position and scale are not carried over.
        copy.transform.SetParent(parent, false);
        copy.transform.localRotation = original.transform.localRotation;
        var trail = copy.AddComponent<TrailRenderer>();
        (trail.time, trail.minVertexDistance, trail.emitting, trail.alignment) =
            (original.time, original.minVertexDistance, original.emitting, original.alignment);
        (trail.startWidth, trail.endWidth, trail.widthMultiplier) = (original.startWidth, original.endWidth, original.widthMultiplier);
        (trail.startColor, trail.endColor) = (original.startColor, original.endColor);
        (trail.sharedMaterial, trail.shadowCastingMode, trail.receiveShadows) =
            (original.sharedMaterial, original.shadowCastingMode, original.receiveShadows);
        return trail;
    }
}
