using System.Runtime.InteropServices;
using Raylib_cs;

namespace Vantor.Desktop;

/// <summary>
/// The few OpenGL calls raylib does not offer, made on the context raylib opened: handing recorded commands to the
/// software rasteriser's threads early, clearing depth together with stencil, copying the depth or colour drawn
/// so far into a texture, and making a depth texture compare when sampled. Should the library be missing, the flush
/// is skipped, the clear goes through raylib and the copy and the comparison report that they cannot be made, with
/// one log line.
/// </summary>
internal sealed partial class DirectGl(EngineLog log)
{
    private const uint ColorBufferBit = 0x4000;
    private const uint DepthBufferBit = 0x100;
    private const uint StencilBufferBit = 0x400;
    private const uint Texture2D = 0x0DE1;
    private const uint TextureMagFilter = 0x2800;
    private const uint TextureMinFilter = 0x2801;
    private const int Linear = 0x2601;
    private const uint TextureCompareMode = 0x884C;
    private const uint TextureCompareFunc = 0x884D;
    private const int CompareRefToTexture = 0x884E;
    private const int LessOrEqual = 0x0203;

    private bool unavailable;

    /// <summary>
    /// Starts the rasteriser's threads on the commands recorded so far, so that they shade while this thread goes on
    /// recording; otherwise the driver starts them only when the frame is presented, and the two take turns.
    /// </summary>
    public void Flush() => Call(GlFlush);

    /// <summary>Waits until the rasteriser has done every command recorded so far.</summary>
    public void Finish() => Call(GlFinish);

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

    /// <summary>
    /// Copies the window's pixels from (<paramref name="x"/>, <paramref name="y"/>) up, <paramref name="width"/> by
    /// <paramref name="height"/>, into the lower-left corner of <paramref name="texture"/>, which must be at least as
    /// large: their depth into a depth texture, their colour into a colour one. False when the call cannot be made.
    /// </summary>
    public bool CopyScreen(uint texture, int x, int y, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        if (unavailable)
            return false;
        try
        {
            GlBindTexture(Texture2D, texture);
            GlCopyTexSubImage2D(Texture2D, 0, 0, 0, x, y, width, height);
            GlBindTexture(Texture2D, 0);
            return true;
        }
        catch (Exception e) when (IsMissing(e))
        {
            GiveUp(e);
            return false;
        }
    }

    /// <summary>
    /// Makes a depth texture answer a shadow sampler's lookup with the share of the four texels round the point that
    /// lie no nearer than the reference depth, blended by where the point falls between them: one lookup does what
    /// four fetches, four comparisons and the blend would in the shader. False when the call cannot be made.
    /// </summary>
    public bool CompareDepth(uint texture)
    {
        if (unavailable)
            return false;
        try
        {
            GlBindTexture(Texture2D, texture);
            GlTexParameteri(Texture2D, TextureMinFilter, Linear);
            GlTexParameteri(Texture2D, TextureMagFilter, Linear);
            GlTexParameteri(Texture2D, TextureCompareMode, CompareRefToTexture);
            GlTexParameteri(Texture2D, TextureCompareFunc, LessOrEqual);
            GlBindTexture(Texture2D, 0);
            return true;
        }
        catch (Exception e) when (IsMissing(e))
        {
            GiveUp(e);
            return false;
        }
    }

    /// <summary>Makes a call without results, unless the library was found missing; then does nothing.</summary>
    private void Call(Action call)
    {
        if (unavailable)
            return;
        try
        {
            call();
        }
        catch (Exception e) when (IsMissing(e))
        {
            GiveUp(e);
        }
    }

    private static bool IsMissing(Exception e) => e is DllNotFoundException or EntryPointNotFoundException;

    private void GiveUp(Exception e)
    {
        unavailable = true;
        log.LogWarning($"OpenGL could not be called directly ({e.Message}); frames are rasterised only when presented and cleared through raylib, particles are drawn hard, edges are not smoothed and the sun casts no shadows.");
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glFlush")]
    private static partial void GlFlush();

    [LibraryImport("libGL.so.1", EntryPoint = "glFinish")]
    private static partial void GlFinish();

    [LibraryImport("libGL.so.1", EntryPoint = "glClear")]
    private static partial void GlClear(uint mask);

    [LibraryImport("libGL.so.1", EntryPoint = "glBindTexture")]
    private static partial void GlBindTexture(uint target, uint texture);

    [LibraryImport("libGL.so.1", EntryPoint = "glTexParameteri")]
    private static partial void GlTexParameteri(uint target, uint name, int value);

    [LibraryImport("libGL.so.1", EntryPoint = "glCopyTexSubImage2D")]
    private static partial void GlCopyTexSubImage2D(uint target, int level, int xOffset, int yOffset, int x, int y, int width, int height);
}
