#version 330

in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
in vec4 vertexColor;

uniform mat4 mvp;
uniform mat4 matModel;
uniform mat4 matNormal;
uniform mat4 nearLightViewProjection;
uniform mat4 farLightViewProjection;
uniform vec4 uvTransform;
// Metres off the surface that the near (x) and the far (y) shadow cascade are looked up from.
uniform vec2 shadowNormalOffset;

out vec3 worldPosition;
out vec3 worldNormal;
out vec2 uv;
#ifdef VERTEX_COLORS
out vec4 tint;
#endif
#if defined(SHADOWS) && !defined(FAR_CASCADE)
out vec3 nearLightClip;
#endif
#if defined(SHADOWS) && !defined(NEAR_CASCADE)
out vec3 farLightClip;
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
    // The cascades are orthographic: w stays 1.
#ifndef FAR_CASCADE
    nearLightClip = (nearLightViewProjection * vec4(world.xyz + worldNormal * shadowNormalOffset.x, 1.0)).xyz;
#endif
#ifndef NEAR_CASCADE
    farLightClip = (farLightViewProjection * vec4(world.xyz + worldNormal * shadowNormalOffset.y, 1.0)).xyz;
#endif
#endif
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}
