#shader "Test/ShowBlurLevel"
// Fills the picture with the first published blur, or with the last one.

#queue 3000

#include "Blit.glsl"

#property picture _GrabBlurTexture_0 black
#property picture _GrabBlurTexture_3 black
#property float   _Last              0

#ifdef FRAGMENT
void main()
{
    outColor = mix(texture(_GrabBlurTexture_0, vUv), texture(_GrabBlurTexture_3, vUv), _Last);
}
#endif
