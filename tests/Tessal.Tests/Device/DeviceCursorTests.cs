/*
 * Pins the device cursor as a store of two values: it takes its starting state from the engine's
 * static Cursor, and later writes go out as CursorMasterEvent records without touching the engine.
 */
using Tessal.Core;
using Vantor;

namespace Tessal.Tests.Device;

public sealed class DeviceCursorTests
{
    [Fact]
    public void The_cursor_state_starts_from_the_engine_cursor()
    {
        using var runtime = Helpers.SdkRuntime.Create(out _);
        // Set before construction and away from visible/None, so the match below can only come
        // from reading the engine.
        Cursor.visible = false;
        Cursor.lockState = CursorLockMode.Confined;

        var cursor = new Modules.VantorEngineDeviceCursor(new EventAggregator());

        Assert.False(cursor.CursorVisible);
        Assert.Equal(CursorLockMode.Confined, cursor.CursorLock);
    }

    [Fact]
    public void Each_change_announces_both_stored_values_and_leaves_the_engine_cursor_alone()
    {
        using var rig = new DeviceRig();

        rig.Device.CursorLock = CursorLockMode.Locked;
        rig.Device.CursorVisible = false;

        // The first record pairs the new lock with the still unchanged visibility, true.
        Assert.Equal([new CursorMasterEvent(true, CursorLockMode.Locked), new CursorMasterEvent(false, CursorLockMode.Locked)], rig.CursorRecords.Received);
        Assert.False(rig.Device.CursorVisible);
        Assert.Equal(CursorLockMode.Locked, rig.Device.CursorLock);
        Assert.True(Cursor.visible);
        Assert.Equal(CursorLockMode.None, Cursor.lockState);
    }
}
