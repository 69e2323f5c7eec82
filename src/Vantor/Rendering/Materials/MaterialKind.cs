namespace Vantor;

/// <summary>How a material is shaded.</summary>
public enum MaterialKind
{
    /// <summary>Diffuse lighting from the lights and the ambient colour.</summary>
    Lit,

    /// <summary>Its colour as is, unaffected by lights (sky, markers, GUI-like surfaces in the world).</summary>
    Unlit,

    /// <summary>Lit and see-through by its colour's alpha; drawn after opaque geometry, far to near.</summary>
    Glass,

    /// <summary>Glows with its emission colour on top of its lit colour (lamps).</summary>
    Emissive,
}
