#version 330
// Opaque scene geometry drawn once; the corner's outputs come from scene.corner.glsl.
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
in vec4 vertexColor;

uniform mat4 mvp;
uniform mat4 matModel;
uniform mat4 matNormal;

#include "scene.corner.glsl"

void main()
{
    vec4 world = matModel * vec4(vertexPosition, 1.0);
    lightCorner(world.xyz, normalize(vec3(matNormal * vec4(vertexNormal, 0.0))), vertexTexCoord, vertexColor);
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}
