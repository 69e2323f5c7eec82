#version 330

// Particles come from raylib's vertex batch: world positions, texture coordinates and fogged colours.
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec4 vertexColor;

uniform mat4 mvp;
uniform float nearPlane;
uniform float farPlane;
// Metres over which a particle fades out as it nears the surface behind it.
uniform float softness;

out vec2 fragTexCoord;
out vec4 fragColor;
// Depth-buffer units to shares of the softness, at this corner's distance: a gap of d in the depth buffer is about
// d * (far - near) * distance^2 / (far * near) metres there.
out float depthToFade;

void main()
{
    fragTexCoord = vertexTexCoord;
    fragColor = vertexColor;
    gl_Position = mvp * vec4(vertexPosition, 1.0);
    float distance = gl_Position.w;
    depthToFade = (farPlane - nearPlane) * distance * distance / (farPlane * nearPlane * softness);
}
