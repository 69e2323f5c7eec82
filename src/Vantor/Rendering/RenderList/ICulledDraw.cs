namespace Vantor;

/// <summary>A draw of the render list that cameras cull by its layer and world bounds.</summary>
internal interface ICulledDraw
{
    Renderer CulledRenderer { get; }

    Bounds WorldBounds { get; }

    int Layer { get; }
}
