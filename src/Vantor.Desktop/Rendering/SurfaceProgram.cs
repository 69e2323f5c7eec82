/*
 * Wraps one compiled build of the surface shader so that meshes can be drawn with it. The
 * constructor compiles the build for a fixed light count and looks up its uniforms; SurfaceShader
 * then picks a build per camera, calls SetView once and Draw for each mesh chunk. Uniform values
 * stay in the shader program between calls, so Draw relies on the SetView before it for sun, fog,
 * lights and shadows. The shadow map is likewise left bound to its own texture unit for those
 * draws.
 */
using System.Numerics;
using Raylib_cs;
using RaylibShader = Raylib_cs.Shader;
using RaylibMaterial = Raylib_cs.Material;
using RaylibTexture = Raylib_cs.Texture2D;

namespace Vantor.Desktop;

/// <summary>One build of the surface shader (for a given number of point and spot lights) and the raylib material that carries it.</summary>
internal sealed unsafe class SurfaceProgram : IDisposable
{
    private readonly RaylibShader shader;
    private RaylibMaterial material;
    private readonly ShaderUniform lightViewProjection;
    private readonly ShaderUniform uvTransform;
    private readonly ShaderUniform surfaceColor;
    private readonly ShaderUniform emissionColor;
    private readonly ShaderUniform glossiness;
    private readonly ShaderUniform kind;
    private readonly ShaderUniform receiveShadows;
    private readonly ShaderUniform blended;
    private readonly ShaderUniform sunTravel;
    private readonly ShaderUniform sunColor;
    private readonly ShaderUniform ambientColor;
    private readonly ShaderUniform cameraPosition;
    private readonly ShaderUniform shadowsOn;
    private readonly ShaderUniform shadowMap;
    private readonly ShaderUniform shadowTexel;
    private readonly ShaderUniform shadowDepthTexel;
    private readonly ShaderUniform shadowNormalOffset;
    private readonly ShaderUniform shadowDistance;
    private readonly ShaderUniform fogMode;
    private readonly ShaderUniform fogColor;
    private readonly ShaderUniform fogRange;
    private readonly ShaderUniform localPositionRange;
    private readonly ShaderUniform localColorCone;
    private readonly ShaderUniform localDirection;

    public SurfaceProgram(int localLightCount)
    {
        // With no local lights the define is left out altogether, not set to 0; a count of 3
        // passes "LOCAL_LIGHTS 3".
        shader = localLightCount > 0 ? ShaderSource.Load("surface", $"LOCAL_LIGHTS {localLightCount}") : ShaderSource.Load("surface");
        // The default material brings its own natively allocated map array, which Draw writes into
        // and Dispose must free.
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        lightViewProjection = new(shader, "lightViewProjection");
        uvTransform = new(shader, "uvTransform");
        surfaceColor = new(shader, "surfaceColor");
        emissionColor = new(shader, "emissionColor");
        glossiness = new(shader, "glossiness");
        kind = new(shader, "kind");
        receiveShadows = new(shader, "receiveShadows");
        blended = new(shader, "blended");
        sunTravel = new(shader, "sunTravel");
        sunColor = new(shader, "sunColor");
        ambientColor = new(shader, "ambientColor");
        cameraPosition = new(shader, "cameraPosition");
        shadowsOn = new(shader, "shadowsOn");
        shadowMap = new(shader, "shadowMap");
        shadowTexel = new(shader, "shadowTexel");
        shadowDepthTexel = new(shader, "shadowDepthTexel");
        shadowNormalOffset = new(shader, "shadowNormalOffset");
        shadowDistance = new(shader, "shadowDistance");
        fogMode = new(shader, "fogMode");
        fogColor = new(shader, "fogColor");
        fogRange = new(shader, "fogRange");
        localPositionRange = new(shader, "localPositionRange");
        localColorCone = new(shader, "localColorCone");
        localDirection = new(shader, "localDirection");
    }

    /// <summary>What stays the same for every surface a camera draws.</summary>
    public void SetView(RenderFrame frame, CameraView view, ShadowMap? shadows, LocalLightSet localLights)
    {
        if (frame.SunIndex >= 0)
        {
            ref readonly var sun = ref frame.Lights[frame.SunIndex];
            sunTravel.Set(Vector3.Normalize(sun.Direction));
            sunColor.Set(new Vector3(sun.Color.r, sun.Color.g, sun.Color.b) * sun.Intensity);
        }
        else
        {
            // Without a sun the colour is black, and the direction still gets a unit vector, so
            // the values of an earlier camera do not linger.
            sunTravel.Set(-Vector3.UnitY);
            sunColor.Set(Vector3.Zero);
        }
        ambientColor.Set(frame.AmbientLight);
        cameraPosition.Set(view.Position);
        var fog = frame.Fog;
        // Two integers in one uniform: x is the on/off switch, y the mode, which is sent even when
        // fog is off.
        fogMode.Set(fog.Enabled ? 1 : 0, (int)fog.Mode);
        fogColor.Set(fog.Color.ToVector4());
        fogRange.Set(new Vector3(fog.Density, fog.StartDistance, fog.EndDistance));
        // The count matches this build's light count because SurfaceShader chooses the build by
        // it; at zero these three calls send nothing.
        localPositionRange.Set(localLights.PositionAndRange, localLights.Count);
        localColorCone.Set(localLights.ColorAndCone, localLights.Count);
        localDirection.Set(localLights.Direction, localLights.Count);
        // Set before the early return, so a build that last served a camera with shadows is
        // switched off; the other shadow uniforms then keep their old values.
        shadowsOn.Set(shadows is not null);
        if (shadows is null)
            return;
        lightViewProjection.SetMatrix(shadows.LightViewProjection);
        shadowTexel.Set(shadows.Texel);
        shadowDepthTexel.Set(shadows.DepthPerTexel);
        shadowNormalOffset.Set(shadows.NormalOffset);
        shadowDistance.Set(frame.ShadowDistance);
        // The sampler is given the unit number, not the texture id. Unit 0 is made active again so
        // that later texture binds do not replace the shadow map.
        Rlgl.ActiveTextureSlot(SurfaceShader.ShadowMapSlot);
        Rlgl.EnableTexture(shadows.DepthTextureId);
        Rlgl.ActiveTextureSlot(0);
        shadowMap.Set(SurfaceShader.ShadowMapSlot);
    }

    /// <summary>Draws one chunk of a mesh with a material's look.</summary>
    public void Draw(in Raylib_cs.Mesh mesh, in Matrix4x4 localToWorld, in SurfaceLook look, RaylibTexture texture)
    {
        surfaceColor.Set(look.Color);
        emissionColor.Set(look.Emission);
        glossiness.Set(look.Glossiness);
        kind.Set((int)look.Kind);
        receiveShadows.Set(look.ReceiveShadows);
        blended.Set(look.Blended);
        uvTransform.Set(look.UvTransform);
        // Overwrites the shared material's albedo slot on each draw; the texture remains the
        // caller's.
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        Raylib.DrawMesh(mesh, material, ClipSpace.ToRaylib(localToWorld));
    }

    public void Dispose()
    {
        Raylib.UnloadShader(shader);
        // Frees only the map array. Raylib's UnloadMaterial would also unload the textures in it,
        // including the last one drawn, which this class does not own.
        Raylib.MemFree(material.Maps);
    }
}
