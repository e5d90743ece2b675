#version 330
// Opaque scene surfaces. The vertex stage has lit each corner by the sun, the sky and the ambient light
// and worked out its fog (see scene.corner.glsl); per pixel remain the texture, the sun's shadow and
// point lights, so a software rasteriser shades each pixel with a handful of operations.
in vec2 fragTexCoord;
in vec4 fragNormal;          // xyz world normal, w how squarely the sun falls on the surface
in vec4 fragColor;           // vertex colour times the material's
in vec4 fragAmbient;         // rgb light no shadow blocks, a rim strength
in vec4 fragSun;             // rgb sunlight before shadowing, a highlight strength
in float fragFog;            // share of the surface's colour left after the fog

uniform sampler2D texture0;
uniform vec3 sunColor;
uniform vec3 skyColor;
uniform vec3 fogColor;
uniform vec3 emission;
uniform int unlit;
uniform int textured;        // 0 when the material has no texture: the lookup is skipped

out vec4 finalColor;

#include "scene.pixel.glsl"

void main()
{
    vec4 base = fragColor;
    if (textured == 1) base *= texture(texture0, fragTexCoord);
    vec3 color = base.rgb;
    if (unlit == 0)
    {
        float sun = sunlight(fragNormal.w);
        vec3 light = fragAmbient.rgb + fragSun.rgb * sun;
        if (pointCount > 0) light += pointLight(normalize(fragNormal.xyz));
        color = color * light + sunColor * (fragSun.a * sun) + skyColor * fragAmbient.a;
    }
    color += emission;
    finalColor = vec4(mix(fogColor, color, clamp(fragFog, 0.0, 1.0)), base.a);
}
