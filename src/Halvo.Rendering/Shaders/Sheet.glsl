#shader "Halvo/Sheet"
// The standard lit sheet of a stack: fabric, metal weave, leaf.

#include "SheetSurface.glsl"

#property map     _MetallicGlossMap  white             // Red replaces _Metallic, and alpha _Glossiness.
#property float   _GlossMapScale     1    range 0 1    // Multiplies that map's gloss.
#property map     _ParallaxMap       grey              // Heights, in red.
#property float   _Parallax          0.02 range 0 0.1  // How deep they look, as a share of a tile.
#property map     _OcclusionMap      white             // In red, how much of the surroundings a point sees.
#property float   _OcclusionStrength 1    range 0 1    // How far that map darkens.
#property color   _EmissionColor     black             // The sheet's own light.
#property picture _EmissionMap       white             // Multiplies it.

#ifdef FRAGMENT
void main()
{
    vec2 uv = vUv;
#ifdef HAS_ParallaxMap
    vec3 slant = towardsEye(vPosition) * mat3(vTangent, vBitangent, vNormal);
    uv += slant.xy / (abs(slant.z) + 0.4) * (texture(_ParallaxMap, uv).r - 0.5) * _Parallax;
#endif

    vec2 slope = vec2(0.0);
    vec2 finish = vec2(_Metallic, _Glossiness);
    float occlusion = 1.0;
    vec3 glow = _EmissionColor.rgb;
#ifdef HAS_BumpMap
    slope = slopeOf(texture(_BumpMap, uv), _BumpScale);
#endif
#ifdef HAS_MetallicGlossMap
    finish = texture(_MetallicGlossMap, uv).ra * vec2(1.0, _GlossMapScale);
#endif
#ifdef HAS_OcclusionMap
    occlusion = mix(1.0, texture(_OcclusionMap, uv).r, _OcclusionStrength);
#endif
#ifdef HAS_EmissionMap
    glow *= texture(_EmissionMap, uv).rgb;
#endif
    emitSheet(crisp(_MainTex, uv), slope, finish, occlusion, glow);
}
#endif
