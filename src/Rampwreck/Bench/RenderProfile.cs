using System.Text.Json.Serialization;
using Vantor;
using Vantor.Desktop;

namespace Rampwreck.Bench;

/// <summary>
/// Where the main thread's frame went, as means per timed frame: milliseconds of wall time in each part of the loop
/// and each render pass (waits for the rasteriser included where a call waits), and each pass's draw calls and
/// triangles.
/// </summary>
/// <param name="FrameMs">The whole frame.</param>
/// <param name="StepMs">The runtime's frame: input, scripts, physics, sound mixing, the render list.</param>
/// <param name="ShadowsMs">Recording the shadow maps' casters.</param>
/// <param name="OpaqueMs">Clearing and recording the opaque surfaces.</param>
/// <param name="SkyMs">Recording the sky, and the flush before the effects.</param>
/// <param name="EffectsMs">Building and recording particles and trails, the soft particles' depth copy included.</param>
/// <param name="TransparentMs">Recording the see-through surfaces.</param>
/// <param name="EdgeFilterMs">The edge filter (its copy of the frame waits for the rasteriser).</param>
/// <param name="OverlayMs">Recording the 2D layer.</param>
/// <param name="PresentMs">Presenting the frame before: waiting for the rasteriser to finish it and copying it to the screen.</param>
/// <param name="FinishMs">Screenshots and feeding the sound device.</param>
public sealed record RenderProfile(
    [property: JsonPropertyName("frameMs")] double FrameMs,
    [property: JsonPropertyName("stepMs")] double StepMs,
    [property: JsonPropertyName("shadowsMs")] double ShadowsMs,
    [property: JsonPropertyName("opaqueMs")] double OpaqueMs,
    [property: JsonPropertyName("skyMs")] double SkyMs,
    [property: JsonPropertyName("effectsMs")] double EffectsMs,
    [property: JsonPropertyName("transparentMs")] double TransparentMs,
    [property: JsonPropertyName("edgeFilterMs")] double EdgeFilterMs,
    [property: JsonPropertyName("overlayMs")] double OverlayMs,
    [property: JsonPropertyName("presentMs")] double PresentMs,
    [property: JsonPropertyName("finishMs")] double FinishMs,
    [property: JsonPropertyName("shadowDraws")] double ShadowDraws,
    [property: JsonPropertyName("shadowTriangles")] double ShadowTriangles,
    [property: JsonPropertyName("opaqueDraws")] double OpaqueDraws,
    [property: JsonPropertyName("opaqueTriangles")] double OpaqueTriangles,
    [property: JsonPropertyName("transparentDraws")] double TransparentDraws,
    [property: JsonPropertyName("transparentTriangles")] double TransparentTriangles)
{
    /// <summary>The means over <paramref name="frames"/> frames of what the loop and the renderer counted since they were reset.</summary>
    public static RenderProfile Of(PhaseTimes<LoopPhase> loop, RenderPassTimes passes, TimeSpan total, int frames)
    {
        double Ms(TimeSpan time) => Math.Round(time.TotalMilliseconds / frames, 3);
        double PerFrame(long count) => Math.Round((double)count / frames, 1);
        var times = passes.Times;
        return new RenderProfile(
            Ms(total),
            Ms(loop.Of(LoopPhase.Step)),
            Ms(times.Of(RenderPass.Shadows)),
            Ms(times.Of(RenderPass.Opaque)),
            Ms(times.Of(RenderPass.Sky)),
            Ms(times.Of(RenderPass.Effects)),
            Ms(times.Of(RenderPass.Transparent)),
            Ms(times.Of(RenderPass.EdgeFilter)),
            Ms(times.Of(RenderPass.Overlay)),
            Ms(loop.Of(LoopPhase.Present)),
            Ms(loop.Of(LoopPhase.Finish)),
            PerFrame(passes.DrawsOf(RenderPass.Shadows)),
            PerFrame(passes.TrianglesOf(RenderPass.Shadows)),
            PerFrame(passes.DrawsOf(RenderPass.Opaque)),
            PerFrame(passes.TrianglesOf(RenderPass.Opaque)),
            PerFrame(passes.DrawsOf(RenderPass.Transparent)),
            PerFrame(passes.TrianglesOf(RenderPass.Transparent)));
    }
}
