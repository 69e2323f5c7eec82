#version 330

in vec2 fragTexCoord;
in vec4 fragColor;
in float depthToFade;

uniform sampler2D texture0;
// The depth of the opaque scene behind the view, copied after it was drawn.
uniform sampler2D sceneDepth;
// The view's lower-left corner in window pixels (xy) and one over the depth copy's size (zw).
uniform vec4 viewport;

out vec4 finalColor;

void main()
{
    vec4 color = texture(texture0, fragTexCoord) * fragColor;
    float behind = texture(sceneDepth, (gl_FragCoord.xy - viewport.xy) * viewport.zw).r;
    // A flat quad that cuts into the ground or a car would show a hard line there; fading it by the gap hides the cut.
    // The gap is measured in depth-buffer units scaled per corner, which costs the rasteriser far less per pixel
    // than turning both depths into metres, and is close enough over the short gaps where the fade happens.
    float gap = clamp((behind - gl_FragCoord.z) * depthToFade, 0.0, 1.0);
    finalColor = vec4(color.rgb, color.a * gap);
}
