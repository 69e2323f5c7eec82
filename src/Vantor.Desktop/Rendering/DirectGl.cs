using System.Runtime.InteropServices;
using Raylib_cs;

namespace Vantor.Desktop;

/// <summary>
/// The few OpenGL calls raylib does not offer, made on the context raylib opened: handing recorded commands to the
/// software rasteriser's threads early, and clearing depth together with stencil. Should the library be missing,
/// the flush is skipped and the clear goes through raylib, with one log line.
/// </summary>
internal sealed partial class DirectGl(EngineLog log)
{
    private const uint ColorBufferBit = 0x4000;
    private const uint DepthBufferBit = 0x100;
    private const uint StencilBufferBit = 0x400;

    private bool unavailable;

    /// <summary>
    /// Starts the rasteriser's threads on the commands recorded so far, so that they shade while this thread goes on
    /// recording; otherwise the driver starts them only when the frame is presented, and the two take turns.
    /// </summary>
    public void Flush()
    {
        if (unavailable)
            return;
        try
        {
            GlFlush();
        }
        catch (Exception e) when (IsMissing(e))
        {
            GiveUp(e);
        }
    }

    /// <summary>
    /// Clears depth (and colour when asked), within the scissor rectangle while the scissor test is on. Stencil is
    /// cleared with depth although nothing uses it: the two share each pixel's word, and the software rasteriser fills
    /// whole words quickly but keeps the stencil bits of a depth-only clear one pixel at a time.
    /// </summary>
    public void Clear(bool color)
    {
        Rlgl.DrawRenderBatchActive();
        if (!unavailable)
        {
            try
            {
                GlClear(DepthBufferBit | StencilBufferBit | (color ? ColorBufferBit : 0u));
                return;
            }
            catch (Exception e) when (IsMissing(e))
            {
                GiveUp(e);
            }
        }
        if (!color)
            Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        if (!color)
            Rlgl.ColorMask(true, true, true, true);
    }

    private static bool IsMissing(Exception e) => e is DllNotFoundException or EntryPointNotFoundException;

    private void GiveUp(Exception e)
    {
        unavailable = true;
        log.LogWarning($"OpenGL could not be called directly ({e.Message}); frames are rasterised only when presented and cleared through raylib.");
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glFlush")]
    private static partial void GlFlush();

    [LibraryImport("libGL.so.1", EntryPoint = "glClear")]
    private static partial void GlClear(uint mask);
}
