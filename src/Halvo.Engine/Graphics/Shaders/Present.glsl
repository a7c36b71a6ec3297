#shader "Hidden/Present"
// The last pass of a frame: from linear light to sRGB. Keywords: MULTISAMPLED averages the four samples of a pixel, or with
// TWO_SAMPLES the first and another.

#property float _Vignette 0 range 0 1      // How much darker the corners are.
#property float _SecondSample 1 range 1 3  // The other sample of two.

#include "Blit.glsl"

#ifdef FRAGMENT
#ifdef MULTISAMPLED
uniform sampler2DMS uCanvas;
#else
uniform sampler2D uCanvas;
#endif

// Each sample is cut to white before they are averaged; a highlight far beyond it would bring the jagged edge back.
vec3 shown(int index)
{
    vec3 light = texelFetch(uCanvas, ivec2(gl_FragCoord.xy), index).rgb;
#ifdef TONE_MAPPED
    const float Knee = 0.5;
    const float Headroom = 0.56;
    vec3 excess = max(light - Knee, 0.0);
    light = min(light, Knee) + excess * Headroom / (excess + Headroom);
#endif
    return clamp(light, 0.0, 1.0);
}

void main()
{
#if defined(TWO_SAMPLES)
    vec3 light = (shown(0) + shown(int(_SecondSample))) * 0.5;
#elif defined(MULTISAMPLED)
    vec3 light = (shown(0) + shown(1) + shown(2) + shown(3)) * 0.25;
#else
    vec3 light = shown(0);
#endif
    vec2 fromCenter = vUv - 0.5;
    float outwards = 2.0 * dot(fromCenter, fromCenter);
    light *= 1.0 - _Vignette * outwards * outwards;

    // Square roots follow the sRGB curve to a quarter of a step, and are far cheaper than pow() on a software driver.
    vec3 root2 = sqrt(light);
    vec3 root4 = sqrt(root2);
    vec3 curved = 0.662002687 * root2 + 0.684122060 * root4 - 0.323583601 * sqrt(root4) - 0.0225411470 * light;
    outColor = vec4(mix(curved, light * 12.92, lessThan(light, vec3(0.0031308))), 1.0);
}
#endif
