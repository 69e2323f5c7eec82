namespace Vantor.Desktop;

/// <summary>
/// Which terms one build of the surface shader computes: the number of point and spot lights it adds up, whether it
/// is unlit, lit or glass, whether it looks the sun's shadow up, its fog curve (null: no fog), whether it samples
/// a texture (a surface without one would only fetch plain white), whether it has a highlight (a matte surface's
/// would be zero) and whether it is tinted by vertex colours (a mesh without them would be tinted white).
/// </summary>
internal readonly record struct SurfaceVariant(int LocalLights, SurfaceLighting Lighting, bool Shadows, FogMode? Fog, bool Textured, bool Glossy, bool VertexColors)
{
    private const int FogSlots = 4;
    private const int LightingSlots = 3;

    /// <summary>How many distinct variants <see cref="Index"/> tells apart.</summary>
    public const int Count = (LocalLightSet.Capacity + 1) * LightingSlots * 2 * FogSlots * 2 * 2 * 2;

    /// <summary>Unlit surfaces take no light, so the same unlit build serves every draw of them.</summary>
    public static SurfaceVariant For(MaterialKind kind, int localLights, bool shadows, FogMode? fog, bool textured, bool glossy, bool vertexColors)
    {
        var lighting = kind switch
        {
            MaterialKind.Unlit => SurfaceLighting.Unlit,
            MaterialKind.Glass => SurfaceLighting.Glass,
            _ => SurfaceLighting.Lit,
        };
        return lighting == SurfaceLighting.Unlit
            ? new SurfaceVariant(0, lighting, false, fog, textured, false, vertexColors)
            : new SurfaceVariant(localLights, lighting, shadows, fog, textured, glossy, vertexColors);
    }

    public int Index =>
        (((((((int?)Fog ?? 0) * LightingSlots + (int)Lighting) * 2 + (Shadows ? 1 : 0)) * 2 + (Textured ? 1 : 0)) * 2 + (Glossy ? 1 : 0)) * 2 + (VertexColors ? 1 : 0))
        * (LocalLightSet.Capacity + 1) + LocalLights;

    /// <summary>The preprocessor symbols the shader source reads.</summary>
    public string[] Defines()
    {
        var defines = new List<string>();
        if (LocalLights > 0)
            defines.Add($"LOCAL_LIGHTS {LocalLights}");
        if (Lighting == SurfaceLighting.Unlit)
            defines.Add("UNLIT");
        if (Lighting == SurfaceLighting.Glass)
            defines.Add("GLASS");
        if (Shadows)
            defines.Add("SHADOWS");
        if (Textured)
            defines.Add("TEXTURED");
        if (Glossy)
            defines.Add("SPECULAR");
        if (VertexColors)
            defines.Add("VERTEX_COLORS");
        if (Fog is { } fog)
            defines.Add($"FOG_MODE {(int)fog}");
        return defines.ToArray();
    }
}
