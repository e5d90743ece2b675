#version 330
// Opaque scene surfaces. The vertex stage has lit each corner by the sun, the sky and the ambient light
// and worked out its fog (see scene.corner.glsl); per pixel remain the texture, the sun's shadow and
// point lights, so a software rasteriser shades each pixel with a handful of operations.
in vec3 fragPosition;
in vec2 fragTexCoord;
in vec4 fragNormal;          // xyz world normal, w how squarely the sun falls on the surface
in vec4 fragColor;           // vertex colour times the material's
in vec4 fragAmbient;         // rgb light no shadow blocks, a rim strength
in vec4 fragSun;             // rgb sunlight before shadowing, a highlight strength
in vec3 fragShadow;          // position in the shadow map: xy texture coordinates, z depth
in float fragFog;            // share of the surface's colour left after the fog

uniform sampler2D texture0;
uniform vec3 sunColor;
uniform vec3 skyColor;
uniform vec3 fogColor;
uniform vec3 emission;
uniform int unlit;
uniform int textured;        // 0 when the material has no texture: the lookup is skipped
uniform int pointCount;
uniform vec4 pointPositionRange[4]; // xyz position, w range
uniform vec3 pointColor[4];
uniform sampler2DShadow shadowMap; // compares in hardware, filtered over 2x2 texels
uniform int shadowsOn;       // this frame has a shadow map and this surface receives shadows

out vec4 finalColor;

// 1 where the sun reaches, 0 in full shadow, soft at the edge. Outside the map there is no shadow.
float sunlight(float facing)
{
    vec3 p = fragShadow;
    vec2 edge = min(p.xy, 1.0 - p.xy);
    float inside = min(edge.x, edge.y);
    if (shadowsOn == 0 || facing <= 0.0 || inside <= 0.0 || p.z >= 1.0) return 1.0;
    float lit = texture(shadowMap, vec3(p.xy, p.z - (0.0015 + 0.004 * (1.0 - facing))));
    // Fade out toward the map's border so its edge never shows as a line.
    return mix(1.0, lit, clamp(inside * 12.0, 0.0, 1.0));
}

void main()
{
    vec4 base = fragColor;
    if (textured == 1) base *= texture(texture0, fragTexCoord);
    vec3 color = base.rgb;
    if (unlit == 0)
    {
        float sun = sunlight(fragNormal.w);
        vec3 light = fragAmbient.rgb + fragSun.rgb * sun;
        if (pointCount > 0)
        {
            vec3 n = normalize(fragNormal.xyz);
            for (int i = 0; i < 4; i++)
            {
                if (i >= pointCount) break;
                vec3 d = pointPositionRange[i].xyz - fragPosition;
                float lengthSq = max(dot(d, d), 1e-8);
                float inverse = inversesqrt(lengthSq);
                float fade = clamp(1.0 - lengthSq * inverse / pointPositionRange[i].w, 0.0, 1.0);
                light += pointColor[i] * (fade * fade * max(dot(n, d) * inverse, 0.0));
            }
        }
        color = color * light + sunColor * (fragSun.a * sun) + skyColor * fragAmbient.a;
    }
    color += emission;
    finalColor = vec4(mix(fogColor, color, clamp(fragFog, 0.0, 1.0)), base.a);
}
