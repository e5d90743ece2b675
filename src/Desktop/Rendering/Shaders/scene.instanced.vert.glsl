#version 330
// Lit scene geometry drawn many times in one call: each copy brings its own model matrix.
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
in vec4 vertexColor;
// A fixed slot clear of the usual vertex attributes, which the mesh's other draws still read.
layout(location = 10) in mat4 instanceTransform;

uniform mat4 mvp; // view and projection only: the model matrix comes per copy
uniform vec4 uvTransform; // xy scale, zw offset

out vec3 fragPosition;
out vec2 fragTexCoord;
out vec3 fragNormal;
out vec4 fragColor;

void main()
{
    vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
    fragPosition = world.xyz;
    fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
    fragNormal = normalize(transpose(inverse(mat3(instanceTransform))) * vertexNormal);
    fragColor = vertexColor;
    gl_Position = mvp * world;
}
