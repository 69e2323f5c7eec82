/*
 * Selects how ParticleShapeModule.Sample places and aims new particles; unlisted values act as
 * Cone.
 */
namespace Vantor;

public enum ParticleSystemShapeType
{
    Sphere,
    Hemisphere,
    Cone,
    Box,
}
