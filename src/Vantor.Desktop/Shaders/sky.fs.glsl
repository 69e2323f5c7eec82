#version 330

in vec4 skyColor;
in vec3 viewDirection;

// Cloud density in red, tiling: the texture of raylib's batch.
uniform sampler2D texture0;
// Unit vector toward the sun, and its colour times intensity.
uniform vec3 toSun;
uniform vec3 sunColor;
// The haze at the horizon (the fog's colour when there is fog): distant hills and cloud bases fade into it.
uniform vec3 hazeColor;

out vec4 finalColor;

// Each build draws only the cells of the sky grid that can show its terms: CLOUDS where the sky is high enough for
// them (see SkyPass.CloudsFrom), HILLS where it is low enough (SkyPass.HillsBelow), SUN on the half of the sky that
// faces the sun. The software rasteriser pays for every term of a shader on every pixel, and most of the sky is far
// above the hills.

// Cosines of the sun disc's angular radius (about 0.8 degrees) and of where its rim is fully bright.
const float SunRim = 0.99990;
const float SunCore = 0.99994;

void main()
{
    vec3 direction = normalize(viewDirection);
    float height = direction.y;
    vec3 color = skyColor.rgb;

#ifdef CLOUDS
    // Clouds on a flat layer overhead: the layer's point along the direction, thinning out toward the horizon
    // where the layer's texels would shrink to shimmering dots.
    float density = texture(texture0, direction.xz / (height + 0.15) * 0.3).r;
    float cloud = smoothstep(0.5, 0.72, density) * smoothstep(0.03, 0.25, height);
    vec3 cloudColor = mix(hazeColor * 0.9, vec3(1.0), smoothstep(0.55, 0.85, density)) * (0.75 + 0.25 * min(sunColor, vec3(1.0)));
#else
    float cloud = 0.0;
#endif

#ifdef SUN
    // The sun: a glow round it and a bright disc, hidden where clouds pass in front.
    float facing = max(dot(direction, toSun), 0.0);
    float glow = facing * facing;
    glow *= glow;
    glow *= glow;
    glow *= glow;
    float halo = glow * glow;
    halo *= halo;
    color += sunColor * (0.12 * glow + 0.35 * halo);
#endif
#ifdef CLOUDS
    color = mix(color, cloudColor, cloud * 0.85);
#endif
#ifdef SUN
    float disc = smoothstep(SunRim, SunCore, facing) * (1.0 - cloud);
    color = mix(color, vec3(1.0, 0.98, 0.92) + sunColor * 0.5, disc);
#endif

#ifdef HILLS
    // A ring of hazy hills a degree or two high all round, below which the world's edge disappears: their outline
    // follows the noise along a circle in the cloud map, so it wraps round without a seam.
    vec2 around = direction.xz / max(length(direction.xz), 0.0001);
    float ridge = texture(texture0, around * 0.2 + 0.5).r * 0.7 + texture(texture0, around * 0.9 + 0.3).r * 0.3;
    float top = 0.002 + 0.07 * smoothstep(0.38, 0.72, ridge);
    float hill = 1.0 - smoothstep(top - 0.0015, top, height);
    // Hazier toward their foot, where more air lies between them and the eye, so that they meet the fogged ground.
    vec3 hillColor = mix(hazeColor * vec3(0.7, 0.77, 0.76), hazeColor, 1.0 - smoothstep(-0.002, top, height) * 0.85);
    color = mix(color, hillColor, hill);
#endif

    finalColor = vec4(color, 1.0);
}
