#version 330

in vec2 fragTexCoord;
in vec4 fragColor;
in vec3 fragSurfaceGap;
in vec3 fragBoxPoint;
in vec3 fragBoxSight;
flat in int fragHasBox;

uniform sampler2D texture0;
// Metres of view depth over which a particle fades out as it nears its surface or its box behind it.
uniform float softness;

out vec4 finalColor;

// The line of sight goes on past this point and meets the surface's plane after height / closing of its length, so
// the gap between them in view depth is that share of the point's own depth. A plane seen edge-on or from behind is
// never met, and a zero normal (no surface) never fades.
float SurfaceFade()
{
    float height = fragSurfaceGap.x;
    float closing = fragSurfaceGap.y;
    return closing > 0.0 ? clamp(height * fragSurfaceGap.z / (closing * softness), 0.0, 1.0) : 1.0;
}

// The same gap to where the line of sight enters the box; a point inside it is hidden by the body it stands for.
float BoxFade()
{
    if (fragHasBox == 0)
        return 1.0;
    // Where the line crosses each pair of faces; a line parallel to a pair runs between them for ever, or never.
    vec3 low = (-1.0 - fragBoxPoint) / fragBoxSight;
    vec3 high = (1.0 - fragBoxPoint) / fragBoxSight;
    vec3 near = min(low, high);
    vec3 far = max(low, high);
    float enter = max(max(near.x, near.y), near.z);
    float leave = min(min(far.x, far.y), far.z);
    if (leave < max(enter, 0.0))
        return 1.0;
    return clamp(max(enter, 0.0) * fragSurfaceGap.z / softness, 0.0, 1.0);
}

void main()
{
    vec4 color = texture(texture0, fragTexCoord) * fragColor;
    finalColor = vec4(color.rgb, color.a * min(SurfaceFade(), BoxFade()));
}
