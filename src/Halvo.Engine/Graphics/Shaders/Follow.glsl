#shader "Hidden/Follow"
// Smooths the picture of a moving camera, which takes one sample a pixel, in a place of the pixel that changes from frame to frame:
// averages it with the last picture, followed by depth to where that saw the same point. Writes the light twice, once to be
// drawn over and once to be kept for the next picture.

#property float _Follow 0.9 range 0 0.95  // The share of the last picture in the next, where both saw the same.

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

void main()
{
    ivec2 pixel = ivec2(gl_FragCoord.xy);
    ivec2 last = ivec2(uTargetSize.xy) - 1;
    vec3 light = texelFetch(uCanvas, pixel, 0).rgb;

    // What the last picture shows is kept within the range of this pixel and its neighbours, so that nothing trails behind what
    // has moved or come into view.
    vec3 least = light;
    vec3 most = light;
    for (int i = 0; i < 4; i++)
    {
        ivec2 step = ivec2(i == 0 ? 1 : i == 1 ? -1 : 0, i == 2 ? 1 : i == 3 ? -1 : 0);
        vec3 near = texelFetch(uCanvas, clamp(pixel + step, ivec2(0), last), 0).rgb;
        least = min(least, near);
        most = max(most, near);
    }

    float depth = texelFetch(uDepth, pixel, 0).r;
    vec4 before = uReprojection * vec4(vUv * 2.0 - 1.0, depth * 2.0 - 1.0, 1.0);
    vec2 uv = before.xy / before.w * 0.5 + 0.5;
    if (before.w > 0.0 && all(greaterThanEqual(uv, vec2(0.0))) && all(lessThanEqual(uv, vec2(1.0))))
        light = mix(light, clamp(lastAt(uv), least, most), _Follow);
    outColor = vec4(light, 1.0);
    outKept = outColor;
}
#endif
