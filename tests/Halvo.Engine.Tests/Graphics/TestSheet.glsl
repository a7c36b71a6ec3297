#shader "Test/Sheet"
// Tints what lies behind it by dual-source blending, or with SHIFT shows the screen from a little further right.

#queue 3000
#depth test
#blend dual
#blend off if SHIFT
#screencopy 0.3 if SHIFT

#property vector  _Through  1 1 1 1
#property float   _Glow     0 range 0 0.25
#property picture _Grabbed  black

#include "Surface.glsl"

#ifdef FRAGMENT
void main()
{
#if defined(SHIFT)
    outColor = vec4(screenColor(screenUv() + vec2(0.25, 0.0)), 1.0);
#else
    outColor = vec4(_Glow) + texture(_Grabbed, vUv);
    outTransmitted = _Through;
#endif
}
#endif
