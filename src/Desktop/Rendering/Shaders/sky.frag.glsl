#version 330
// Sky gradient by the height of the view ray; the square root stands in for a softer power curve.

uniform vec3 camRight;   // scaled by tan(fov/2) * aspect
uniform vec3 camUp;      // scaled by tan(fov/2)
uniform vec3 camForward;
uniform vec3 zenithColor;
uniform vec3 horizonColor;
uniform vec3 belowColor;
uniform vec4 viewRect; // x, y from the bottom, width, height in pixels

out vec4 finalColor;

void main()
{
    vec2 ndc = (gl_FragCoord.xy - viewRect.xy) / viewRect.zw * 2.0 - 1.0;
    vec3 ray = camForward + ndc.x * camRight + ndc.y * camUp;
    float h = ray.y * inversesqrt(dot(ray, ray));
    vec3 color = h >= 0.0
        ? mix(horizonColor, zenithColor, sqrt(h))
        : mix(horizonColor, belowColor, clamp(-h * 4.0, 0.0, 1.0));
    finalColor = vec4(color, 1.0);
}
