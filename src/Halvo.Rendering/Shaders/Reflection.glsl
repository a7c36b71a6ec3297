#shader "Halvo/Reflection"
// A camera's picture that lies in a stack as its reflection.

#include "Stack.glsl"

// It covers a sheet that lies at its own depth.
#queue 3100

#property color   _Color   white  // Multiplies the picture; alpha is how much of what lies behind it hides.
#property picture _MaskTex white  // The pattern of the silver, with a tiling of its own.

#ifdef FRAGMENT
void main()
{
    vec4 silver = _Color * crisp(_MaskTex, tile(vOutline * 0.5 + 0.5, _MaskTexTiling));
    emit(texture(_MainTex, vUv).rgb * silver.rgb * silver.a, vec3(1.0 - silver.a));
}
#endif
