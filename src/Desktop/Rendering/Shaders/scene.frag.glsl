#version 330
// One directional sun, hemisphere sky light, up to four point lights, a soft rim, emission and exp² fog.
in vec3 fragPosition;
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
uniform float specular;
uniform int pointCount;
uniform vec4 pointPositionRange[4]; // xyz position, w range
uniform vec3 pointColor[4];
uniform sampler2DShadow shadowMap; // compares in hardware, filtered over 2x2 texels
uniform mat4 lightViewProjection;
uniform int shadowsOn;       // this frame has a shadow map and this surface receives shadows

out vec4 finalColor;

// 1 where the sun reaches, 0 in full shadow, soft at the edge. Outside the map there is no shadow.
float sunlight(vec3 n)
{
    if (shadowsOn == 0) return 1.0;
    vec4 clip = lightViewProjection * vec4(fragPosition, 1.0);
    vec3 p = clip.xyz / clip.w * 0.5 + 0.5;
    if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
    float slope = 1.0 - abs(dot(n, -sunDirection));
    float bias = 0.0015 + 0.004 * slope;
    float lit = texture(shadowMap, vec3(p.xy, p.z - bias));
    // Fade out toward the map's border so its edge never shows as a line.
    vec2 edge = min(p.xy, 1.0 - p.xy);
    float fade = clamp(min(edge.x, edge.y) * 12.0, 0.0, 1.0);
    return mix(1.0, lit, fade);
}

void main()
{
    vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
    vec3 color;
    if (unlit == 1)
    {
        color = base.rgb;
    }
    else
    {
        vec3 n = normalize(fragNormal);
        if (!gl_FrontFacing) n = -n;
        vec3 toEye = normalize(viewPos - fragPosition);
        vec3 toSun = -sunDirection;
        float facing = max(dot(n, toSun), 0.0);
        float wrap = facing > 0.0 ? facing * sunlight(n) : 0.0;
        vec3 light = ambientColor + mix(groundColor, skyColor, n.y * 0.5 + 0.5) + sunColor * wrap;
        for (int i = 0; i < 4; i++)
        {
            if (i >= pointCount) break;
            vec3 d = pointPositionRange[i].xyz - fragPosition;
            float dist = length(d);
            float fade = clamp(1.0 - dist / pointPositionRange[i].w, 0.0, 1.0);
            light += pointColor[i] * fade * fade * max(dot(n, d / max(dist, 1e-4)), 0.0);
        }
        vec3 halfway = normalize(toSun + toEye);
        float shine = pow(max(dot(n, halfway), 0.0), 32.0) * specular * wrap;
        float rim = pow(1.0 - max(dot(n, toEye), 0.0), 3.0) * 0.22;
        color = base.rgb * light + sunColor * shine + skyColor * rim;
    }
    color += emission;
    float distance = length(viewPos - fragPosition);
    float fog = exp(-(fogDensity * distance) * (fogDensity * distance));
    finalColor = vec4(mix(fogColor, color, clamp(fog, 0.0, 1.0)), base.a);
}
