#version 330

// The grid's points come in clip space at the far plane, with the sky's gradient colour there.
in vec3 vertexPosition;
in vec4 vertexColor;

// The view's axes in world space, right and up scaled to the half-extents of the view at unit depth: the direction
// through a point of the screen is linear in its position, so it is interpolated exactly before normalising.
uniform vec3 skyForward;
uniform vec3 skyRight;
uniform vec3 skyUp;

out vec4 skyColor;
out vec3 viewDirection;

void main()
{
    skyColor = vertexColor;
    viewDirection = skyForward + vertexPosition.x * skyRight + vertexPosition.y * skyUp;
    gl_Position = vec4(vertexPosition.xy, 1.0, 1.0);
}
