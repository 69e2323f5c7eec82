#version 330

in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
in vec4 vertexColor;

uniform mat4 mvp;
uniform mat4 matModel;
uniform mat4 matNormal;
uniform mat4 lightViewProjection;
uniform vec4 uvTransform;
uniform float shadowNormalOffset;

out vec3 worldPosition;
out vec3 worldNormal;
out vec2 uv;
#ifdef VERTEX_COLORS
out vec4 tint;
#endif
#ifdef SHADOWS
out vec4 lightClip;
#endif

void main()
{
    vec4 world = matModel * vec4(vertexPosition, 1.0);
    worldPosition = world.xyz;
    worldNormal = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
    uv = vertexTexCoord * uvTransform.xy + uvTransform.zw;
#ifdef VERTEX_COLORS
    tint = vertexColor;
#endif
#ifdef SHADOWS
    // Looking the shadow up a little off the surface keeps a lit face from shadowing itself.
    lightClip = lightViewProjection * vec4(world.xyz + worldNormal * shadowNormalOffset, 1.0);
#endif
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}
