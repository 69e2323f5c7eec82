namespace Vantor;

/// <summary>A sub-mesh's slice of the mesh's concatenated triangle indices.</summary>
public readonly record struct SubMeshRange(int IndexStart, int IndexCount);
