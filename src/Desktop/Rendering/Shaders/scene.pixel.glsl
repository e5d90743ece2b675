// Light worked out per pixel by both scene fragment shaders: the sun's shadow and the point lights.
in vec3 fragPosition;
in vec3 fragShadow;          // position in the shadow map: xy texture coordinates, z depth

uniform int pointCount;
uniform vec4 pointPositionRange[4]; // xyz position, w range
uniform vec3 pointColor[4];
uniform sampler2DShadow shadowMap; // compares in hardware, filtered over 2x2 texels
uniform int shadowsOn;       // this frame has a shadow map and this surface receives shadows

// 1 where the sun reaches, 0 in full shadow, soft at the edge; facing is how squarely the sun falls
// on the surface. Outside the map there is no shadow.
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

// The point lights' sum on a surface of unit normal n here.
vec3 pointLight(vec3 n)
{
    vec3 light = vec3(0.0);
    for (int i = 0; i < 4; i++)
    {
        if (i >= pointCount) break;
        vec3 d = pointPositionRange[i].xyz - fragPosition;
        float lengthSq = max(dot(d, d), 1e-8);
        float inverse = inversesqrt(lengthSq);
        float fade = clamp(1.0 - lengthSq * inverse / pointPositionRange[i].w, 0.0, 1.0);
        light += pointColor[i] * (fade * fade * max(dot(n, d) * inverse, 0.0));
    }
    return light;
}
