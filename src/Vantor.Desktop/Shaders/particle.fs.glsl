#version 330

in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
// The depth of the opaque scene behind the view, copied after it was drawn.
uniform sampler2D sceneDepth;
// The view's lower-left corner in window pixels (xy) and one over the depth copy's size (zw).
uniform vec4 viewport;
uniform float nearPlane;
uniform float farPlane;
// Metres over which a particle fades out as it nears the surface behind it.
uniform float softness;

out vec4 finalColor;

float metresAway(float depth)
{
    float ndc = depth * 2.0 - 1.0;
    return 2.0 * nearPlane * farPlane / (farPlane + nearPlane - ndc * (farPlane - nearPlane));
}

void main()
{
    vec4 color = texture(texture0, fragTexCoord) * fragColor;
    float behind = metresAway(texture(sceneDepth, (gl_FragCoord.xy - viewport.xy) * viewport.zw).r);
    // A flat quad that cuts into the ground or a car would show a hard line there; fading it by the gap hides the cut.
    float gap = clamp((behind - metresAway(gl_FragCoord.z)) / softness, 0.0, 1.0);
    finalColor = vec4(color.rgb, color.a * gap);
}
