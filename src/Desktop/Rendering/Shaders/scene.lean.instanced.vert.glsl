#version 330
// Opaque scene geometry drawn many times in one call: each copy brings its own model matrix.
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
in vec4 vertexColor;
// A fixed slot clear of the usual vertex attributes, which the mesh's other draws still read.
layout(location = 10) in mat4 instanceTransform;

uniform mat4 mvp; // view and projection only: the model matrix comes per copy

#include "scene.corner.glsl"

void main()
{
    vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
    // The cofactor matrix is the inverse transpose up to the determinant, which the normalise removes
    // (its sign is kept, so mirrored copies still face out). Three cross products beat an inverse per vertex.
    mat3 m = mat3(instanceTransform);
    mat3 cofactor = mat3(cross(m[1], m[2]), cross(m[2], m[0]), cross(m[0], m[1]));
    float handedness = dot(m[0], cofactor[0]) < 0.0 ? -1.0 : 1.0;
    lightCorner(world.xyz, normalize(cofactor * vertexNormal) * handedness, vertexTexCoord, vertexColor);
    gl_Position = mvp * world;
}
