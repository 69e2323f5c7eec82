namespace Vantor;

/// <summary>The parts of one <see cref="GameLoop.RunFrame"/>, in their order.</summary>
public enum LoopPhase
{
    /// <summary>The window's requests and events and the runtime's frame: input, scripts, physics, the render list.</summary>
    Step,

    /// <summary>The renderer's work that goes ahead of presenting (the shadow maps).</summary>
    Prepare,

    /// <summary>Presenting the frame before: what the window waits for (the rasteriser finishing it) and the copy to the screen.</summary>
    Present,

    /// <summary>The rest of the drawing, 2D layer included.</summary>
    Render,

    /// <summary>Screenshots and feeding the sound device.</summary>
    Finish,
}
