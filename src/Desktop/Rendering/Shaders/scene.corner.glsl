// Lighting worked out at each corner of an opaque surface, shared by the scene's lean vertex shaders:
// the sun's diffuse light and highlight, the sky's hemisphere light, a soft rim and the fog all change
// slowly across the small faces of the game's props (and the arenas' grounds are cut into cells a few
// metres wide), so the pixel stage only interpolates them. Unlit surfaces pass their colour as the
// ambient light and no sun, so the pixel stage treats both alike. Only with POINT_LIGHTS defined does
// a corner pass what the point lights need (its place, normal and colour), and only with SUN_SHADOWS
// its place in the shadow map: every value passed costs a software rasteriser work for each triangle
// and each pixel.
uniform vec3 viewPos;
uniform vec3 sunDirection;   // the way the light travels
uniform vec3 sunColor;       // colour times intensity
uniform vec3 skyColor;       // hemisphere light from above
uniform vec3 groundColor;    // hemisphere light from below
uniform vec3 ambientColor;
uniform float specular;
uniform vec4 colDiffuse;
uniform float fogDensity;
uniform vec4 uvTransform;    // xy scale, zw offset
uniform mat4 lightViewProjection;
uniform int unlit;

out vec4 fragSurface;        // xy texture coordinates, z how squarely the sun falls on it, w the colour's alpha
#ifdef SUN_SHADOWS
out vec3 fragShadow;         // place in the sun's shadow map (orthographic, so it interpolates exactly)
#endif
out vec4 fragAmbient;        // rgb the colour as lit by what no shadow blocks, rim included; a the fog
out vec3 fragSun;            // the colour as lit by the sun, highlight included, before shadowing
#ifdef POINT_LIGHTS
out vec3 fragPosition;
out vec3 fragNormal;         // world normal
out vec3 fragColor;          // vertex colour times the material's
#endif

// Everything the pixel stage needs of a corner at world position world with unit normal n.
void lightCorner(vec3 world, vec3 n, vec2 texCoord, vec4 vertexColor)
{
    vec4 color = colDiffuse * vertexColor;
#ifdef SUN_SHADOWS
    fragShadow = (lightViewProjection * vec4(world, 1.0)).xyz * 0.5 + 0.5;
#endif
#ifdef POINT_LIGHTS
    fragPosition = world;
    fragNormal = n;
    fragColor = color.rgb;
#endif
    vec3 eyeRay = viewPos - world;
    vec3 toEye = normalize(eyeRay);
    vec3 toSun = -sunDirection;
    float facing = max(dot(n, toSun), 0.0);
    float h = max(dot(n, normalize(toSun + toEye)), 0.0);
    h *= h; h *= h; h *= h; h *= h; h *= h; // the 32nd power
    float rim = 1.0 - max(dot(n, toEye), 0.0);
    fragSurface = vec4(texCoord * uvTransform.xy + uvTransform.zw, facing, color.a);
    vec3 ambient = ambientColor + mix(groundColor, skyColor, n.y * 0.5 + 0.5);
    // The share of the colour left after the fog: exp(-(density * distance)²), written with exp2.
    float fog = exp2(-1.442695 * fogDensity * fogDensity * dot(eyeRay, eyeRay));
    if (unlit == 1)
    {
        fragAmbient = vec4(color.rgb, fog);
        fragSun = vec3(0.0);
    }
    else
    {
        fragAmbient = vec4(color.rgb * ambient + skyColor * (rim * rim * rim * 0.22), fog);
        fragSun = sunColor * (color.rgb * facing + h * specular * facing);
    }
}
