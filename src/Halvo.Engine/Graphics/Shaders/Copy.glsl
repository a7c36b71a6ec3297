#shader "Hidden/Copy"

#include "Blit.glsl"

#ifdef FRAGMENT
void main()
{
    outColor = texture(_MainTex, vUv);
}
#endif
