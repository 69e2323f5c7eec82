#version 330

// The grid's points come in clip space at the far plane, with the sky's colour there.
in vec3 vertexPosition;
in vec4 vertexColor;

out vec4 skyColor;

void main()
{
    skyColor = vertexColor;
    gl_Position = vec4(vertexPosition.xy, 1.0, 1.0);
}
