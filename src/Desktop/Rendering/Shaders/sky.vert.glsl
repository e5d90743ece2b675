#version 330
// Sky behind the scene: one quad given in normalised device coordinates, pushed to the far plane so
// the depth test leaves only the pixels nothing else covered.
in vec3 vertexPosition;

void main()
{
    gl_Position = vec4(vertexPosition.xy, 1.0, 1.0);
}
