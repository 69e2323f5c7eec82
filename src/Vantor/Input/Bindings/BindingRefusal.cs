namespace Vantor;

/// <summary>Why a key or pad control was not bound.</summary>
public enum BindingRefusal
{
    None,

    /// <summary>Another action has it; the player frees it there first.</summary>
    UsedByAnotherAction,

    /// <summary>The game keeps it for itself (full screen, screenshots, menus).</summary>
    Reserved,

    /// <summary>It is not a keyboard key, or a trigger or stick for an action that only buttons drive.</summary>
    NotBindable,
}
