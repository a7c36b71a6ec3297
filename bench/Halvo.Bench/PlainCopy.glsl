#shader "Bench/PlainCopy"
// The least that a refracting sheet can cost: one copy of the screen, and one sample of it for each pixel.

#queue 3000
#screencopy 0

#include "Blit.glsl"

#ifdef FRAGMENT
void main()
{
    outColor = vec4(screenColor(vUv + 0.002) * 0.9, 1.0);
}
#endif
