namespace Vantor;

/// <summary>
/// Holds the mesh a <see cref="MeshRenderer"/> draws. <see cref="sharedMesh"/> may be shared between objects;
/// <see cref="mesh"/> gives this object its own copy on first read, so denting one car leaves the others alone.
/// </summary>
public sealed class MeshFilter : Component
{
    private Mesh? meshValue;
    private bool ownsMesh;

    public Mesh? sharedMesh
    {
        get => meshValue;
        set
        {
            meshValue = value;
            ownsMesh = false;
        }
    }

    /// <summary>This object's own mesh: a copy of the shared one made on first read. Assigning uses the mesh as is.</summary>
    public Mesh? mesh
    {
        get
        {
            if (!ownsMesh && meshValue is not null)
            {
                meshValue = meshValue.Clone(meshValue.name + " (Instance)");
                ownsMesh = true;
            }
            return meshValue;
        }
        set
        {
            meshValue = value;
            ownsMesh = value is not null;
        }
    }
}
