/*
 * Compiles one variant of the surface shader, keeps its uniform handles and draws mesh chunks with
 * it. SurfaceShader.Draw picks the build, then calls SetView, SetLights and SetContacts where the
 * variant has such terms, and Draw last, since Draw sends only the material and the transforms. An
 * OpenGL program keeps its uniform values between draws, so each setter compares a stamp, mask or
 * look with what it sent last and returns early on a match. That memory belongs to one build:
 * another build must be sent the same values itself.
 */
using System.Numerics;
using Raylib_cs;
using RaylibShader = Raylib_cs.Shader;
using RaylibTexture = Raylib_cs.Texture2D;

namespace Vantor.Desktop;

/// <summary>One build of the surface shader (see <see cref="SurfaceVariant"/>) and the uniforms it was last sent.</summary>
internal sealed unsafe class SurfaceProgram : IDisposable
{
    private readonly RaylibShader shader;
    private readonly ShaderUniform modelViewProjection;
    private readonly ShaderUniform model;
    private readonly ShaderUniform normalMatrix;
    private readonly ShaderUniform nearLightViewProjection;
    private readonly ShaderUniform farLightViewProjection;
    private readonly ShaderUniform uvTransform;
    private readonly ShaderUniform surfaceColor;
    private readonly ShaderUniform emissionColor;
    private readonly ShaderUniform glossiness;
    private readonly ShaderUniform shininess;
    private readonly ShaderUniform detailScale;
    private readonly ShaderUniform blended;
    private readonly ShaderUniform sunTravel;
    private readonly ShaderUniform sunColor;
    private readonly ShaderUniform ambientColor;
    private readonly ShaderUniform cameraPosition;
    private readonly ShaderUniform shadowMap;
    private readonly ShaderUniform shadowTexel;
    private readonly ShaderUniform shadowDepthTexel;
    private readonly ShaderUniform shadowNormalOffset;
    private readonly ShaderUniform shadowDistance;
    private readonly ShaderUniform fogColor;
    private readonly ShaderUniform fogRange;
    private readonly ShaderUniform localPositionRange;
    private readonly ShaderUniform localColorCone;
    private readonly ShaderUniform localDirection;
    private readonly ShaderUniform contactRowX;
    private readonly ShaderUniform contactRowY;
    private readonly ShaderUniform contactRowZ;
    private readonly ShaderUniform contactHalfSize;
    /// <summary>
    /// Scratch space that SetLights refills and uploads, kept so that a change of lights allocates
    /// nothing. The three arrays are filled together by one Gather call.
    /// </summary>
    private readonly Vector4[] lightPositionRange;
    private readonly Vector4[] lightColorCone;
    private readonly Vector3[] lightDirection;
    /// <summary>
    /// SurfaceShader raises its stamp before the first draw, so the stamps it passes start at 1 and
    /// -1 matches none of them: the first call of each setter sends its values.
    /// </summary>
    private int viewStamp = -1;
    private int lightsStamp = -1;
    private int lightMask = -1;
    private int contactsStamp = -1;

    /// <summary>The material values the build holds; draws in a row often share a material, and its uniforms then stay.</summary>
    private SurfaceLook? sentLook;

    /// <summary>
    /// Needs a live graphics context, as the shader is compiled here. The uniform names must match
    /// those in the shader source.
    /// </summary>
    public SurfaceProgram(SurfaceVariant variant)
    {
        shader = ShaderSource.Load("surface", variant.Defines());
        // The length equals the number of bits set in the masks this build is drawn with: mask
        // 0b101 has two, so its build has LOCAL_LIGHTS 2 and arrays of two. Unlit builds get empty
        // arrays, and SetLights is not called for them.
        lightPositionRange = new Vector4[variant.LocalLights];
        lightColorCone = new Vector4[variant.LocalLights];
        lightDirection = new Vector3[variant.LocalLights];
        modelViewProjection = new(shader, "mvp");
        model = new(shader, "matModel");
        normalMatrix = new(shader, "matNormal");
        // The texture units never change for a build, so the samplers are set once here and no
        // handle is kept.
        new ShaderUniform(shader, "texture0").Set(0);
        new ShaderUniform(shader, "texture1").Set(MeshSubmission.DetailSlot);
        nearLightViewProjection = new(shader, "nearLightViewProjection");
        farLightViewProjection = new(shader, "farLightViewProjection");
        uvTransform = new(shader, "uvTransform");
        surfaceColor = new(shader, "surfaceColor");
        emissionColor = new(shader, "emissionColor");
        glossiness = new(shader, "glossiness");
        shininess = new(shader, "shininess");
        detailScale = new(shader, "detailScale");
        blended = new(shader, "blended");
        sunTravel = new(shader, "sunTravel");
        sunColor = new(shader, "sunColor");
        ambientColor = new(shader, "ambientColor");
        cameraPosition = new(shader, "cameraPosition");
        shadowMap = new(shader, "shadowMap");
        shadowTexel = new(shader, "shadowTexel");
        shadowDepthTexel = new(shader, "shadowDepthTexel");
        shadowNormalOffset = new(shader, "shadowNormalOffset");
        shadowDistance = new(shader, "shadowDistance");
        fogColor = new(shader, "fogColor");
        fogRange = new(shader, "fogRange");
        localPositionRange = new(shader, "localPositionRange");
        localColorCone = new(shader, "localColorCone");
        localDirection = new(shader, "localDirection");
        contactRowX = new(shader, "contactRowX");
        contactRowY = new(shader, "contactRowY");
        contactRowZ = new(shader, "contactRowZ");
        contactHalfSize = new(shader, "contactHalfSize");
    }

    /// <summary>
    /// What stays the same for every surface a camera draws; sent once per <paramref name="stamp"/> (one per camera
    /// and frame), when the build is first used for it.
    /// </summary>
    public void SetView(int stamp, RenderFrame frame, CameraView view, ShadowMap? shadows)
    {
        // The stamp alone decides: frame, view and shadows are not compared, so a change in them
        // reaches the build only with a new stamp.
        if (stamp == viewStamp)
            return;
        viewStamp = stamp;
        if (frame.SunIndex >= 0)
        {
            ref readonly var sun = ref frame.Lights[frame.SunIndex];
            sunTravel.Set(Vector3.Normalize(sun.Direction));
            sunColor.Set(new Vector3(sun.Color.r, sun.Color.g, sun.Color.b) * sun.Intensity);
        }
        else
        {
            // A negative SunIndex means no sun. Black removes its light, and the direction still
            // gets a unit vector in place of the one an earlier camera may have left.
            sunTravel.Set(-Vector3.UnitY);
            sunColor.Set(Vector3.Zero);
        }
        ambientColor.Set(frame.AmbientLight);
        cameraPosition.Set(view.Position);
        var fog = frame.Fog;
        fogColor.Set(fog.Color.ToVector4());
        // Sent even when fog is off; whether and how these numbers are used depends on the build's
        // FOG_MODE define.
        fogRange.Set(new Vector3(fog.Density, fog.StartDistance, fog.EndDistance));
        // Without a shadow map the shadow uniforms keep their old values, which does no harm
        // because SurfaceShader then chooses builds without SHADOWS.
        if (shadows is null)
            return;
        var near = shadows.Cascades[0];
        var far = shadows.Cascades[1];
        nearLightViewProjection.SetMatrix(near.LightViewProjection);
        farLightViewProjection.SetMatrix(far.LightViewProjection);
        shadowTexel.Set(new Vector2(1f / ShadowMap.Width, 1f / ShadowMap.Size));
        // Near goes in x and far in y, here and in the normal offsets, matching cascades 0 and 1.
        shadowDepthTexel.Set(new Vector2(near.DepthPerTexel, far.DepthPerTexel));
        shadowNormalOffset.Set(new Vector2(near.NormalOffset, far.NormalOffset));
        shadowDistance.Set(frame.ShadowDistance);
        // The sampler gets a unit number, not a texture; SurfaceShader.SetView binds the depth
        // texture to that unit.
        shadowMap.Set(SurfaceShader.ShadowMapSlot);
    }

    /// <summary>Sends the lights of <paramref name="lights"/> picked by <paramref name="mask"/> (one bit each), unless they are what it holds already.</summary>
    public void SetLights(int stamp, LocalLightSet lights, int mask)
    {
        // The mask is compared too, because draws of one camera can be reached by different
        // lights: masks 0b011 and 0b101 share the two-light build but need different values.
        if (stamp == lightsStamp && mask == lightMask)
            return;
        lightsStamp = stamp;
        lightMask = mask;
        var count = lights.Gather(mask, lightPositionRange, lightColorCone, lightDirection);
        localPositionRange.Set(lightPositionRange, count);
        localColorCone.Set(lightColorCone, count);
        localDirection.Set(lightDirection, count);
    }

    /// <summary>Sends the camera's contact shadows, unless they are what it holds already.</summary>
    public void SetContacts(int stamp, ContactShadowSet contacts)
    {
        // The stamp is enough here, as the contacts are selected once per camera and every draw
        // that uses them takes the whole set. The build was chosen by the same Count, so its
        // CONTACT_SHADOWS number agrees with what is sent.
        if (stamp == contactsStamp)
            return;
        contactsStamp = stamp;
        contactRowX.Set(contacts.RowX, contacts.Count);
        contactRowY.Set(contacts.RowY, contacts.Count);
        contactRowZ.Set(contacts.RowZ, contacts.Count);
        contactHalfSize.Set(contacts.HalfSizeStrength, contacts.Count);
    }

    /// <summary>Draws one chunk of a mesh with a material's look, seen by <paramref name="view"/>.</summary>
    /// <param name="detail">The look's detail texture on the GPU; unused (id 0) by builds without detail.</param>
    public void Draw(in Raylib_cs.Mesh mesh, in Matrix4x4 localToWorld, CameraView view, in SurfaceLook look, RaylibTexture texture, RaylibTexture detail)
    {
        // Null before the first draw, so the first look is sent in full.
        if (sentLook != look)
        {
            surfaceColor.Set(look.Color);
            emissionColor.Set(look.Emission);
            glossiness.Set(look.Glossiness);
            shininess.Set(look.Shininess);
            blended.Set(look.Blended);
            uvTransform.Set(look.UvTransform);
            if (detail.Id != 0)
                detailScale.Set(look.DetailScale);
            sentLook = look;
        }
        // The transforms stay outside the look check: two draws with the same material usually
        // stand in different places.
        model.SetMatrix(localToWorld);
        normalMatrix.SetNormalMatrix(localToWorld);
        // Model-view first, as raylib's mesh drawing multiplied: every vertex then rounds to the depth it always had.
        modelViewProjection.SetMatrix(localToWorld * view.View * view.Projection);
        MeshSubmission.Draw(mesh, shader.Id, texture.Id, detail.Id);
    }

    /// <summary>
    /// Frees the GPU program, so it must run while the graphics context still exists, and nothing
    /// may be drawn with this build afterwards.
    /// </summary>
    public void Dispose() => Raylib.UnloadShader(shader);
}
