#version 330

in vec2 ndc;

// Camera axes in world space, right and up scaled by the half-extents of the view at unit depth.
uniform vec3 viewForward;
uniform vec3 viewRight;
uniform vec3 viewUp;
uniform vec3 topColor;
uniform vec3 horizonColor;
uniform vec3 groundColor;

out vec4 finalColor;

void main()
{
    vec3 direction = normalize(viewForward + ndc.x * viewRight + ndc.y * viewUp);
    float height = direction.y;
    // One power for both halves: the software rasteriser would evaluate both arms of a choice between two.
    bool above = height >= 0.0;
    vec3 color = mix(horizonColor, above ? topColor : groundColor, pow(abs(height), above ? 0.6 : 0.4));
    finalColor = vec4(color, 1.0);
}
