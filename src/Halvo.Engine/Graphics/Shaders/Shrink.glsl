#shader "Hidden/Shrink"
// A copy into a much smaller target. Four samples a pixel keep fine patterns from shimmering.

#include "Blit.glsl"

#ifdef FRAGMENT
void main()
{
    vec4 quarter = uTargetSize.zwzw * vec4(0.25, 0.25, -0.25, -0.25);
    outColor = (texture(_MainTex, vUv + quarter.xy) + texture(_MainTex, vUv + quarter.xw) +
                texture(_MainTex, vUv + quarter.zy) + texture(_MainTex, vUv + quarter.zw)) * 0.25;
}
#endif
