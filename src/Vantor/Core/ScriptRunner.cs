/*
 * Keeps a list of enabled scripts per callback and walks it when the frame reaches that phase.
 * Enable and Disable must mirror each other's conditions, or a script would stay listed after it
 * was disabled. Newly enabled scripts also queue for Start, which RunPendingStarts runs before the
 * fixed and per-frame updates. Script calls made here pass through Guard, which catches and logs
 * exceptions.
 */
namespace Vantor;

/// <summary>
/// Calls the per-frame and per-step callbacks of enabled scripts. A script joins only the lists of the
/// callbacks its type overrides. An exception in one script is logged and the others still run.
/// </summary>
internal sealed class ScriptRunner
{
    private readonly ScriptList fixedUpdate = new();
    private readonly ScriptList update = new();
    private readonly ScriptList lateUpdate = new();
    private readonly ScriptList onGui = new();
    private readonly ScriptList applicationEvents = new();
    private List<Script> pendingStart = new();
    private List<Script> startBatch = new();

    public void Enable(Script script)
    {
        // A script that has had its Start is not queued again when it is re-enabled.
        if (!script.Started && !pendingStart.Contains(script))
            pendingStart.Add(script);
        if (script.Has(ScriptCallbacks.FixedUpdate))
            fixedUpdate.Add(script);
        if (script.Has(ScriptCallbacks.Update))
            update.Add(script);
        if (script.Has(ScriptCallbacks.LateUpdate))
            lateUpdate.Add(script);
        if (script.Has(ScriptCallbacks.OnGUI))
            onGui.Add(script);
        // Either override is enough to join this shared list, so the two senders check the exact
        // flag again.
        if (script.Has(ScriptCallbacks.OnApplicationFocus | ScriptCallbacks.OnApplicationPause))
            applicationEvents.Add(script);
    }

    public void Disable(Script script)
    {
        pendingStart.Remove(script);
        if (script.Has(ScriptCallbacks.FixedUpdate))
            fixedUpdate.Remove(script);
        if (script.Has(ScriptCallbacks.Update))
            update.Remove(script);
        if (script.Has(ScriptCallbacks.LateUpdate))
            lateUpdate.Remove(script);
        if (script.Has(ScriptCallbacks.OnGUI))
            onGui.Remove(script);
        if (script.Has(ScriptCallbacks.OnApplicationFocus | ScriptCallbacks.OnApplicationPause))
            applicationEvents.Remove(script);
    }

    /// <summary>Runs Start of every script enabled since the last call, including ones enabled by those Starts.</summary>
    public void RunPendingStarts()
    {
        // Swapping the lists lets a Start enable further scripts without changing the batch being
        // walked; the loop then takes those as the next batch.
        while (pendingStart.Count > 0)
        {
            (startBatch, pendingStart) = (pendingStart, startBatch);
            foreach (var script in startBatch)
            {
                // Disable removes a script from the pending list but not from the running batch,
                // so one switched off by an earlier Start is passed over here and queued again
                // when next enabled.
                if (script.Started || !script.isActiveAndEnabled)
                    continue;
                // Set before the call, so a Start that throws is not repeated.
                script.Started = true;
                if (script.Has(ScriptCallbacks.Start))
                    Guard(script, static s => s.Start());
            }
            startBatch.Clear();
        }
    }

    public void FixedUpdate() => fixedUpdate.ForEach(static s => Guard(s, static x => x.FixedUpdate(), requireStarted: true));

    public void Update() => update.ForEach(static s => Guard(s, static x => x.Update(), requireStarted: true));

    public void LateUpdate() => lateUpdate.ForEach(static s => Guard(s, static x => x.LateUpdate(), requireStarted: true));

    public void OnGui() => onGui.ForEach(static s => Guard(s, static x => x.OnGUI(), requireStarted: true));

    /// <summary>
    /// Unlike the frame callbacks, focus and pause events also reach scripts whose Start has not
    /// yet run.
    /// </summary>
    public void ApplicationFocus(bool hasFocus) => applicationEvents.ForEach(s =>
    {
        if (s.Has(ScriptCallbacks.OnApplicationFocus))
            Guard(s, x => x.OnApplicationFocus(hasFocus));
    });

    public void ApplicationPause(bool paused) => applicationEvents.ForEach(s =>
    {
        if (s.Has(ScriptCallbacks.OnApplicationPause))
            Guard(s, x => x.OnApplicationPause(paused));
    });

    /// <summary>Calls one script callback; a failure is logged instead of stopping the frame.</summary>
    public static void Guard(Script script, Action<Script> call, bool requireStarted = false)
    {
        // A script enabled during another's Update may already be in the LateUpdate list of that
        // frame; this holds it back until its Start has run.
        if (requireStarted && !script.Started)
            return;
        try
        {
            call(script);
        }
        catch (Exception exception)
        {
            Debug.LogException(exception);
        }
    }
}
