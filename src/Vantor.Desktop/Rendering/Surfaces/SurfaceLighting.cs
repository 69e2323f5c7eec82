namespace Vantor.Desktop;

/// <summary>The lighting terms a surface shader build computes (emissive materials are lit ones with an emission colour).</summary>
internal enum SurfaceLighting
{
    Lit,
    Unlit,
    Glass,
}
