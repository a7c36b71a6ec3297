#shader "Halvo/Frost"
// An etched face. It blurs what lies behind it and scatters some of the light that falls on it.

#screencopy 0.06
#screenblur _FrostIntensity

#include "Stack.glsl"

#property map   _FrostTex       white          // In red: 1 is etched, 0 is clear.
#property float _FrostClip      0   range 0 1  // Values of the map below this are clear.
#property float _FrostIntensity 0.6 range 0 1  // How far it blurs.
#property color _FrostColorTint 1 1 1 0.3      // Tints the etched parts; alpha is how milky they are.

#ifdef FRAGMENT
// The tooth of the etching, between -0.5 and 0.5.
float grain()
{
    vec2 cell = fract(floor(vUv * 420.0) * vec2(0.1379, 0.3571));
    return fract(dot(cell, cell.yx + 17.31) * (cell.x + 41.7)) - 0.5;
}

void main()
{
    float etched = 1.0;
#ifdef HAS_FrostTex
    etched = texture(_FrostTex, vUv).r;
    etched *= step(_FrostClip, etched);
#endif

    // A light etching leaves part of the surface smooth, and outlines show through that.
    float rough = min(_FrostIntensity * 4.0, 1.0);
    float milk = _FrostColorTint.a;
    vec3 scattered = (screenColor(screenUv()) * rough * (1.0 - milk) + vLight * milk) * (1.0 + 0.06 * grain());
    vec3 tint = _FrostColorTint.rgb;
    emit(scattered * tint * etched, mix(vec3(1.0), tint * (1.0 - rough) * (1.0 - milk), etched));
}
#endif
