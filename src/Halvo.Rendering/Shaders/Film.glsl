#shader "Halvo/Film"
// A dyed or printed film: a colour filter that may also scatter. The main texture multiplies its colour and its strength.

#include "Stack.glsl"

#property color _Color   white        // The colour that it lets through; alpha is its strength.
#property float _Density 1 range 0 4  // Multiplies that alpha.
#property float _Haze    0 range 0 1  // From a clear dye to an opaque ink.

#ifdef FRAGMENT
void main()
{
    vec4 dye = vec4(_Color.rgb, min(_Color.a * _Density, 1.0));
#ifdef HAS_MainTex
    dye *= crisp(_MainTex, vUv);
#endif
    emitFilm(dye.rgb * vLight * dye.a * _Haze, mix(vec3(1.0), dye.rgb * (1.0 - _Haze), dye.a));
}
#endif
