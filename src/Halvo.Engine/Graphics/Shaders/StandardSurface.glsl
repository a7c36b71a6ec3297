// The properties and the fragment stage of the standard lit surface; include it after Surface.glsl. All maps follow the main
// texture's scale. Keywords: _ALPHAPREMULTIPLY_ON lets the background through by alpha, and TWO_SIDED shows the back too.

#queue 3000 if _ALPHAPREMULTIPLY_ON
#blend premultiplied if _ALPHAPREMULTIPLY_ON
#depth test if _ALPHAPREMULTIPLY_ON
#cull off if TWO_SIDED

#property color   _Color             white              // Multiplies the main texture.
#property picture _MainTex           white              // Body colour and coverage.
#property float   _Metallic          0    range 0 1     // From paint to bare metal.
#property float   _Glossiness        0.5  range 0 1     // From matt to polished.
#property map     _MetallicGlossMap  white              // Red replaces _Metallic, and alpha _Glossiness.
#property float   _GlossMapScale     1    range 0 1     // Multiplies that map's gloss.
#property map     _BumpMap           flat               // Normals.
#property float   _BumpScale         1    range -4 4    // The steepness of the relief; below 0 it turns inside out.
#property map     _ParallaxMap       grey               // Heights, in green.
#property float   _Parallax          0.02 range 0 0.1   // How deep the heights look, as a share of a tile.
#property map     _OcclusionMap      white              // In green, how much of the surroundings a point sees.
#property float   _OcclusionStrength 1    range 0 1     // How far that map darkens.
#property color   _EmissionColor     black              // The surface's own light.
#property picture _EmissionMap       white              // Multiplies it.

#ifdef FRAGMENT
#include "Shading.glsl"

void main()
{
    vec2 uv = tile(vUv, _MainTexTiling);
    vec3 normal = facingNormal();
#ifdef HAS_ParallaxMap
    vec3 view = towardsEye(vPosition);
    vec2 slant = vec2(dot(view, vTangent.xyz), dot(view, cross(vNormal, vTangent.xyz)) * vTangent.w);
    uv += slant / (dot(view, normal) + 0.42) * (texture(_ParallaxMap, uv).g - 0.5) * _Parallax;
#endif

    vec4 body = _Color * vColor;
    vec2 finish = vec2(_Metallic, _Glossiness);
    float occlusion = 1.0;
    vec3 emission = _EmissionColor.rgb;
#ifdef HAS_MainTex
    body *= texture(_MainTex, uv);
#endif
#ifdef HAS_MetallicGlossMap
    finish = texture(_MetallicGlossMap, uv).ra * vec2(1.0, _GlossMapScale);
#endif
#ifdef HAS_BumpMap
    normal = bump(normal, texture(_BumpMap, uv).xyz, _BumpScale);
#endif
#ifdef HAS_OcclusionMap
    occlusion = mix(1.0, texture(_OcclusionMap, uv).g, _OcclusionStrength);
#endif
#ifdef HAS_EmissionMap
    emission *= texture(_EmissionMap, uv).rgb;
#endif
#ifndef _ALPHAPREMULTIPLY_ON
    body.a = 1.0;
#endif

    // Bare metal has no body to thin, so where the sheet is open its gloss must go instead.
    vec3 light = shade(vPosition, normal, body.rgb, finish.x, finish.y, occlusion, mix(body.a, 1.0, finish.x));
    outColor = vec4(light * mix(1.0, body.a, finish.x) + emission * body.a, body.a);
}
#endif
