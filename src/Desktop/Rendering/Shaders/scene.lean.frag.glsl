#version 330
// Opaque scene surfaces. The vertex stage has lit each corner by the sun, the sky and the ambient light
// and worked out its fog (see scene.corner.glsl); per pixel remain the texture and, with SUN_SHADOWS
// and POINT_LIGHTS defined, the sun's shadow and the point lights, so a software rasteriser shades
// each pixel with a handful of operations. Surfaces out of every point light's reach, or out of the
// shadow map's square, are drawn with the variants without them.
in vec4 fragSurface;         // xy texture coordinates, z how squarely the sun falls on it, w the colour's alpha
in vec4 fragAmbient;         // rgb the colour as lit by what no shadow blocks, a the share left after the fog
in vec3 fragSun;             // the colour as lit by the sun, before shadowing
#ifdef POINT_LIGHTS
in vec3 fragNormal;          // world normal
in vec3 fragColor;           // vertex colour times the material's
#endif

uniform sampler2D texture0;
uniform vec3 fogColor;
uniform vec3 emission;
uniform int unlit;
uniform int textured;        // 0 when the material has no texture: the lookup is skipped

out vec4 finalColor;

#include "scene.pixel.glsl"

void main()
{
    vec4 texel = textured == 1 ? texture(texture0, fragSurface.xy) : vec4(1.0);
    // The corners' light already carries the colour; the texture tints it (highlight and rim too).
    // An unlit surface has its colour as the ambient light and no sun.
#ifdef SUN_SHADOWS
    vec3 color = fragAmbient.rgb + fragSun * sunlight(fragSurface.z);
#else
    vec3 color = fragAmbient.rgb + fragSun;
#endif
#ifdef POINT_LIGHTS
    if (unlit == 0 && pointCount > 0) color += fragColor * pointLight(normalize(fragNormal));
#endif
    color *= texel.rgb;
    color += emission;
    finalColor = vec4(mix(fogColor, color, clamp(fragAmbient.a, 0.0, 1.0)), fragSurface.w * texel.a);
}
