#shader "Halvo/Frost"
// An etched face. It blurs what lies behind it and scatters some of the light that falls on it.

#screencopy 0.045
#screenblur _FrostIntensity

#include "Stack.glsl"

#property map   _FrostTex       white          // In red: 1 is etched, 0 is clear.
#property float _FrostClip      0   range 0 1  // Values of the map below this are clear.
#property float _FrostIntensity 0.6 range 0 1  // How far it blurs.
#property color _FrostColorTint 1 1 1 0.3      // Tints the etched parts; alpha is how milky they are.

#ifdef FRAGMENT
// An etched face sends back a part of the light that falls on it, for each share of milk, and loses a little in its tooth.
const float Backscatter = 0.35;
const float Lost = 0.02;

void main()
{
    float etched = crisp(_FrostTex, vUv).r;
    etched *= step(_FrostClip, etched);

    // A light etching leaves part of the surface smooth, and outlines show through that.
    float rough = min(_FrostIntensity * 4.0, 1.0);
    float back = Backscatter * _FrostColorTint.a;
    float through = 1.0 - back - Lost;

    // What it lets through it scatters, and what it sends back is the light of the side that it is seen from. Both together
    // never come to more than what arrives. The step at the rim of a pattern casts a thin shadow.
    vec3 scattered = screenColor(screenUv()) * rough * through + vLight * back;
    scattered *= 0.975 + 0.025 * randomAt(floor(vUv * 400.0)).y - 0.45 * min(fwidth(etched), 0.6);
    vec3 tint = _FrostColorTint.rgb;
    emit(scattered * tint * etched, mix(vec3(1.0), tint * (1.0 - rough) * through, etched));
}
#endif
