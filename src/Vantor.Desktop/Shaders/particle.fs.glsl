#version 330

in vec2 fragTexCoord;
in vec4 fragColor;
in vec3 fragPosition;
in vec4 fragSurface;
flat in int fragBox;

uniform sampler2D texture0;
uniform vec3 cameraPosition;
uniform vec3 cameraForward;
// Metres of view depth over which a particle fades out as it nears its surface or its box behind it.
uniform float softness;
// Per box, three rows of the affine map from world space to its cube from -1 to 1.
uniform vec4 fadeBoxes[48];

out vec4 finalColor;

// The line of sight goes on past this point and meets the surface's plane after height / towards of its length, so
// the gap between them in view depth is that share of the point's own depth. A plane seen edge-on or from behind is
// never met, and a zero normal (no surface) never fades.
float SurfaceFade(vec3 sight, float depth)
{
    float height = dot(fragSurface.xyz, fragPosition) + fragSurface.w;
    float towards = -dot(fragSurface.xyz, sight);
    return towards > 0.0 ? clamp(height * depth / (towards * softness), 0.0, 1.0) : 1.0;
}

// The same gap to where the line of sight enters the box; a point inside it is hidden by the body it stands for.
float BoxFade(vec3 sight, float depth)
{
    if (fragBox < 0)
        return 1.0;
    vec4 x = fadeBoxes[fragBox * 3];
    vec4 y = fadeBoxes[fragBox * 3 + 1];
    vec4 z = fadeBoxes[fragBox * 3 + 2];
    vec3 origin = vec3(dot(x.xyz, fragPosition) + x.w, dot(y.xyz, fragPosition) + y.w, dot(z.xyz, fragPosition) + z.w);
    vec3 along = vec3(dot(x.xyz, sight), dot(y.xyz, sight), dot(z.xyz, sight));
    // Where the line crosses each pair of faces; a line parallel to a pair runs between them for ever, or never.
    vec3 low = (-1.0 - origin) / along;
    vec3 high = (1.0 - origin) / along;
    vec3 near = min(low, high);
    vec3 far = max(low, high);
    float enter = max(max(near.x, near.y), near.z);
    float leave = min(min(far.x, far.y), far.z);
    if (leave < max(enter, 0.0))
        return 1.0;
    return clamp(max(enter, 0.0) * depth / softness, 0.0, 1.0);
}

void main()
{
    vec4 color = texture(texture0, fragTexCoord) * fragColor;
    vec3 sight = fragPosition - cameraPosition;
    float depth = dot(sight, cameraForward);
    finalColor = vec4(color.rgb, color.a * min(SurfaceFade(sight, depth), BoxFade(sight, depth)));
}
