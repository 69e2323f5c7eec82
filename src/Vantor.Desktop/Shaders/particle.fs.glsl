#version 330

in vec2 fragTexCoord;
in vec4 fragColor;
in vec3 fragPosition;
in vec4 fragSurface;

uniform sampler2D texture0;
uniform vec3 cameraPosition;
uniform vec3 cameraForward;
// Metres of view depth over which a particle fades out as it nears its surface behind it.
uniform float softness;

out vec4 finalColor;

void main()
{
    vec4 color = texture(texture0, fragTexCoord) * fragColor;
    // The line of sight goes on past this point and meets the surface's plane after height / towards of its length,
    // so the gap between them in view depth is that share of the point's own depth. A plane seen edge-on or from
    // behind is never met, and a zero normal (no surface) never fades.
    vec3 sight = fragPosition - cameraPosition;
    float height = dot(fragSurface.xyz, fragPosition) + fragSurface.w;
    float towards = -dot(fragSurface.xyz, sight);
    float fade = towards > 0.0 ? clamp(height * dot(sight, cameraForward) / (towards * softness), 0.0, 1.0) : 1.0;
    finalColor = vec4(color.rgb, color.a * fade);
}
