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
uniform vec3 cameraPosition;
uniform vec3 cameraForward;
// Per box, three rows of the affine map from world space to its cube from -1 to 1.
uniform vec4 fadeBoxes[48];

out vec2 fragTexCoord;
out vec4 fragColor;
// Everything the fade needs is affine in the world position, so it is worked out at the corners and comes to each
// pixel exactly: the point's height above its surface's plane, how fast the line of sight closes on that plane and
// the point's view depth (xyz), and the point and the line of sight in its box's cube.
out vec3 fragSurfaceGap;
out vec3 fragBoxPoint;
out vec3 fragBoxSight;
flat out int fragHasBox;

void main()
{
    fragTexCoord = vertexTexCoord;
    fragColor = vertexColor;
    vec3 sight = vertexPosition - cameraPosition;
    fragSurfaceGap = vec3(dot(vertexSurface.xyz, vertexPosition) + vertexSurface.w, -dot(vertexSurface.xyz, sight), dot(sight, cameraForward));
    int box = int(floor(vertexBox + 0.5));
    fragHasBox = box >= 0 ? 1 : 0;
    vec4 x = fadeBoxes[max(box, 0) * 3];
    vec4 y = fadeBoxes[max(box, 0) * 3 + 1];
    vec4 z = fadeBoxes[max(box, 0) * 3 + 2];
    fragBoxPoint = vec3(dot(x.xyz, vertexPosition) + x.w, dot(y.xyz, vertexPosition) + y.w, dot(z.xyz, vertexPosition) + z.w);
    fragBoxSight = vec3(dot(x.xyz, sight), dot(y.xyz, sight), dot(z.xyz, sight));
    gl_Position = viewProjection * vec4(vertexPosition, 1.0);
}
