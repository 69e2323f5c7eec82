/*
 * Decides whether ParticleSystem.Stop drops live particles at once or lets them age out.
 */
namespace Vantor;

public enum ParticleSystemStopBehavior
{
    StopEmittingAndClear,
    StopEmitting,
}
