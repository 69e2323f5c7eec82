#version 330

in vec4 skyColor;

out vec4 finalColor;

void main()
{
    finalColor = skyColor;
}
