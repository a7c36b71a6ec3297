#shader "Hidden/Resolve"
// Copies a picture to another of one sample a pixel, and to its companion: with TWO_SAMPLES, the average of the first sample and
// another.

#property float _SecondSample 1 range 1 3  // The other sample of two.

#include "Blit.glsl"

#ifdef FRAGMENT
#ifdef TWO_SAMPLES
uniform sampler2DMS uCanvas;
#else
uniform sampler2D uCanvas;
#endif

layout(location = 1) out vec4 outKept;

void main()
{
    ivec2 pixel = ivec2(gl_FragCoord.xy);
#ifdef TWO_SAMPLES
    outColor = vec4((texelFetch(uCanvas, pixel, 0).rgb + texelFetch(uCanvas, pixel, int(_SecondSample)).rgb) * 0.5, 1.0);
#else
    outColor = vec4(texelFetch(uCanvas, pixel, 0).rgb, 1.0);
#endif
    outKept = outColor;
}
#endif
