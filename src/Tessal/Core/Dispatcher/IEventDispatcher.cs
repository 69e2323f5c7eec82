using System.Collections;
using Vantor;

namespace Tessal.Core;

/// <summary>
/// The engine's lifecycle for SDK modules that do not live in the scene: routines and the relayed start, GUI,
/// after-update, focus and suspend callbacks. Handlers run in the order they were added; removing one removes the
/// most recently added handler of the same target and method.
/// </summary>
public interface IEventDispatcher
{
    /// <summary>Runs <paramref name="routine"/>, stepped by the engine once per frame from now on.</summary>
    Coroutine StartRoutine(IEnumerator routine);

    /// <summary>Calls <paramref name="action"/> once after <paramref name="delaySeconds"/> of real time, also while the time scale is 0.</summary>
    Coroutine StartWithDelay(Action action, float delaySeconds);

    /// <summary>Stops a routine started here; a delayed call stopped before its time never runs.</summary>
    void StopRoutine(Coroutine handle);

    /// <summary>Raised once, on the dispatcher's first frame.</summary>
    event Action Started;

    /// <summary>Raised once per immediate-mode GUI pass.</summary>
    event Action GuiPass;

    /// <summary>Raised once per frame after the frame updates.</summary>
    event Action AfterUpdate;

    /// <summary>Raised with true when the application gains focus and false when it loses it.</summary>
    event Action<bool> FocusChanged;

    /// <summary>Raised with true when the application is suspended and false when it resumes.</summary>
    event Action<bool> SuspendChanged;
}
