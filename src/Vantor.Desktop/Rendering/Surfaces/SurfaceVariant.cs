namespace Vantor.Desktop;

/// <summary>
/// Which terms one build of the surface shader computes: the number of point and spot lights it adds up, whether it
/// is unlit, lit or glass, how it looks the sun's shadow up and in which cascade, how many contact shadows darken it, its fog curve (null:
/// no fog), whether it samples a texture (a surface without one would only fetch plain white), whether a ground
/// detail texture lies over it, whether it has a highlight (a matte surface's would be zero) and whether it is tinted
/// by vertex colours (a mesh without them would be tinted white).
/// </summary>
internal readonly record struct SurfaceVariant(int LocalLights, SurfaceLighting Lighting, SurfaceShadows Shadows, ShadowLookup Cascade, int ContactShadows,
    FogMode? Fog, bool Textured, bool Detailed, bool Glossy, bool VertexColors)
{
    private const int FogSlots = 4;
    private const int LightingSlots = 3;
    private const int ShadowSlots = 3;
    private const int CascadeSlots = 3;

    /// <summary>How many distinct variants <see cref="Index"/> tells apart.</summary>
    public const int Count = (LocalLightSet.Capacity + 1) * LightingSlots * ShadowSlots * CascadeSlots * (ContactShadowSet.Capacity + 1) * FogSlots * 2 * 2 * 2 * 2;

    /// <summary>Unlit surfaces take no light, so the same unlit build serves every draw of them; without shadows, the cascade does not matter.</summary>
    public static SurfaceVariant For(MaterialKind kind, int localLights, SurfaceShadows shadows, ShadowLookup cascade, int contactShadows, FogMode? fog, bool textured,
        bool detailed, bool glossy, bool vertexColors)
    {
        var lighting = kind switch
        {
            MaterialKind.Unlit => SurfaceLighting.Unlit,
            MaterialKind.Glass => SurfaceLighting.Glass,
            _ => SurfaceLighting.Lit,
        };
        return lighting == SurfaceLighting.Unlit
            ? new SurfaceVariant(0, lighting, SurfaceShadows.None, ShadowLookup.EitherCascade, 0, fog, textured, detailed, false, vertexColors)
            : new SurfaceVariant(localLights, lighting, shadows, shadows == SurfaceShadows.None ? ShadowLookup.EitherCascade : cascade, contactShadows, fog, textured,
                detailed, glossy, vertexColors);
    }

    public int Index
    {
        get
        {
            var index = ((int?)Fog ?? 0) * LightingSlots + (int)Lighting;
            index = index * ShadowSlots + (int)Shadows;
            index = index * CascadeSlots + (int)Cascade;
            index = index * (ContactShadowSet.Capacity + 1) + ContactShadows;
            index = index * 2 + (Textured ? 1 : 0);
            index = index * 2 + (Detailed ? 1 : 0);
            index = index * 2 + (Glossy ? 1 : 0);
            index = index * 2 + (VertexColors ? 1 : 0);
            return index * (LocalLightSet.Capacity + 1) + LocalLights;
        }
    }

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
        if (Shadows != SurfaceShadows.None)
            defines.Add("SHADOWS");
        if (Shadows == SurfaceShadows.Soft)
            defines.Add("SOFT_SHADOWS");
        if (Shadows != SurfaceShadows.None && Cascade == ShadowLookup.NearCascade)
            defines.Add("NEAR_CASCADE");
        if (Shadows != SurfaceShadows.None && Cascade == ShadowLookup.FarCascade)
            defines.Add("FAR_CASCADE");
        if (ContactShadows > 0)
            defines.Add($"CONTACT_SHADOWS {ContactShadows}");
        if (Textured)
            defines.Add("TEXTURED");
        if (Detailed)
            defines.Add("DETAIL");
        if (Glossy)
            defines.Add("SPECULAR");
        if (VertexColors)
            defines.Add("VERTEX_COLORS");
        if (Fog is { } fog)
            defines.Add($"FOG_MODE {(int)fog}");
        return defines.ToArray();
    }
}
