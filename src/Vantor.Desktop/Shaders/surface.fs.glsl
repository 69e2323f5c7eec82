#version 330

// One source for every material kind, built per variant: the software rasteriser runs every branch of a shader
// whatever its condition, so terms a draw cannot use are left out at build time instead of switched off by uniforms.
// TEXTURED: samples texture0 (without it the surface is its colour and tint alone). VERTEX_COLORS: tints by the
// mesh's vertex colours (a mesh without them leaves out the tint, which the rasteriser would interpolate for every
// triangle and pixel only to multiply by white). UNLIT: the colour as is.
// GLASS: lit, with a Fresnel sheen. SHADOWS: looks the sun's shadow map up (SOFT_SHADOWS: over a wider footprint;
// NEAR_CASCADE or FAR_CASCADE: in that cascade alone, for a draw that lies wholly where it serves every pixel).
// CONTACT_SHADOWS: darkens what lies under the boxes of objects standing on it. SPECULAR: adds the sun's highlight.
// DETAIL: brightens and darkens the colour by a ground detail texture laid over the world's X and Z.
// FOG_MODE: 1 linear, 2 exponential, 3 exponential squared (absent: no fog). LOCAL_LIGHTS: see below.

in vec3 worldPosition;
in vec3 worldNormal;
in vec2 uv;
#ifdef VERTEX_COLORS
in vec4 tint;
#endif
#if defined(SHADOWS) && !defined(FAR_CASCADE)
in vec3 nearLightClip;
#endif
#if defined(SHADOWS) && !defined(NEAR_CASCADE)
in vec3 farLightClip;
#endif

uniform sampler2D texture0;
// The ground detail: fine grain in red, broad patches in green, both about middle grey.
uniform sampler2D texture1;
// Repeats of the detail's grain per metre.
uniform float detailScale;
// Compares on lookup: the share of the four texels round the point that lie no nearer to the sun than the reference
// depth, blended by where the point falls between them.
uniform sampler2DShadow shadowMap;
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
// One texel of the shadow map, whose two cascades lie side by side, in texture coordinates.
uniform vec2 shadowTexel;
// One texel's width in depth-buffer units, in the near (x) and the far (y) cascade.
uniform vec2 shadowDepthTexel;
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

#ifdef CONTACT_SHADOWS
// Each box's world-to-box transform by rows (box coordinate = dot(row.xyz, position) + row.w), and its half size
// with the strength in w. CONTACT_SHADOWS is their number, fixed per build so that the loop unrolls.
uniform vec4 contactRowX[CONTACT_SHADOWS];
uniform vec4 contactRowY[CONTACT_SHADOWS];
uniform vec4 contactRowZ[CONTACT_SHADOWS];
uniform vec4 contactHalfSize[CONTACT_SHADOWS];
#endif

out vec4 finalColor;

#ifdef SHADOWS
#ifdef SOFT_SHADOWS
// The share of texels c − 1 and c of both axes round the corner `corner` (texel coordinates) that the point is lit
// by, with those texels weighted by columns (left, right) and rows (bottom, top): one comparing lookup placed between
// the texels where the blend gives each its weight, scaled by the weights' sum.
float LitShare(vec2 corner, float reference, vec2 columns, vec2 rows)
{
    vec2 sums = vec2(columns.x + columns.y, rows.x + rows.y);
    vec2 place = corner - 0.5 + vec2(columns.y, rows.y) / sums;
    return sums.x * sums.y * texture(shadowMap, vec3(place * shadowTexel, reference));
}
#endif

float SunVisibility(vec3 normal, float distance)
{
    if (distance > shadowDistance)
        return 1.0;
    // The near cascade wherever it covers the point with room for the filter (keep the margin with ShadowMap); the
    // far one elsewhere.
    const float margin = 3.0 / 1024.0;
#if defined(NEAR_CASCADE)
    const bool useNear = true;
    vec3 projected = nearLightClip * 0.5 + 0.5;
#elif defined(FAR_CASCADE)
    const bool useNear = false;
    vec3 projected = farLightClip * 0.5 + 0.5;
#else
    vec3 nearPoint = nearLightClip * 0.5 + 0.5;
    bool useNear = all(greaterThan(nearPoint, vec3(margin, margin, 0.0))) && all(lessThan(nearPoint, vec3(1.0 - margin)));
    vec3 projected = useNear ? nearPoint : farLightClip * 0.5 + 0.5;
#endif
    if (projected.z >= 1.0 || any(lessThan(projected.xy, vec2(margin))) || any(greaterThan(projected.xy, vec2(1.0 - margin))))
        return 1.0;
    // The bias grows on surfaces that the sun grazes, where depth changes fastest across a texel.
    float slope = 1.0 - clamp(dot(normal, -sunTravel), 0.0, 1.0);
    float reference = projected.z - (useNear ? shadowDepthTexel.x : shadowDepthTexel.y) * (1.0 + 3.0 * slope);
    vec2 atlas = vec2((projected.x + (useNear ? 0.0 : 1.0)) * 0.5, projected.y);
#ifdef SOFT_SHADOWS
    vec2 texels = atlas / shadowTexel - 0.5;
    vec2 weight = fract(texels);
    vec2 base = floor(texels);
    // A 3×3 texel box slid smoothly across the texels (the 4×4 block round the point, the outer rows and columns
    // weighted by how far the point lies toward them): four lookups, soft edges without steps.
    vec2 low = 1.0 - weight;
    return (LitShare(base, reference, vec2(low.x, 1.0), vec2(low.y, 1.0))
        + LitShare(base + vec2(2.0, 0.0), reference, vec2(1.0, weight.x), vec2(low.y, 1.0))
        + LitShare(base + vec2(0.0, 2.0), reference, vec2(low.x, 1.0), vec2(1.0, weight.y))
        + LitShare(base + 2.0, reference, vec2(1.0, weight.x), vec2(1.0, weight.y))) / 9.0;
#else
    // The four texels round the point, blended by where it falls between their centres: a smooth 2×2 filter in one lookup.
    return texture(shadowMap, vec3(atlas, reference));
#endif
}
#endif

#ifdef CONTACT_SHADOWS
// Metres round a box over which its shadow fades out to the sides and below (keep with ContactShadowReach).
const float ContactSides = 0.35;
const float ContactBelow = 0.3;

// The share of light left after the contact shadows: most under the middle of a box, fading out past its rim and
// below its floor, none above its top (the object's own body).
float ContactLight(vec3 position)
{
    float light = 1.0;
    for (int i = 0; i < CONTACT_SHADOWS; i++)
    {
        vec4 p = vec4(position, 1.0);
        vec3 local = vec3(dot(contactRowX[i], p), dot(contactRowY[i], p), dot(contactRowZ[i], p));
        vec4 box = contactHalfSize[i];
        vec2 inside = box.xz - abs(local.xz);
        float outside = length(max(-inside, 0.0));
        float depth = clamp(min(inside.x, inside.y) * 2.0, 0.0, 1.0);
        float below = max(-box.y - local.y, 0.0);
        float shade = (1.0 - smoothstep(0.0, ContactSides, outside)) * (1.0 - smoothstep(0.0, ContactBelow, below)) * step(local.y, box.y);
        light *= 1.0 - box.w * shade * (0.55 + 0.45 * depth);
    }
    return light;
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
#ifdef DETAIL
    {
        // Patches tens of metres across break up the repeats of the colour texture far off; the grain gives it
        // texture close up, and fades to even grey in the detail's small mip levels where it would only shimmer.
        float grain = texture(texture1, worldPosition.xz * detailScale).r;
        float patches = texture(texture1, worldPosition.xz * (1.0 / 48.0)).g;
        albedo.rgb *= (0.72 + 0.56 * grain) * (0.84 + 0.32 * patches);
    }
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
#ifdef CONTACT_SHADOWS
        float contact = ContactLight(worldPosition);
        visibility *= contact;
        vec3 light = ambientColor * contact + sunColor * diffuse * visibility;
#else
        vec3 light = ambientColor + sunColor * diffuse * visibility;
#endif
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
