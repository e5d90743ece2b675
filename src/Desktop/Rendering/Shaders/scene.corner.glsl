// Lighting worked out at each corner of an opaque surface, shared by the scene's lean vertex shaders:
// the sun's diffuse light and highlight, the sky's hemisphere light, a soft rim and the fog all change
// slowly across the small faces of the game's props (and the arenas' grounds are cut into cells a few
// metres wide), so the pixel stage only interpolates them.
uniform vec3 viewPos;
uniform vec3 sunDirection;   // the way the light travels
uniform vec3 sunColor;       // colour times intensity
uniform vec3 skyColor;       // hemisphere light from above
uniform vec3 groundColor;    // hemisphere light from below
uniform vec3 ambientColor;
uniform float specular;
uniform vec4 colDiffuse;
uniform float fogDensity;

out vec4 fragColor;
out vec4 fragNormal;
out vec4 fragAmbient;
out vec4 fragSun;
out float fragFog;           // share of the surface's own colour left after the fog: exp(-(density * distance)²)

void lightCorner(vec3 world, vec3 n, vec4 vertexColor)
{
    fragColor = colDiffuse * vertexColor;
    vec3 eyeRay = viewPos - world;
    fragFog = exp2(-1.442695 * fogDensity * fogDensity * dot(eyeRay, eyeRay));
    vec3 toEye = normalize(eyeRay);
    vec3 toSun = -sunDirection;
    float facing = max(dot(n, toSun), 0.0);
    float h = max(dot(n, normalize(toSun + toEye)), 0.0);
    h *= h; h *= h; h *= h; h *= h; h *= h; // the 32nd power
    float rim = 1.0 - max(dot(n, toEye), 0.0);
    fragNormal = vec4(n, facing);
    fragAmbient = vec4(ambientColor + mix(groundColor, skyColor, n.y * 0.5 + 0.5), rim * rim * rim * 0.22);
    fragSun = vec4(sunColor * facing, h * specular * facing);
}
