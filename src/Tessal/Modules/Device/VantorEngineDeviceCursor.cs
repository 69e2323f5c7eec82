using Tessal.Core;
using Vantor;

namespace Tessal.Modules;

/// <summary>
/// Remembers the cursor state last asked for, starting from the engine cursor's, and announces every change as a
/// <see cref="CursorMasterEvent"/> carrying both values. It does not change the engine's cursor itself.
/// </summary>
public sealed class VantorEngineDeviceCursor : IDeviceCursorState
{
    private readonly IEventAggregator eventAggregator;
    private bool cursorVisible;
    private CursorLockMode cursorLockMode;

    public VantorEngineDeviceCursor(IEventAggregator eventAggregator)
    {
        ArgumentNullException.ThrowIfNull(eventAggregator);
        this.eventAggregator = eventAggregator;
        cursorVisible = Cursor.visible;
        cursorLockMode = Cursor.lockState;
    }

    public bool CursorVisible
    {
        get => cursorVisible;
        set
        {
            cursorVisible = value;
            Announce();
        }
    }

    public CursorLockMode CursorLock
    {
        get => cursorLockMode;
        set
        {
            cursorLockMode = value;
            Announce();
        }
    }

    private void Announce() => eventAggregator.Publish(new CursorMasterEvent(cursorVisible, cursorLockMode));
}
