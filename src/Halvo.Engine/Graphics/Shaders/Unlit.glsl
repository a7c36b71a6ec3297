#shader "Halvo/Unlit"
// A picture or a colour as it is. Keywords: TRANSPARENT blends by alpha, TWO_SIDED shows the back too, and ON_TOP draws over
// everything.

#queue 3000 if TRANSPARENT
#blend alpha if TRANSPARENT
#depth test if TRANSPARENT
#cull off if TWO_SIDED
#queue 4000 if ON_TOP
#depth off if ON_TOP

#property color   _Color   white  // Multiplies the picture, as the vertex colour does.
#property picture _MainTex white

#include "Surface.glsl"

#ifdef FRAGMENT
void main()
{
    outColor = _Color * vColor;
#ifdef HAS_MainTex
    outColor *= texture(_MainTex, tile(vUv, _MainTexTiling));
#endif
}
#endif
