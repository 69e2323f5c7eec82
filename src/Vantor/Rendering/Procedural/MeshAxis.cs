namespace Vantor;

/// <summary>The axis a round mesh (cylinder, wheel) runs along.</summary>
public enum MeshAxis
{
    X,
    Y,
    Z,
}
