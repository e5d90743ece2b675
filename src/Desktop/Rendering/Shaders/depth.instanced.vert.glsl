#version 330
// Shadow-map pass for many copies of one mesh in one call.
in vec3 vertexPosition;
// A fixed slot clear of the usual vertex attributes, which the mesh's other draws still read.
layout(location = 10) in mat4 instanceTransform;

uniform mat4 mvp;

void main()
{
    gl_Position = mvp * instanceTransform * vec4(vertexPosition, 1.0);
}
