using System.Runtime.InteropServices;

namespace Vantor.Desktop;

/// <summary>
/// Hands the commands recorded so far to the software rasteriser's threads, so that they shade while this thread goes
/// on recording: otherwise the driver starts them only when the frame is presented, and the two take turns.
/// </summary>
internal sealed partial class RasterizerKickoff(EngineLog log)
{
    /// <summary>Opaque meshes between kicks: each kick makes the rasteriser load its tiles again, so not every draw.</summary>
    public const int MeshesPerKick = 24;

    private bool unavailable;

    public void Kick()
    {
        if (unavailable)
            return;
        try
        {
            Flush();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
            log.LogWarning($"OpenGL's flush could not be called ({e.Message}); frames are rasterised only when presented.");
        }
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glFlush")]
    private static partial void Flush();
}
