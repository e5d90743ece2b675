#version 330
// Blended surfaces (water, glass), lit wholly per pixel because their few faces are large: one
// directional sun, hemisphere sky light, up to four point lights, a soft rim, emission and exp² fog.
// Powers are repeated products and the fog needs no square root.
in vec2 fragTexCoord;
in vec3 fragNormal;
in vec4 fragColor;

uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform vec3 viewPos;

uniform vec3 sunDirection;   // the way the light travels
uniform vec3 sunColor;       // colour times intensity
uniform vec3 skyColor;       // hemisphere light from above
uniform vec3 groundColor;    // hemisphere light from below
uniform vec3 ambientColor;
uniform vec3 fogColor;
uniform float fogDensity;
uniform vec3 emission;
uniform int unlit;
uniform int textured;        // 0 when the material has no texture: the lookup is skipped
uniform float specular;

out vec4 finalColor;

#include "scene.pixel.glsl"

void main()
{
    vec4 base = colDiffuse * fragColor;
    if (textured == 1) base *= texture(texture0, fragTexCoord);
    vec3 toEye = viewPos - fragPosition;
    float eyeDistanceSq = dot(toEye, toEye);
    vec3 color = base.rgb;
    if (unlit == 0)
    {
        vec3 n = normalize(fragNormal);
        if (!gl_FrontFacing) n = -n;
        toEye *= inversesqrt(max(eyeDistanceSq, 1e-8));
        vec3 toSun = -sunDirection;
        float facing = max(dot(n, toSun), 0.0);
        float wrap = facing * sunlight(facing);
        vec3 light = ambientColor + mix(groundColor, skyColor, n.y * 0.5 + 0.5) + sunColor * wrap + pointLight(n);
        vec3 halfway = normalize(toSun + toEye);
        float h = max(dot(n, halfway), 0.0);
        h *= h; h *= h; h *= h; h *= h; h *= h; // the 32nd power
        float r = 1.0 - max(dot(n, toEye), 0.0);
        color = color * light + sunColor * (h * specular * wrap) + skyColor * (r * r * r * 0.22);
    }
    color += emission;
    // exp(-(density * distance)²), written with exp2 over the squared distance.
    float fog = exp2(-1.442695 * fogDensity * fogDensity * eyeDistanceSq);
    finalColor = vec4(mix(fogColor, color, clamp(fog, 0.0, 1.0)), base.a);
}
