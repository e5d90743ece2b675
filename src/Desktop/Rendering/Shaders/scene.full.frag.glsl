#version 330
// One directional sun, hemisphere sky light, up to four point lights, a soft rim, emission and exp² fog.
// A software rasteriser runs this for every covered pixel, so it stays lean: the shadow-map position
// comes from the vertex stage, powers are repeated products, and the fog needs no square root.
in vec3 fragPosition;
in vec2 fragTexCoord;
in vec3 fragNormal;
in vec4 fragColor;
in vec3 fragShadow;          // position in the shadow map: xy texture coordinates, z depth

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
    if (shadowsOn == 0 || inside <= 0.0 || p.z >= 1.0) return 1.0;
    float bias = 0.0015 + 0.004 * (1.0 - facing);
    float lit = texture(shadowMap, vec3(p.xy, p.z - bias));
    // Fade out toward the map's border so its edge never shows as a line.
    return mix(1.0, lit, clamp(inside * 12.0, 0.0, 1.0));
}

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
        float wrap = facing > 0.0 ? facing * sunlight(facing) : 0.0;
        vec3 light = ambientColor + mix(groundColor, skyColor, n.y * 0.5 + 0.5) + sunColor * wrap;
        for (int i = 0; i < 4; i++)
        {
            if (i >= pointCount) break;
            vec3 d = pointPositionRange[i].xyz - fragPosition;
            float lengthSq = max(dot(d, d), 1e-8);
            float inverse = inversesqrt(lengthSq);
            float fade = clamp(1.0 - lengthSq * inverse / pointPositionRange[i].w, 0.0, 1.0);
            light += pointColor[i] * (fade * fade * max(dot(n, d) * inverse, 0.0));
        }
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
