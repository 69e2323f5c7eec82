using Jitter2.Dynamics;

namespace Vantor.Physics;

/// <summary>Wakes the bodies resting on one that moved or changed, so they do not hang in the air asleep.</summary>
internal static class BodyWaker
{
    public static void WakeTouching(RigidBody body)
    {
        foreach (var arbiter in body.Contacts)
        {
            var other = arbiter.Body1 == body ? arbiter.Body2 : arbiter.Body1;
            if (other.MotionType != MotionType.Static)
                other.SetActivationState(true);
        }
    }
}
