#version 330
// Opaque scene surfaces. The vertex stage has lit each corner by the sun, the sky and the ambient light
// and worked out its fog (see scene.corner.glsl); per pixel remain the texture, the sun's shadow and
// point lights, so a software rasteriser shades each pixel with a handful of operations.
in vec2 fragTexCoord;
in vec4 fragNormal;          // xyz world normal, w how squarely the sun falls on the surface
in vec4 fragColor;           // vertex colour times the material's
in vec4 fragAmbient;         // rgb the colour as lit by what no shadow blocks, a the share left after the fog
in vec3 fragSun;             // the colour as lit by the sun, before shadowing

uniform sampler2D texture0;
uniform vec3 fogColor;
uniform vec3 emission;
uniform int unlit;
uniform int textured;        // 0 when the material has no texture: the lookup is skipped

out vec4 finalColor;

#include "scene.pixel.glsl"

void main()
{
    vec4 texel = textured == 1 ? texture(texture0, fragTexCoord) : vec4(1.0);
    vec3 color;
    if (unlit == 1) color = fragColor.rgb * texel.rgb;
    else
    {
        // The corners' light already carries the colour; the texture tints it (highlight and rim too).
        color = fragAmbient.rgb + fragSun * sunlight(fragNormal.w);
        if (pointCount > 0) color += fragColor.rgb * pointLight(normalize(fragNormal.xyz));
        color *= texel.rgb;
    }
    color += emission;
    finalColor = vec4(mix(fogColor, color, clamp(fragAmbient.a, 0.0, 1.0)), fragColor.a * texel.a);
}
