#version 330
// Opaque scene geometry drawn once: world position, texture coordinates, the corner's light and its
// place in the sun's shadow map (an orthographic projection, so it interpolates exactly).
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
in vec4 vertexColor;

uniform mat4 mvp;
uniform mat4 matModel;
uniform mat4 matNormal;
uniform vec4 uvTransform; // xy scale, zw offset
uniform mat4 lightViewProjection;

out vec3 fragPosition;
out vec2 fragTexCoord;
out vec3 fragShadow;

#include "scene.corner.glsl"

void main()
{
    vec4 world = matModel * vec4(vertexPosition, 1.0);
    fragPosition = world.xyz;
    fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
    fragShadow = (lightViewProjection * world).xyz * 0.5 + 0.5;
    lightCorner(world.xyz, normalize(vec3(matNormal * vec4(vertexNormal, 0.0))), vertexColor);
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}
