#shader "Hidden/Follow"
// Smooths the picture of a moving camera, which takes one sample a pixel, in a place of the pixel that changes from frame to frame:
// averages it with the last picture, followed by depth to where that saw the same point. Writes the light twice, once to be
// drawn over and once to be kept for the next picture.

#property float _Follow 0.5 range 0 0.95  // The share of the last picture in the next, where both saw the same.
#property float _Spread 1 range 0 4       // How far the last picture may stray from the neighbours' mean, in their deviations.

#include "Blit.glsl"

#ifdef FRAGMENT
uniform sampler2D uCanvas;
uniform sampler2D uDepth;
uniform sampler2D uHistory;
uniform mat4 uReprojection;  // From this picture's clip space to the last one's.

layout(location = 1) out vec4 outKept;

// The last picture at a point between its pixels, sharper than a bilinear sample: resampling it in every frame would blur it
// more and more. A cubic through four pixels each way, with the corners left out, in five bilinear samples.
vec3 lastAt(vec2 uv)
{
    vec2 position = uv * uTargetSize.xy;
    vec2 centre = floor(position - 0.5) + 0.5;
    vec2 f = position - centre;
    vec2 w0 = f * (-0.5 + f * (1.0 - 0.5 * f));
    vec2 w1 = 1.0 + f * f * (-2.5 + 1.5 * f);
    vec2 w2 = f * (0.5 + f * (2.0 - 1.5 * f));
    vec2 w3 = f * f * (-0.5 + 0.5 * f);
    vec2 w12 = w1 + w2;
    vec2 at0 = (centre - 1.0) * uTargetSize.zw;
    vec2 at3 = (centre + 2.0) * uTargetSize.zw;
    vec2 at12 = (centre + w2 / w12) * uTargetSize.zw;
    vec4 sum = vec4(texture(uHistory, vec2(at12.x, at0.y)).rgb, 1.0) * (w12.x * w0.y)
             + vec4(texture(uHistory, vec2(at0.x, at12.y)).rgb, 1.0) * (w0.x * w12.y)
             + vec4(texture(uHistory, at12).rgb, 1.0) * (w12.x * w12.y)
             + vec4(texture(uHistory, vec2(at3.x, at12.y)).rgb, 1.0) * (w3.x * w12.y)
             + vec4(texture(uHistory, vec2(at12.x, at3.y)).rgb, 1.0) * (w12.x * w3.y);
    return max(sum.rgb / sum.a, 0.0);
}

// Light rolled off towards white, as the picture shows it, for weighing the neighbours: in linear light a bright sky beside a leaf
// would spread them so wide that nothing of the last picture is held back.
vec3 shown(vec3 light)
{
    return light / (1.0 + max(light.r, max(light.g, light.b)));
}

vec3 unshown(vec3 light)
{
    return light / max(1.0 - max(light.r, max(light.g, light.b)), 1e-4);
}

vec3 toYCoCg(vec3 c)
{
    return vec3(0.25 * c.r + 0.5 * c.g + 0.25 * c.b, 0.5 * c.r - 0.5 * c.b, -0.25 * c.r + 0.5 * c.g - 0.25 * c.b);
}

vec3 fromYCoCg(vec3 c)
{
    return vec3(c.x + c.y - c.z, c.x + c.z, c.x - c.y - c.z);
}

void main()
{
    ivec2 pixel = ivec2(gl_FragCoord.xy);
    ivec2 last = ivec2(uTargetSize.xy) - 1;
    vec3 light = texelFetch(uCanvas, pixel, 0).rgb;

    // What the last picture shows is kept within the spread of this pixel and its eight neighbours, so that nothing trails
    // behind what has moved or come into view. The nearest of them says where to look: at an outline, the thing in front.
    vec3 mean = vec3(0.0);
    vec3 squares = vec3(0.0);
    vec3 least = vec3(1e9);
    vec3 most = vec3(-1e9);
    float depth = 1.0;
    ivec2 nearest = pixel;
    for (int y = -1; y <= 1; y++)
    {
        for (int x = -1; x <= 1; x++)
        {
            ivec2 at = clamp(pixel + ivec2(x, y), ivec2(0), last);
            vec3 near = toYCoCg(shown(texelFetch(uCanvas, at, 0).rgb));
            mean += near;
            squares += near * near;
            least = min(least, near);
            most = max(most, near);
            float d = texelFetch(uDepth, at, 0).r;
            if (d < depth)
            {
                depth = d;
                nearest = at;
            }
        }
    }

    mean /= 9.0;
    vec3 spread = sqrt(max(squares / 9.0 - mean * mean, 0.0)) * _Spread;
    least = max(least, mean - spread);
    most = min(most, mean + spread);

    vec2 here = (vec2(nearest) + 0.5) * uTargetSize.zw;
    vec4 before = uReprojection * vec4(here * 2.0 - 1.0, depth * 2.0 - 1.0, 1.0);
    vec2 uv = before.xy / before.w * 0.5 + 0.5 + (vUv - here);
    if (before.w > 0.0 && all(greaterThanEqual(uv, vec2(0.0))) && all(lessThanEqual(uv, vec2(1.0))))
    {
        vec3 kept = toYCoCg(shown(lastAt(uv)));
        light = mix(light, unshown(fromYCoCg(clamp(kept, least, most))), _Follow);
    }
    outColor = vec4(light, 1.0);
    outKept = outColor;
}
#endif
