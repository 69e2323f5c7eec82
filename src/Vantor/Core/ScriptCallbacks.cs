/*
 * Gives each script callback its own bit, so a type's overrides fit one value; each single-bit
 * name must match its method in Script, as detection compares the two.
 */
namespace Vantor;

/// <summary>The engine callbacks a script type overrides; the runtime calls only these.</summary>
[Flags]
public enum ScriptCallbacks
{
    None = 0,
    Awake = 1 << 0,
    OnEnable = 1 << 1,
    Start = 1 << 2,
    FixedUpdate = 1 << 3,
    Update = 1 << 4,
    LateUpdate = 1 << 5,
    OnGUI = 1 << 6,
    OnDisable = 1 << 7,
    OnDestroy = 1 << 8,
    OnCollisionEnter = 1 << 9,
    OnCollisionStay = 1 << 10,
    OnCollisionExit = 1 << 11,
    OnTriggerEnter = 1 << 12,
    OnTriggerExit = 1 << 13,
    OnApplicationFocus = 1 << 14,
    OnApplicationPause = 1 << 15,
    OnJointBreak = 1 << 16,
    /// <summary>
    /// A test against a combined value succeeds if any one of its bits is set.
    /// </summary>
    Collision = OnCollisionEnter | OnCollisionStay | OnCollisionExit,
    Trigger = OnTriggerEnter | OnTriggerExit,
}
