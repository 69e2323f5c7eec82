using Raylib_cs;

namespace Vantor.Desktop;

/// <summary>Ends the render passes on <see cref="RenderPassTimes"/>, waiting for the rasteriser first where it is asked to.</summary>
internal sealed class PassClock(RenderPassTimes passes, DirectGl gl)
{
    public RenderPassTimes Passes => passes;

    public void End(RenderPass pass)
    {
        if (passes.FinishEachPass)
        {
            Rlgl.DrawRenderBatchActive();
            gl.Finish();
        }
        passes.Times.Lap(pass);
    }
}
