#version 330

// Particles and trails from the effects' vertex buffer: world positions, sprite coordinates, fogged colours, the plane
// of the surface a particle fades into (normal and distance; a zero normal when it has none) and the index of the box
// it fades into (-1: none).
layout(location = 0) in vec3 vertexPosition;
layout(location = 1) in vec2 vertexTexCoord;
layout(location = 3) in vec4 vertexColor;
layout(location = 4) in vec4 vertexSurface;
layout(location = 5) in float vertexBox;

uniform mat4 viewProjection;

out vec2 fragTexCoord;
out vec4 fragColor;
out vec3 fragPosition;
out vec4 fragSurface;
flat out int fragBox;

void main()
{
    fragTexCoord = vertexTexCoord;
    fragColor = vertexColor;
    fragPosition = vertexPosition;
    fragSurface = vertexSurface;
    fragBox = int(floor(vertexBox + 0.5));
    gl_Position = viewProjection * vec4(vertexPosition, 1.0);
}
