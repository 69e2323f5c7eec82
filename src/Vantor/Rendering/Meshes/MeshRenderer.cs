namespace Vantor;

/// <summary>Draws the mesh of the <see cref="MeshFilter"/> on the same object with its material slots.</summary>
public sealed class MeshRenderer : Renderer
{
    private MeshFilter? filter;

    /// <summary>The mesh drawn this frame, or null when the object has no filter or the filter no mesh.</summary>
    public Mesh? DrawnMesh => Filter?.sharedMesh;

    /// <summary>The world-space box around the mesh's bounds as placed by the transform.</summary>
    public override Bounds bounds => DrawnMesh is { } shown ? BoundsMath.Transform(shown.bounds, transform.localToWorldMatrix) : new Bounds(transform.position, default);

    private MeshFilter? Filter
    {
        get
        {
            if (filter is null || filter.IsDestroyed)
                filter = gameObject.GetComponent<MeshFilter>();
            return filter;
        }
    }

    private protected override bool SeenInHeadlessFrame(RenderFrame frame) =>
        isActiveAndEnabled && !OnlyCastsShadows && DrawnMesh is { vertexCount: > 0 } mesh
        && RenderListBuilder.AnySees(frame.Cameras.AsSpan(), gameObject.layer, BoundsMath.Transform(mesh.bounds, transform.localToWorldMatrix));

    private protected override void Register(RenderRegistry registry) => registry.MeshRenderers.Add(this);

    private protected override void Unregister(RenderRegistry registry) => registry.MeshRenderers.Remove(this);
}
