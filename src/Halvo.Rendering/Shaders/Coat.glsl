#shader "Halvo/Coat"
// Paint, ceramic ink or silver on a face of a pane. The main texture multiplies its colour and its coverage.

#include "Stack.glsl"

#property color   _Color        white             // The colour of the paint; alpha is its coverage.
#property float   _Cutoff       0  range 0 1      // Coverage below this leaves the glass bare.
#property float   _reflective   0  range 0 1      // From paint to mirror.
#property float   _Metallic     0  range 0 1      // The same; the greater of the two counts.
#property color   _specular     0.96 0.96 0.96 1  // The colour of the metal.
#property float   _Glossiness   1  range 0 1      // The metal, from matt to polished.
#property picture _SpecGlossMap white             // Multiplies the two above.
#property color   _Through      white             // The pane that the light crosses to reach the coat; white in the open.
#property map     _BumpMap      flat              // Slopes in red and green.
#property float   _BumpScale    1  range -2 2     // Their steepness.

#ifdef FRAGMENT
void main()
{
    vec4 print = crisp(_MainTex, vUv);
    vec4 finish = vec4(_specular.rgb, _Glossiness);
    vec3 normal = vNormal;
    vec3 lit = vLight;
#ifdef HAS_SpecGlossMap
    finish *= texture(_SpecGlossMap, vUv);
#endif
#ifdef HAS_BumpMap
    normal = tilted(slopeOf(texture(_BumpMap, vUv), _BumpScale));
    lit = irradiance(vPosition, normal);
#endif

    vec3 light = _Color.rgb * lit;
    float metal = max(_reflective, _Metallic);
    if (metal > 0.0)
        light = mix(light, finish.rgb * mirrored(towardsEye(vPosition), normalize(normal), finish.a), metal);

    // Behind its pane a coat is lit through the glass as well as seen through it, so it lies deeper and takes the glass's tint.
    light *= _Through.rgb;

#ifdef EXPOSED
    // Baked paint that lies open to the air has an eggshell sheen, without which the back of a pane is a flat patch of colour.
    vec3 view = towardsEye(vPosition);
    vec3 outward = normalize(normal);
    light = mix(light, mirrored(view, outward, 0.58), fresnel(vec3(0.1), abs(dot(outward, view))) * 0.7 * (1.0 - metal));
#endif

    float coverage = _Color.a * print.a * step(_Cutoff, print.a);
    emit(light * print.rgb * coverage, vec3(1.0 - coverage));
}
#endif
