// One direction of a separable blur.

#include "Blit.glsl"

#property vector offsets 0 0 0 0  // From a pixel to its farthest sample, in shares of the picture.

#ifdef FRAGMENT
vec4 pair(float distance)
{
    return texture(_MainTex, vUv + offsets.xy * distance) + texture(_MainTex, vUv - offsets.xy * distance);
}

void main()
{
    outColor = texture(_MainTex, vUv) * 0.23 + pair(0.25) * 0.195 + pair(0.5) * 0.12 + pair(0.75) * 0.053 + pair(1.0) * 0.017;
}
#endif
