using Vantor;

namespace Tessal.Modules;

/// <summary>The cursor visibility and lock the game asks for.</summary>
public interface IDeviceCursorState
{
    bool CursorVisible { get; set; }

    CursorLockMode CursorLock { get; set; }
}
