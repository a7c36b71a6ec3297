// What every part of a stack shares. A part gives off some light and lets some through, so stacked parts multiply exactly and
// need neither depth nor a copy of the screen. Its outline is smoothed here, for a fraction of what multisampling would cost.

#queue 3000
#blend dual
#depth test

#property picture _MainTex white  // Its scale and offset hold for every map of the part.

#include "Lighting.glsl"
#include "Curve.glsl"

varying vec3 vPosition;
varying vec3 vNormal;
varying vec3 vTangent;
varying vec3 vBitangent;
varying vec2 vUv;
varying vec2 vOutline;  // From -1 to 1 across the part.
varying vec3 vLight;    // What a white, matt part would give back.

// The light that falls on a surface.
vec3 irradiance(vec3 position, vec3 normal)
{
    vec3 light = ambient(normal);
    for (int i = 0; i < uLightCount; i++)
    {
        vec3 towardsLight;
        vec3 radiance = incoming(i, position, towardsLight);
        light += radiance * max(dot(normal, towardsLight), 0.0);
    }
    return light;
}

#ifdef VERTEX
// How many pixels a point moves on the screen for a small step in the world.
vec2 pixelsMoved(vec4 clip, vec3 step)
{
    vec4 moved = uViewProjection * vec4(step, 0.0);
    return (moved.xy * clip.w - clip.xy * moved.w) / (clip.w * clip.w) * uTargetSize.xy * 0.5;
}

// A mesh gives the place inside its outline as aUv2, and half its width and height as aColor.xy.
void main()
{
    vec3 bitangent = cross(aNormal, aTangent.xyz) * aTangent.w;
    vec3 position = (uModel * vec4(aPosition, 1.0)).xyz;
    vec2 uv = aUv;
    mat3 turn = bend(position, uv);
    vec3 across = turn * mat3(uModel) * aTangent.xyz * aColor.x;
    vec3 up = turn * mat3(uModel) * bitangent * aColor.y;

    // The outline moves out by a pixel, so that every pixel which it touches gets drawn. Seen edge-on it must stop somewhere.
    vec4 clip = uViewProjection * vec4(position, 1.0);
    mat2 onScreen = mat2(pixelsMoved(clip, across), pixelsMoved(clip, up));
    vec2 onePixel = vec2(length(onScreen[1]), length(onScreen[0])) / max(abs(determinant(onScreen)), 1e-6);
    vec2 margin = trunc(aUv2 * 1.00001) * min(onePixel, 0.02 / aColor.xy);

    vPosition = position + across * margin.x + up * margin.y;
    vNormal = turn * normalize(mat3(uNormalMatrix) * aNormal);
    vTangent = normalize(across);
    vBitangent = normalize(up);
    vUv = tile(uv + margin * aColor.xy, _MainTexTiling);
    vOutline = aUv2 + margin;
    vLight = irradiance(position, vNormal);
    gl_Position = uViewProjection * vec4(vPosition, 1.0);
}
#endif

#ifdef FRAGMENT
// Half the part's width and height, in pixels.
vec2 halfSizeOnScreen()
{
    vec2 alongX = dFdx(vOutline);
    vec2 alongY = dFdy(vOutline);
    return inversesqrt(max(alongX * alongX + alongY * alongY, 1e-12));
}

// Ends a fragment: what the part gives off, and the share of the light from behind that it lets through. The alpha of the
// picture keeps how much of what lies beyond all glass still shows, for the etched faces in front.
void emit(vec3 light, vec3 transmitted)
{
    vec2 pixels = halfSizeOnScreen();
    vec2 covered = clamp((1.0 - abs(vOutline)) * pixels + 0.5, vec2(0.0), min(2.0 * pixels, 1.0));
    float coverage = covered.x * covered.y;
    outColor = vec4(light * coverage, 0.0);
    vec4 through = vec4(transmitted, dot(transmitted, vec3(0.2126, 0.7152, 0.0722)));
    outTransmitted = mix(vec4(1.0), through, coverage);
}

// The shares that a surface reflects of light polarised across and along the plane of incidence, given the share straight on
// and the cosine of the angle of view. The share straight on gives the index, and the index the whole curve.
void polarisedFresnel(vec3 straightOn, float facing, out vec3 across, out vec3 along)
{
    vec3 root = sqrt(clamp(straightOn, vec3(0.0), vec3(0.98)));
    vec3 index = (1.0 + root) / (1.0 - root);
    float c = clamp(facing, 1e-4, 1.0);
    vec3 g = sqrt(index * index - 1.0 + c * c);
    vec3 amplitude = (g - c) / (g + c);
    vec3 ratio = (c * (g + c) - 1.0) / (c * (g - c) + 1.0);
    across = amplitude * amplitude;
    along = across * ratio * ratio;
}

// The share that a surface reflects of unpolarised light.
vec3 fresnel(vec3 straightOn, float facing)
{
    vec3 across;
    vec3 along;
    polarisedFresnel(straightOn, facing, across, along);
    return 0.5 * (across + along);
}

// Samples a map. A turned pane would otherwise take a coarse level early, and lose its threads and its print.
vec4 crisp(sampler2D source, vec2 uv)
{
    return texture(source, uv, -0.4);
}

// Two numbers between 0 and 1 that are always the same for a cell of a grid.
vec2 randomAt(vec2 cell)
{
    uint mixed = uint(int(cell.x)) * 374761393u + uint(int(cell.y)) * 668265263u;
    mixed = (mixed ^ (mixed >> 13)) * 1274126177u;
    return vec2((uvec2(mixed) >> uvec2(8, 20)) & 4095u) / 4096.0;
}

// The slope that a texel of a relief map holds in red and green. Blue is its height.
vec2 slopeOf(vec4 texel, float scale)
{
    return (texel.xy * 2.0 - 1.0) * scale;
}

vec3 tilted(vec2 slope)
{
    return normalize(vTangent * slope.x + vBitangent * slope.y + vNormal * sqrt(max(1.0 - dot(slope, slope), 0.1)));
}

vec3 mirrored(vec3 view, vec3 normal, float glossiness)
{
    return environment(vPosition, reflect(-view, normal), 1.0 - glossiness);
}

// Ends a fragment of a film or a sheet, which has a gloss of its own only where it lies open to the air.
void emitFilm(vec3 light, vec3 transmitted)
{
#ifdef EXPOSED
    vec3 view = towardsEye(vPosition);
    vec3 normal = normalize(vNormal);
    vec3 gloss = fresnel(vec3(0.045), abs(dot(normal, view)));
    emit(mix(light, mirrored(view, normal, 1.0), gloss), transmitted * (1.0 - gloss));
#else
    emit(light, transmitted);
#endif
}
#endif
