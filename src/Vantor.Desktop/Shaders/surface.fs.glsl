#version 330
#extension GL_ARB_texture_gather : require

// One source for every material kind, built per variant: the software rasteriser runs every branch of a shader
// whatever its condition, so terms a draw cannot use are left out at build time instead of switched off by uniforms.
// TEXTURED: samples texture0 (without it the surface is its colour and tint alone). VERTEX_COLORS: tints by the
// mesh's vertex colours (a mesh without them leaves out the tint, which the rasteriser would interpolate for every
// triangle and pixel only to multiply by white). UNLIT: the colour as is.
// GLASS: lit, with a Fresnel sheen. SHADOWS: looks the sun's shadow map up. SPECULAR: adds the sun's highlight.
// FOG_MODE: 1 linear, 2 exponential, 3 exponential squared (absent: no fog). LOCAL_LIGHTS: see below.

in vec3 worldPosition;
in vec3 worldNormal;
in vec2 uv;
#ifdef VERTEX_COLORS
in vec4 tint;
#endif
#ifdef SHADOWS
in vec4 lightClip;
#endif

uniform sampler2D texture0;
uniform sampler2D shadowMap;
uniform vec4 surfaceColor;
uniform vec3 emissionColor;
uniform float glossiness;
// The specular exponent, exp2(10 glossiness + 1), worked out once per draw rather than once per pixel.
uniform float shininess;
uniform int blended;

uniform vec3 sunTravel;
uniform vec3 sunColor;
uniform vec3 ambientColor;
uniform vec3 cameraPosition;
uniform float shadowTexel;
uniform float shadowDepthTexel;
uniform float shadowDistance;
uniform vec4 fogColor;
uniform vec3 fogRange;

#ifdef LOCAL_LIGHTS
// Point and spot lights: position and range; colour and the cosine of a spot's half angle (−2 for a point light).
// LOCAL_LIGHTS is their number, fixed per build so that the loop unrolls: the software rasteriser pays dearly for a
// loop over a uniform count, even an empty one.
const int MaxLocalLights = LOCAL_LIGHTS;
uniform vec4 localPositionRange[MaxLocalLights];
uniform vec4 localColorCone[MaxLocalLights];
uniform vec3 localDirection[MaxLocalLights];
#endif

out vec4 finalColor;

#ifdef SHADOWS
float SunVisibility(vec3 normal, float distance)
{
    if (distance > shadowDistance)
        return 1.0;
    vec3 projected = lightClip.xyz / lightClip.w * 0.5 + 0.5;
    if (projected.z >= 1.0 || any(lessThan(projected.xy, vec2(0.0))) || any(greaterThan(projected.xy, vec2(1.0))))
        return 1.0;
    // The bias grows on surfaces that the sun grazes, where depth changes fastest across a texel.
    float slope = 1.0 - clamp(dot(normal, -sunTravel), 0.0, 1.0);
    float bias = shadowDepthTexel * (1.0 + 3.0 * slope);
    // The four texels around the point, blended by where it falls between their centres: a smooth 2×2 filter.
    // One gather at the corner they share fetches all four at the cost of one lookup.
    vec2 texels = projected.xy / shadowTexel - 0.5;
    vec2 weight = fract(texels);
    vec2 corner = (floor(texels) + 1.0) * shadowTexel;
    float reference = projected.z - bias;
    // Gather order: x (left, top), y (right, top), z (right, bottom), w (left, bottom), with "top" the higher row.
    vec4 lit = step(vec4(reference), textureGather(shadowMap, corner));
    return mix(mix(lit.w, lit.z, weight.x), mix(lit.x, lit.y, weight.x), weight.y);
}
#endif

#ifdef LOCAL_LIGHTS
vec3 LocalLight(vec3 normal, vec3 position)
{
    vec3 total = vec3(0.0);
    for (int i = 0; i < LOCAL_LIGHTS; i++)
    {
        vec3 toLight = localPositionRange[i].xyz - position;
        float distance = length(toLight);
        vec3 direction = toLight / max(distance, 0.0001);
        float reach = clamp(1.0 - distance / localPositionRange[i].w, 0.0, 1.0);
        float cone = localColorCone[i].w;
        // The spot's edge softens over the outer tenth of its cosine range.
        float spot = cone < -1.0 ? 1.0 : smoothstep(cone, mix(cone, 1.0, 0.1), dot(-direction, localDirection[i]));
        total += localColorCone[i].rgb * max(dot(normal, direction), 0.0) * reach * reach * spot;
    }
    return total;
}
#endif

#ifdef FOG_MODE
float FogAmount(float distance)
{
    float density = fogRange.x;
#if FOG_MODE == 1
    return clamp((distance - fogRange.y) / max(fogRange.z - fogRange.y, 0.001), 0.0, 1.0);
#elif FOG_MODE == 2
    return 1.0 - exp(-density * distance);
#else
    float scaled = density * distance;
    return 1.0 - exp(-scaled * scaled);
#endif
}
#endif

void main()
{
#ifdef TEXTURED
    vec4 albedo = texture(texture0, uv) * surfaceColor;
#else
    vec4 albedo = surfaceColor;
#endif
#ifdef VERTEX_COLORS
    albedo *= tint;
#endif
    vec3 toCamera = cameraPosition - worldPosition;
    float distance = length(toCamera);
    vec3 view = toCamera / max(distance, 0.0001);
    vec3 normal = normalize(worldNormal);
    // Engine triangles wind clockwise on their front, which OpenGL calls its back (see ClipSpace): a face that
    // OpenGL calls front-facing is the back of a double-sided surface and shades with the normal turned round.
    if (gl_FrontFacing)
        normal = -normal;

    vec3 color = albedo.rgb;
    float alpha = albedo.a;
#ifndef UNLIT
    {
        vec3 toSun = -sunTravel;
        float diffuse = max(dot(normal, toSun), 0.0);
#ifdef SHADOWS
        float visibility = diffuse > 0.0 ? SunVisibility(normal, distance) : 1.0;
#else
        float visibility = 1.0;
#endif
        vec3 light = ambientColor + sunColor * diffuse * visibility;
#ifdef LOCAL_LIGHTS
        light += LocalLight(normal, worldPosition);
#endif
        color = albedo.rgb * light;
#ifdef SPECULAR
        {
            // Blinn-Phong, with Schlick's rational stand-in for the power: x / (n − n x + x) follows x^n closely and
            // costs one division where a power costs a logarithm and an exponential on every pixel.
            vec3 halfway = normalize(toSun + view);
            float facing = max(dot(normal, halfway), 0.0);
            float specular = facing / (shininess - shininess * facing + facing) * glossiness * step(0.0, diffuse);
            color += sunColor * specular * visibility;
        }
#endif
#ifdef GLASS
        {
            // Glass reflects more of the sky at grazing angles (Schlick's approximation of Fresnel).
            float fresnel = pow(1.0 - max(dot(normal, view), 0.0), 5.0);
            float sheen = mix(0.04, 1.0, fresnel);
            color += (ambientColor + sunColor * 0.25) * sheen;
            alpha = clamp(alpha + sheen * (1.0 - alpha), 0.0, 1.0);
        }
#endif
    }
#endif
    color += emissionColor;
#ifdef FOG_MODE
    color = mix(color, fogColor.rgb, FogAmount(distance));
#endif
    finalColor = vec4(color, blended == 1 ? alpha : 1.0);
}
