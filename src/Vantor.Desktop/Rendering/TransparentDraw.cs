namespace Vantor.Desktop;

/// <summary>A see-through sub-mesh waiting to be drawn after the opaque ones; <see cref="Distance"/> in metres from the camera.</summary>
internal readonly record struct TransparentDraw(int Draw, int SubMesh, Material Material, float Distance);
